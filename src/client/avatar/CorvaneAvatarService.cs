namespace Corvane.Client;

/// <summary>A registry of avatars by id. It never releases one: that is up to whoever holds it.</summary>
public static class CorvaneAvatarService
{
    private static readonly PerRun<Dictionary<uint, KVAvatar>> Registry = new(() => []);

    public static Dictionary<uint, KVAvatar> allAvatar => Registry.Value;

    /// <summary>Makes an avatar and lists it in the place of any earlier one of that id.</summary>
    public static KVAvatar CreateAvatar(string userId, uint uid, SceneObject obj) => allAvatar[uid] = new KVAvatar(userId, obj);

    public static void RemoveAvatar(uint uid) => allAvatar.Remove(uid);

    public static void ClearAllAvatar() => allAvatar.Clear();

    public static float[] GetVector3Array(float x, float y, float z) => [x, y, z];

    /// <summary>Does nothing: each avatar is updated by its holder.</summary>
    public static void Update(float deltaTime)
    {
    }
}
