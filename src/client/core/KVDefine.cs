namespace Corvane.Client;

/// <summary>The layer masks that avatar, camera and facade share.</summary>
public static class KVDefine
{
    private static readonly PerRun<Table> Masks = new(() => new Table());

    public static int avatarLayer => Masks.Value.Avatar;

    public static int otherLayer => Masks.Value.OtherAvatar;

    public static int npcLayer => Masks.Value.Npc;

    public static int petLayer => Masks.Value.Pet;

    /// <summary>The index of the water's layer; unlike the others, not a mask.</summary>
    public static int waterLayer => Masks.Value.WaterIndex;

    public static int waterMaskLayer => Masks.Value.Water;

    /// <summary>Every layer but those of the characters.</summary>
    public static int ignoreAvatarLayer => ~(avatarLayer | otherLayer | npcLayer | petLayer);

    private sealed class Table
    {
        public int Avatar { get; } = Layers.Mask("Avatar");

        public int OtherAvatar { get; } = Layers.Mask("OtherAvatar");

        public int Npc { get; } = Layers.Mask("Npc");

        public int Pet { get; } = Layers.Mask("Pet");

        public int Water { get; } = Layers.Mask("Water");

        public int WaterIndex { get; } = Layers.IndexOf("Water");
    }
}
