namespace Corvane.Voxmere;

/// <summary>What the voxels of a volume are. The value is the size of one in bytes, and is stored in databases.</summary>
internal enum VolumeKind
{
    ColoredCubes = 4,
    Terrain = 28,
}
