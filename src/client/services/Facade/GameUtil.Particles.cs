namespace Corvane.Client;

public sealed partial class GameUtil
{
    /// <summary>Emits a particle at a point of the world. It lives until it is deleted by its index.</summary>
    public static void AddParticleEmit(ParticleSystem system, int index, Vector3 pos) =>
        system.EmitAt(pos, float.PositiveInfinity, seed: index);

    /// <summary>Removes every particle that was added with that index.</summary>
    public static void DelParticleEmit(ParticleSystem system, int delIndex) => system.Remove(seed: delIndex);

    /// <summary>Starts the particle systems of the object and of its active descendants.</summary>
    public static void PlayAllParticles(SceneObject go)
    {
        foreach (var component in go.Components)
            (component as ParticleSystem)?.Play();
        foreach (var child in go.Transform.Children)
        {
            if (child.SceneObject.IsActive)
                PlayAllParticles(child.SceneObject);
        }
    }
}
