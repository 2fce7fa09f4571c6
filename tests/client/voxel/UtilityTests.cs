/*
 * Checks helpers for destroying scene objects, taking a file's checksum and debug assertions. Log
 * lines are part of the expected results, and the assertion switch is static, so its test has to
 * put it back even when it fails.
 */
using System.Security.Cryptography;

namespace Corvane.Voxel.Tests;

public class UtilityTests : VolumeTest
{
    [Fact]
    public void Node_objects_go_at_the_end_of_the_frame_or_at_once_with_their_children_and_meshes()
    {
        SceneObject later = new(), parent = new(), child = new();
        child.Transform.SetParent(parent.Transform);
        var mesh = child.AddComponent<MeshFilter>().SharedMesh = new Mesh();

        Utility.DestroyOrDestroyImmediate(later);
        Utility.DestroyImmediateWithChildren(parent);
        // Null is accepted, and still adds one of the three warnings counted below.
        Utility.DestroyImmediateWithChildren(null);

        // The immediate calls have taken effect by now, while the first object lives until a frame
        // has run.
        Assert.Equal((false, true, true, true), (later.IsDestroyed, parent.IsDestroyed, child.IsDestroyed, mesh.IsDestroyed));
        Assert.Equal(3, Log.Lines.Count(line => line.Contains("This function will be removed!"))); // each call warns
        Step();
        Assert.True(later.IsDestroyed);
    }

    [Fact]
    public void A_checksum_is_the_digest_of_a_file_and_missing_for_one_that_cannot_be_read()
    {
        var file = Folder.Write("a.vdb", "voxels");

        Assert.Equal(SHA256.HashData("voxels"u8), Installation.GetChecksum(file));
        Assert.Null(Installation.GetChecksum(Folder["missing.vdb"]));
        // A folder exists but cannot be read as a file, so it gives null too.
        Assert.Null(Installation.GetChecksum(Folder.Path));
    }

    [Fact]
    public void Assertions_warn_only_when_they_are_switched_on()
    {
        DebugUtils.Assert(false, "quiet");
        DebugUtils.assertsEnabled = true;
        try
        {
            DebugUtils.Assert(true, "kept");
            DebugUtils.Assert(false, "broken");
        }
        finally
        {
            DebugUtils.assertsEnabled = false;
        }

        // The false condition before the switch and the true one after it leave no line, so a
        // single one is found.
        Assert.Contains("Voxmere Assert() failed: broken", Assert.Single(Log.Lines, line => line.Contains("Assert")));
    }
}
