/*
 * Gives content a target with plain values, references, a list and a checked number; OnCreated
 * copies Count, so CountWhenCreated tells whether Count was set before that call.
 */
namespace Corvane.Packer.Tests;

/// <summary>A component with a field of every sort that content can set.</summary>
public sealed class Gadget : Component
{
    public int Count;
    public int Mask;
    public DayOfWeek Day;
    public Color Paint;
    public Transform? Target;
    public TextAsset? Manual;
    public Template? Spare;

    public List<Socket> Sockets { get; } = [];

    /// <summary>
    /// The initial 1 goes straight to the backing field; later assignments pass through
    /// Finite.Positive.
    /// </summary>
    public float Size
    {
        get;
        set => field = Finite.Positive(value);
    } = 1;

    public int CountWhenCreated { get; private set; }

    protected override void OnCreated() => CountWhenCreated = Count;

    public sealed class Socket
    {
        public Vector3 Offset;
        public SceneObject? Plug;
    }
}
