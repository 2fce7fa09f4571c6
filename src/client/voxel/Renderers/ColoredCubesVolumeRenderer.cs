/*
 * Gives itself a copy of the built-in material unless one is already set.
 */
namespace Corvane.Voxel;

/// <summary>Draws a <see cref="ColoredCubesVolume"/>.</summary>
public sealed class ColoredCubesVolumeRenderer : VolumeRenderer
{
    protected override void OnCreated() => material ??= new Material(VolumeMaterials.ColoredCubes);
}
