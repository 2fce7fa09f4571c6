/*
 * Kills a client in the middle of a database commit and checks that the file still opens with one
 * uniform floor. The Lua script commits without end, the test picks the moment to kill, and then
 * reads the database in its own process.
 */
using Corvane.Voxel;
using Corvane.Voxmere;

namespace Corvane.App.Tests;

public class VoxelCommitTests : EngineTest
{
    // Nearly all of this loop's time goes into the commit.
    private const string CommitsForever = """
        local reflect = require("reflection").type
        function Main()
            local region = reflect("Region").New(0, 0, 0, 511, 15, 511)
            local data = reflect("VolumeData").CreateEmptyVolumeData(reflect("TerrainVolumeData"), region, os.getenv("DATABASE"))
            for round = 1, math.huge do
                reflect("TerrainVolumeGenerator").GenerateFloor(data, 0, 0, 8, round % 24)
                data:CommitChanges()
                print("committed " .. round)
            end
        end
        """;

    [Fact]
    public void Killed_during_a_commit_a_database_holds_all_of_it_or_none()
    {
        var content = new TestContent { ["Lua/Main.lua"] = CommitsForever };
        using var client = new ClientProcess(
            ["--headless", "--content", content.Folder, "--data", Folder["killed"]], new() { ["DATABASE"] = Folder["a.vdb"] });
        client.AwaitLine("committed 2");
        // Two finished commits guarantee earlier content; the journal file then shows that another
        // commit is under way.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Folder["a.vdb-journal"]), TimeSpan.FromMinutes(1)));
        client.Kill();

        var data = VolumeData.CreateFromVoxelDatabase<TerrainVolumeData>(Folder["a.vdb"]);
        HashSet<MaterialSet> found = [];
        // Samples every 16th voxel from 0 to 496 along x and z. Successive rounds pass a different
        // round % 24, so a half-applied commit would leave more than one entry in the set.
        foreach (var (x, _, z) in new Region(0, 0, 0, 31, 0, 31))
            found.Add(data.GetVoxel(x * 16, 0, z * 16));
        data.DestroyNow();

        Assert.Equal(255, Assert.Single(found).Density);
    }
}
