namespace Corvane.Voxel;

/// <summary>Makes a <see cref="ColoredCubesVolume"/> solid.</summary>
public sealed class ColoredCubesVolumeCollider : VolumeCollider;
