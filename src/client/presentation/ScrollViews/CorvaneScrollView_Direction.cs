namespace Corvane.Client;

/// <summary>The axis along which a list scrolls.</summary>
public enum CorvaneScrollView_Direction
{
    Horizontal,
    Vertical,
}
