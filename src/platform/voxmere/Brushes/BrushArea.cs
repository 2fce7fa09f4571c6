namespace Corvane.Voxmere;

/// <summary>Where a brush acts: fully within the inner radius of its shape, and less and less out to the outer one.</summary>
internal sealed class BrushArea
{
    private readonly float innerRadius;
    private readonly float outerRadius;
    private readonly BrushShape shape;
    private readonly MeshBrush? mesh;
    private readonly float scale;

    /// <param name="scale">The size of a voxel in the world, in which a mesh brush is measured.</param>
    public BrushArea(Vector3 center, float innerRadius, float outerRadius, int shape, long? meshBrushId = null, float scale = 1)
    {
        Check.Finite(center.X, center.Y, center.Z, innerRadius, outerRadius, scale);
        if (innerRadius < 0 || outerRadius < 0)
            throw new ArgumentException("The size of a brush cannot be negative");

        (Center, this.innerRadius, this.outerRadius) = (center, Math.Min(innerRadius, outerRadius), outerRadius);
        this.shape = Check.Defined((BrushShape)shape);
        if (this.shape != BrushShape.Mesh)
            return;
        mesh = MeshBrushLibrary.Get(meshBrushId ?? throw new ArgumentException("This brush cannot have the shape of a mesh"));
        this.scale = scale > 0 ? scale : throw new ArgumentException("A mesh brush needs a scale above 0");
    }

    public Vector3 Center { get; }

    /// <summary>The voxels of the area, and those beyond it over which density falls off.</summary>
    public Region Bounds
    {
        get
        {
            var reach = new Vector3(outerRadius + 3);
            var limit = new Vector3(2 * VolumeHeader.MaxCoordinate);
            return new Region(
                new Vector3i(Vector3.Clamp(Center - reach, -limit, limit)),
                new Vector3i(Vector3.Clamp(Center + reach, -limit, limit)));
        }
    }

    /// <summary>How far a point lies inside the outer radius; negative outside.</summary>
    public float Depth(Vector3 point)
    {
        var offset = Vector3.Abs(point - Center);
        var inCube = outerRadius - Math.Max(offset.X, Math.Max(offset.Y, offset.Z));
        return shape switch
        {
            BrushShape.Sphere => outerRadius - offset.Length(),
            BrushShape.Cylinder => Math.Min(inCube, outerRadius - float.Hypot(offset.X, offset.Z)),
            BrushShape.Mesh => Math.Min(inCube, mesh!.Depth((point - Center) * scale) / scale),
            _ => inCube,
        };
    }

    /// <summary>From 1 within the inner radius smoothly down to 0 at the outer one.</summary>
    public float Strength(Vector3 point)
    {
        var depth = Depth(point);
        if (depth < 0)
            return 0;
        var t = depth >= outerRadius - innerRadius ? 1 : depth / (outerRadius - innerRadius);
        return t * t * (3 - 2 * t);
    }
}
