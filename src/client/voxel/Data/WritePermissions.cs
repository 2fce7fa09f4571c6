namespace Corvane.Voxel;

/// <summary>Whether the edits of a volume can be committed to its database.</summary>
public enum WritePermissions
{
    ReadOnly,
    ReadWrite,
}
