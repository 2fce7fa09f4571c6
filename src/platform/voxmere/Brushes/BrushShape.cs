namespace Corvane.Voxmere;

/// <summary>The values of a brush's <c>shape</c> argument.</summary>
public enum BrushShape
{
    Sphere,
    Cube,

    /// <summary>Upright, and as high as it is wide.</summary>
    Cylinder,

    /// <summary>A loaded mesh brush at its own size in the world, cut off at the cube of the outer radius.</summary>
    Mesh,
}
