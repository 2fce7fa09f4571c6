namespace Corvane.Engine;

/// <summary>The shapes that need no mesh file. Each is centred on its origin and, unless said otherwise, 1 unit across.</summary>
[ScriptType("Engine")]
public enum Primitive
{
    Cube,
    Sphere,

    /// <summary>Upright, 2 units high.</summary>
    Capsule,

    /// <summary>Upright.</summary>
    Cylinder,

    /// <summary>Its tip is up.</summary>
    Cone,

    /// <summary>A ramp that rises along z.</summary>
    Wedge,

    /// <summary>Level, facing up, in 16 by 16 cells.</summary>
    Plane,

    /// <summary>Upright, seen when looking along z.</summary>
    Quad,

    /// <summary>A cube with softened edges.</summary>
    RoundedCube,
}
