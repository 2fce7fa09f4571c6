namespace Corvane.Voxmere;

/// <summary>What brushes may not do to a voxel that holds any of a material.</summary>
[Flags]
public enum MaterialBits
{
    None = 0,
    NoSculpting = 1,
    NoPainting = 2,
}
