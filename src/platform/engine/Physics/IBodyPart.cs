namespace Corvane.Engine;

/// <summary>A component that belongs to the nearest rigid body on its object or above it.</summary>
internal interface IBodyPart
{
    /// <summary>Called when that may have become another body, or none.</summary>
    void FindBody();
}
