namespace Corvane.Voxmere;

/// <summary>How the terrain surface is shaped beside a solid voxel.</summary>
public enum MeshGenerateType
{
    /// <summary>The surface follows the density.</summary>
    Smooth,

    /// <summary>The surface lies halfway to the empty neighbour, which gives bevelled blocks.</summary>
    Blocky,
}
