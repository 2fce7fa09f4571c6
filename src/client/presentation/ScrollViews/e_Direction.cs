namespace Corvane.Client;

/// <summary>The axis along which a grid scrolls.</summary>
public enum e_Direction
{
    Horizontal,
    Vertical,
}
