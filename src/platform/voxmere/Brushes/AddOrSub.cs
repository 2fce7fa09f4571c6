namespace Corvane.Voxmere;

/// <summary>The values of the <c>addOrSub</c> argument.</summary>
public enum AddOrSub
{
    Add,
    Subtract,
}
