namespace Corvane.Engine;

/// <summary>Which of a key's two weights count.</summary>
[Flags]
public enum WeightedMode
{
    None = 0,
    In = 1,
    Out = 2,
    Both = In | Out,
}
