namespace Corvane.Engine;

/// <summary>The usual render queues. Lower queues are drawn first.</summary>
public static class RenderQueue
{
    public const int Opaque = 2000;

    /// <summary>The sky is drawn after this queue; later ones are drawn from far to near and cast no shadows.</summary>
    public const int LastOpaque = 2500;

    public const int Transparent = 3000;
}
