/*
 * Loads a scene whose terrain comes from a voxel database in the content package, twice, then
 * restarts the client. Content builds the package, Enter loads the scene and proves the ground
 * solid, and the test checks that both volumes have lost their handles by then.
 */
using Corvane.Engine;
using Corvane.Voxel;
using Corvane.Voxmere;

namespace Corvane.App.Tests;

public class VolumeInSceneTests() : ClientTest(Content())
{
    private const string Scene = """
        { "objects": [{ "name": "Ground", "components": {
          "TerrainVolume": { "data": { "relativePathToVoxelDatabase": "Floor.vdb" } },
          "TerrainVolumeCollider": {}
        } }] }
        """;

    [Fact]
    public void A_scene_brings_its_volume_from_a_database_that_ships_in_the_package()
    {
        var first = Enter();
        var second = Enter();
        Restart();

        Assert.Equal((null, null), (first.VolumeHandle, second.VolumeHandle));
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// Runs as an argument to the base constructor, before the client exists, so it needs an engine
    /// of its own. The commit must precede reading the file.
    /// </summary>
    private static TestContent Content()
    {
        using var engine = new EngineTest();
        var data = VolumeData.CreateEmptyVolumeData<TerrainVolumeData>(new Region(0, 0, 0, 15, 15, 15));
        TerrainVolumeGenerator.GenerateFloor(data, 2, 0, 5, 1);
        data.CommitChanges();
        return new TestContent { ["scenes/Floor.json"] = Scene }
            .With("assets/Voxmere/VoxelDatabases/Floor.vdb", File.ReadAllBytes(data.fullPathToVoxelDatabase));
    }

    private TerrainVolumeData Enter()
    {
        // The flag is reset first, or the second visit would pass on the first one's true.
        Run("isThere = false; GameUtil.LoadScene('Floor', nil, function() isThere = true end)");
        StepUntil("isThere");
        var volume = SceneObject.Find("Ground")!.RequireComponent<TerrainVolume>();
        StepUntil(() => volume.isMeshSyncronized);
        Assert.Equal(5, Physics.CastRay(new(8, 50, 8), -Vector3.UnitY)!.Value.Point.Y, tolerance: 0.02);
        return volume.data!;
    }
}
