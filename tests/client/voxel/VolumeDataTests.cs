/*
 * Follows voxel data through its life: creating or opening a database, editing, committing,
 * closing, and what remains on disk or in the log. Floor makes data over the shared region, in a
 * temporary database when it gets no path, and Shown puts it into a volume and runs frames until
 * its mesh is synchronized. Relaunch stands for the end of one run and the start of the next, so a
 * test can see what was saved, deleted or released between them. The last two tests cover the
 * native library's errors and the packing of colours and bytes.
 */
using System.IO.Compression;

namespace Corvane.Voxel.Tests;

public class VolumeDataTests : VolumeTest
{
    private static readonly MaterialSet Rock = new() { weight23 = 200 };

    [Fact]
    public void Edits_are_committed_when_the_volume_goes_and_are_there_in_the_next_run()
    {
        // The voxel is the upper corner of the region, which still belongs to it. There is no
        // explicit commit: the volume's end during the relaunch has to save the edit.
        Shown(Floor(Folder["a.vdb"])).data!.SetVoxel(61, 29, 61, Rock);

        Relaunch();
        var data = VolumeData.CreateFromVoxelDatabase<TerrainVolumeData>(Folder["a.vdb"], WritePermissions.ReadWrite);
        // With an upper corner at x = 61, this write falls one voxel outside; it is dropped and
        // reads back as the default.
        data.SetVoxel(62, 29, 61, Rock);

        Assert.Equal("Region(0, 0, 0, 61, 29, 61)", data.enclosingRegion.ToString());
        Assert.Equal((Rock, default), (data.GetVoxel(61, 29, 61), data.GetVoxel(62, 29, 61)));
        Assert.DoesNotContain(Log.Lines, line => line.Contains("Duplicate"));
    }

    [Fact]
    public void Closed_data_has_lost_what_was_not_committed_and_reads_as_empty()
    {
        var data = Floor();
        data.CommitChanges();
        // This edit comes after the commit, and closing the data directly does not save it. It
        // lies above the ground height of 10, so a density of 0 after reopening shows that it is
        // gone.
        data.SetVoxel(1, 20, 1, Rock);

        data.ShutdownVoxmereVolume();
        Assert.Equal((default, default), (data.enclosingRegion, data.GetVoxel(1, 1, 1)));
        Assert.Throws<InvalidOperationException>(() => TerrainVolumeGenerator.GenerateFloor(data, 1, 1, 2, 2));

        data.InitializeExistingVoxmereVolume();
        Assert.Equal((255, 0), (data.GetVoxel(1, 1, 1).Density, data.GetVoxel(1, 20, 1).Density));
    }

    [Fact]
    public void Read_only_data_refuses_a_commit_but_closes_quietly_with_its_volume()
    {
        // Destroying the volume saves the floor and closes the database, so that the data opened
        // next finds a finished file.
        Shown(Floor(Folder["a.vdb"])).SceneObject.DestroyNow();
        var data = VolumeData.CreateFromVoxelDatabase<TerrainVolumeData>(Folder["a.vdb"]);
        var volume = Shown(data);

        var error = Assert.Throws<InvalidOperationException>(data.CommitChanges);
        // Disabling the volume closes its data. That must not go through the refused commit above,
        // or an error would be logged.
        volume.Enabled = false;

        Assert.Equal($"Cannot commit changes to read-only voxel database ({Folder["a.vdb"]})", error.Message);
        Assert.Null(data.VolumeHandle);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_second_user_of_a_writable_database_is_warned_and_does_not_take_its_registration_away()
    {
        var writer = Floor(Folder["a.vdb"]);
        Open().DestroyNow();
        // The second opening warns only if destroying the first intruder left the writer
        // registered.
        Open().DestroyNow();
        Assert.Equal(2, Warnings());

        writer.writePermissions = WritePermissions.ReadOnly;
        Assert.Contains("Cannot change write permissions on open volume data", Log.Errors.Single());

        writer.ShutdownVoxmereVolume();
        // The same assignment that was refused while the data was open takes effect after the
        // shutdown, so a new writable user brings no third warning.
        writer.writePermissions = WritePermissions.ReadOnly;
        Open().DestroyNow();
        Assert.Equal(2, Warnings());

        VolumeData Open() => VolumeData.CreateFromVoxelDatabase<TerrainVolumeData>(Folder["a.vdb"], WritePermissions.ReadWrite);

        int Warnings() => Log.Lines.Count(line => line.Contains("Duplicate volume data"));
    }

    [Fact]
    public void A_temporary_database_goes_with_its_data_or_with_the_application()
    {
        VolumeData destroyed = Floor(), shown = Shown(Floor()).data!;
        Assert.Matches("/cache/[0-9A-F]{8}.vdb$", destroyed.fullPathToVoxelDatabase);

        destroyed.DestroyNow();
        // Destroying data deletes its temporary file at once; the other file stays until the
        // application ends.
        Assert.Equal([shown.fullPathToVoxelDatabase], Directory.GetFiles(Folders.TemporaryCache));
        Relaunch();
        Assert.Empty(Directory.GetFiles(Folders.TemporaryCache));
    }

    [Fact]
    public void Data_that_no_volume_shows_any_more_also_ends_with_the_application()
    {
        // Three cases without a living volume: data with a path that was never shown, temporary
        // data that was never shown, and temporary data whose volume is gone.
        var stored = Floor(Folder["a.vdb"]);
        Floor();
        Shown(Floor()).SceneObject.DestroyNow();

        Relaunch();
        VolumeData.CreateFromVoxelDatabase<TerrainVolumeData>(Folder["a.vdb"], WritePermissions.ReadWrite);

        Assert.Null(stored.VolumeHandle);
        Assert.Empty(Directory.GetFiles(Folders.TemporaryCache));
        Assert.DoesNotContain(Log.Lines, line => line.Contains("Duplicate"));
    }

    [Fact]
    public void A_relative_path_reaches_into_the_application_package()
    {
        Shown(Floor(Folder["a.vdb"])).SceneObject.DestroyNow();
        // The archive must be disposed before the database is opened, because its directory is
        // written only then.
        using (var package = ZipFile.Open(Folders.Package, ZipArchiveMode.Create))
            package.CreateEntryFromFile(Folder["a.vdb"], "assets/Voxmere/VoxelDatabases/terrain/a.vdb");

        var data = VolumeData.CreateFromVoxelDatabase<TerrainVolumeData>("terrain/a.vdb", WritePermissions.ReadWrite);

        Assert.Equal(Paths.voxelDatabases + "/terrain/a.vdb", data.fullPathToVoxelDatabase);
        // Write access was asked for, but data from the package comes out read-only.
        Assert.Equal((255, WritePermissions.ReadOnly), (data.GetVoxel(1, 1, 1).weight1, data.writePermissions));
    }

    [Fact]
    public void A_failed_open_is_logged_and_not_tried_again_until_the_data_is_enabled()
    {
        var missing = VolumeData.CreateFromVoxelDatabase<TerrainVolumeData>(Folder["later.vdb"]);
        var foreign =
            VolumeData.CreateFromVoxelDatabase<ColoredCubesVolumeData>(Folder.Write("foreign.vdb", new string('x', 999)));

        Assert.Null(foreign.VolumeHandle);
        Assert.Contains($"<color=red>地形文件不存在：{Folder["later.vdb"]}</color>", Log.ToString());
        Assert.Contains($"Failed to open voxel database '{Folder["foreign.vdb"]}'", Log.ToString());

        Floor(Folder["later.vdb"]).DestroyNow();
        // A valid database is now at the path, yet initializing alone does not try again after a
        // failure; enabling the data does.
        missing.InitializeExistingVoxmereVolume();
        Assert.Null(missing.VolumeHandle);
        missing.Enable();
        Assert.NotNull(missing.VolumeHandle);
    }

    [Theory]
    [InlineData("missing", "There is no voxel database at '{0}'")]
    [InlineData("cut short", "'{0}' is damaged")]
    [InlineData("text", "'{0}' is not a voxel database")]
    public void A_volume_whose_database_cannot_be_opened_fails_its_scene_once_and_leaves_the_file_alone(
        string damage, string reason)
    {
        var path = Folder["island.vdb"];
        Floor(path).DestroyNow();
        var whole = File.ReadAllBytes(path);
        if (damage == "missing")
            File.Delete(path);
        else
            File.WriteAllBytes(path, damage == "text" ? "No voxels here."u8.ToArray() : whole[..(whole.Length / 2)]);
        var damaged = File.Exists(path) ? File.ReadAllBytes(path) : null;
        List<string> failures = [];
        // The event is static, so the handler is removed in the finally block; otherwise it would
        // go on noting failures of later tests.
        SceneFailures.Reported += Note;
        try
        {
            var data = VolumeData.CreateFromVoxelDatabase<TerrainVolumeData>(path, WritePermissions.ReadWrite);
            TerrainVolume.Create(data, true, true);
            // Several frames run so that a failure reported again in each frame would show up as
            // extra entries.
            Step(5);
        }
        finally
        {
            SceneFailures.Reported -= Note;
        }

        Assert.Equal([$"{Scenes.ActiveName}: {string.Format(reason, path)}"], failures);
        // Opening with write access must neither create a missing file nor change the bytes of a
        // damaged one.
        Assert.Equal(damaged, File.Exists(path) ? File.ReadAllBytes(path) : null);

        void Note(string scene, string why) => failures.Add($"{scene}: {why}");
    }

    [Fact]
    public void A_failure_of_the_library_names_its_code_its_message_and_the_log()
    {
        var error = Assert.Throws<VoxmereException>(() => VoxmereDLL.DeleteVolume(4000000000));

        Assert.Equal(
            "An exception has occured inside the Voxmere native code library.\n"
            + "Error code 'VX_INVALID_HANDLE' with message \"No volume has the handle 4000000000\".\n"
            + $"Please see the log file '{VoxmereDLL.GetLogFilePath()}' for more details.\n",
            error.Message);
        Assert.EndsWith("/data/Voxmere.log", VoxmereDLL.GetLogFilePath());
    }

    [Fact]
    public void Colours_and_bytes_are_packed_as_databases_hold_them()
    {
        Assert.Equal(0xFFFFF000, new QuantizedColor(Color.White).color);
        Assert.Equal(new Color32(248, 252, 248, 255), (Color32)new QuantizedColor(Color.White));
        // Red keeps 5 bits, green 6, blue 5 and alpha 4, from the top down: 8 >> 3 = 1 at bit 27,
        // 8 >> 2 = 2 at bit 21, 24 >> 3 = 3 at bit 16 and 68 >> 4 = 4 at bit 12.
        Assert.Equal(0x08434000u, new QuantizedColor(8, 8, 24, 68).color);

        var bytes = new ByteArray { data = 0x0807060504030201, [7] = 0xFF };
        // The offset counts bits, and only the low eight bits of the value are used: AB replaces
        // bits 4 to 11, which turns the low 0201 into 0AB1.
        bytes.setEightBitsAt(4, 0x1AB);
        Assert.Equal((0xFF07060504030AB1, 7), (bytes.data, bytes[6]));
        Assert.StartsWith("Index out of range", Assert.Throws<ArgumentOutOfRangeException>(() => bytes[8]).Message);
    }
}
