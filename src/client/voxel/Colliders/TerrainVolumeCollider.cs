namespace Corvane.Voxel;

/// <summary>Makes a <see cref="TerrainVolume"/> solid.</summary>
public sealed class TerrainVolumeCollider : VolumeCollider;
