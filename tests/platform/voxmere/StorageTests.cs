/*
 * Checks what reaches a volume's SQLite file and what the library makes of damaged, foreign or
 * converted files. Edits are held as override chunks until vxAcceptOverrideChunks stores them or
 * vxDiscardOverrideChunks drops them, and tests compare digests from Contents between the edited
 * volume and a second one opened from the same file. Connect and Run reach into the database past
 * the library to break it or to imitate another program. Volumes that Closing recorded are deleted
 * by the base class.
 */
using System.Text;
using Microsoft.Data.Sqlite;

namespace Corvane.Voxmere.Tests;

public class StorageTests : LibraryTest
{
    /// <summary>
    /// Adding 48 keeps the index positive for y down to -48, and the cast wraps the weight. At -10,
    /// 13, -1 the material is 13 and the weight -71 becomes 185.
    /// </summary>
    private static MaterialSet Pattern(Vector3i at) =>
        new() { [(at.y + 48) % 24] = (byte)(at.x * 7 + at.z), nzInterp = (byte)at.z, meshGenerateType = 1 };

    /// <summary>
    /// The small limit cannot hold the whole volume, so chunks must leave memory and come back
    /// during the test without losing edits.
    /// </summary>
    [Theory]
    [InlineData(256u << 20)]
    [InlineData(200_000u)] // two or three of these chunks
    public void Accepted_edits_are_stored_and_discarded_ones_are_not(uint memoryLimit)
    {
        Ok(vxSetMaxMemoryUsage(memoryLimit));
        var volume = NewTerrain(24, from: -10);
        Fill(volume, Pattern);
        var filled = Contents(volume);
        Ok(vxAcceptOverrideChunks(volume));

        Ok(vxAddOrSubTerrainVolume(volume, 0, 0, 0, 9, 0, 0, 0, 5, 1));
        Assert.NotEqual(filled, Contents(volume));
        // A second handle on the same file sees what was accepted and not the ball added since.
        Assert.Equal(filled, Contents(Open(writable: false)));
        Ok(vxDiscardOverrideChunks(volume));

        Assert.Equal(filled, Contents(volume));
        Assert.Equal(Pattern(new(-10, 13, -1)), Voxel(volume, -10, 13, -1));
        vxGetMemoryUsage(out var usage);
        Assert.InRange(usage, 1, memoryLimit);
    }

    [Fact]
    public void A_read_only_volume_takes_edits_but_never_writes_its_file()
    {
        Ok(vxAcceptOverrideChunks(NewFloor()));
        var stored = File.ReadAllBytes(FileNamed("地形.vdb"));
        // With a limit of 0 the edits cannot count on room in the cache, yet they must neither be
        // lost nor end up in the file, which is compared byte by byte.
        Ok(vxSetMaxMemoryUsage(0));
        var volume = Open(writable: false);

        Ok(vxGenerateFloor(volume, 0, 0, 30, 0));

        Assert.Equal(30, GroundAt(volume, 5, 5), tolerance: 0.05);
        Fails(Code.VX_READ_ONLY, vxAcceptOverrideChunks(volume));
        Assert.Equal(stored, File.ReadAllBytes(FileNamed("地形.vdb")));
    }

    [Fact]
    public void A_commit_that_fails_halfway_stores_nothing_and_can_be_repeated()
    {
        var volume = NewFloor();
        using var other = Connect("地形.vdb");
        // In SQLite, FAIL stops the statement but keeps the rows written before it and leaves the
        // transaction open, so undoing them is up to the library.
        Run(other, "CREATE TRIGGER full BEFORE INSERT ON chunks WHEN new.z = 3 BEGIN SELECT raise(FAIL, 'disk full'); END");

        Fails(Code.VX_FILE_ERROR, vxAcceptOverrideChunks(volume));
        // NaN means that the ray found no ground, so none of the floor reached the file.
        Assert.Equal(float.NaN, GroundAt(Open(), 5, 5));

        Run(other, "DROP TRIGGER full");
        // The volume must still hold its edits after the failure, or there would be nothing left
        // to store.
        Ok(vxAcceptOverrideChunks(volume));
        Assert.Equal(Contents(volume), Contents(Open()));
    }

    [Fact]
    public void The_files_that_a_killed_writer_leaves_open_as_they_were_before_even_read_only()
    {
        var volume = NewFloor();
        Ok(vxAcceptOverrideChunks(volume));
        using var writer = Connect("地形.vdb");
        // With a cache of one page SQLite writes changed pages to the file before the commit and
        // keeps the old ones in the journal. Copying both now gives the state that a killed
        // process leaves behind.
        Run(writer, "PRAGMA cache_size = 1; BEGIN; UPDATE chunks SET data = randomblob(20000)");
        File.Copy(FileNamed("地形.vdb"), FileNamed("killed.vdb"));
        // SQLite looks for the journal under the name of the database with -journal added, so both
        // copies must be renamed alike.
        File.Copy(FileNamed("地形.vdb-journal"), FileNamed("killed.vdb-journal"));
        Run(writer, "ROLLBACK");

        Assert.Equal(Contents(volume), Contents(Open("killed.vdb", writable: false)));
    }

    /// <summary>
    /// Each case spoils one thing that opening has to check: the identity of the file, its tables,
    /// its bounds or the places of its chunks. The null case replaces the whole file with text.
    /// </summary>
    [Theory]
    [InlineData("PRAGMA application_id = 7")]
    [InlineData("PRAGMA user_version = 9")]
    [InlineData("DROP TABLE chunks")]
    [InlineData("DELETE FROM volume")]
    [InlineData("UPDATE volume SET upper_x = -5")]
    [InlineData("UPDATE chunks SET x = x + 1000")]
    [InlineData(null)]
    public void A_foreign_or_damaged_file_is_refused_and_left_as_it_is(string? damage)
    {
        var volume = NewFloor();
        Ok(vxAcceptOverrideChunks(volume));
        // The volume is closed first, so the library no longer holds the file when it is damaged.
        Ok(vxDeleteVolume(volume));
        using (var other = Connect("地形.vdb"))
            Run(other, damage ?? "SELECT 1");
        if (damage is null)
            File.WriteAllText(FileNamed("地形.vdb"), new string('x', 5000));
        // The bytes are read after the damage, so the last comparison covers just the two refused
        // calls.
        var (path, bytes) = (PathOf("地形.vdb"), File.ReadAllBytes(FileNamed("地形.vdb")));

        Fails(Code.VX_BAD_DATA, TryOpen("地形.vdb", out _));
        Fails(Code.VX_FILE_ERROR, vxNewEmptyTerrainVolume(0, 0, 0, 1, 1, 1, path, path.Length, 32, out _));

        Assert.Equal(bytes, File.ReadAllBytes(FileNamed("地形.vdb")));
    }

    [Fact]
    public void A_damaged_chunk_is_reported_and_the_rest_of_the_volume_still_shows()
    {
        Ok(vxAcceptOverrideChunks(NewFloor()));
        // The replacement keeps the length of the data, so only its content can give the damage
        // away. In a volume that starts at 0 the condition picks the first chunk.
        using (var other = Connect("地形.vdb"))
            Run(other, "UPDATE chunks SET data = unhex(replace(hex(data), 'FFFF', 'FFFE')) WHERE x + y + z = 0");
        var volume = Open();

        Fails(Code.VX_BAD_DATA, vxGetVoxel(volume, 1, 1, 1, out MaterialSet _));
        // The error is reported by this update and not by later ones; otherwise Settle, which
        // demands VX_OK each time, would fail.
        Fails(Code.VX_BAD_DATA, vxUpdateVolume(volume, 0, 0, 0, 1, out _));
        Assert.NotEmpty(new Surface(Settle(volume)).Corners);
    }

    [Fact]
    public void Misuse_gives_a_code_a_message_and_a_line_in_the_log()
    {
        // The path is shared by three refused creations, none of which may leave a file behind.
        var (cubes, path) = (NewCubes(8), PathOf("new.vdb"));
        Ok(vxOpenLogFile(PathOf("log"), PathOf("log").Length));

        Fails(Code.VX_FILE_ERROR, TryOpen("missing.vdb", out _));
        Fails(Code.VX_WRONG_VOLUME_TYPE, TryOpen("cubes.vdb", out _));
        Fails(Code.VX_WRONG_VOLUME_TYPE, vxGetVoxel(cubes, 0, 0, 0, out MaterialSet _));
        Fails(Code.VX_WRONG_VOLUME_TYPE, vxGenerateFloor(cubes, 1, 1, 2, 2));
        Fails(Code.VX_INVALID_ARGUMENT, vxSetVoxel(cubes, 8, 0, 0, Red, true));
        Fails(Code.VX_INVALID_ARGUMENT, vxNewEmptyTerrainVolume(0, 5, 0, 1, 1, 1, path, path.Length, 32, out _));
        Fails(Code.VX_INVALID_ARGUMENT, vxNewEmptyTerrainVolume(0, 0, 0, 1, 1, int.MaxValue, path, path.Length, 32, out _));
        Fails(Code.VX_INVALID_ARGUMENT, vxNewEmptyTerrainVolume(0, 0, 0, 1, 1, 1, path, path.Length, 30, out _));
        Ok(vxDeleteVolume(cubes));
        // This must stay the last failing call, because the message and the end of the log are
        // compared with it below.
        Fails(Code.VX_INVALID_HANDLE, vxUpdateVolume(cubes, 0, 0, 0, 1, out _));

        Assert.False(File.Exists(FileNamed("new.vdb")));
        Assert.Equal($"No volume has the handle {cubes}\0", Encoding.UTF8.GetString(vxGetLastErrorMessage()));
        Assert.EndsWith($"VX_INVALID_HANDLE: No volume has the handle {cubes}\n", File.ReadAllText(FileNamed("log")));
    }

    [Fact]
    public void A_VolDat_file_becomes_cubes_unless_it_is_cut_short()
    {
        byte[] file = [.. "VDAT"u8, 1, 0, 0, 0, 2, 0, 0, 0, 1, 0, 0, 0, 255, 0, 0, 255, 0, 0, 255, 255];
        var (source, path) = (PathOf("a.voldat"), PathOf("a.vdb"));

        // One missing byte at the end is enough for the file to be refused.
        File.WriteAllBytes(FileNamed("a.voldat"), file[..^1]);
        Fails(Code.VX_BAD_DATA, vxNewColoredCubesVolumeFromVolDat(source, source.Length, path, path.Length, 32, out _));
        File.WriteAllBytes(FileNamed("a.voldat"), file);
        Closing(vxNewColoredCubesVolumeFromVolDat(source, source.Length, path, path.Length, 32, out var volume), volume);

        Assert.Equal((Red, Blue), (Get<uint>(volume, 0, 0, 0), Get<uint>(volume, 0, 1, 0)));
        // Two cubes have 12 faces, and the 2 where they touch are hidden.
        Assert.Equal(10, new Surface(Settle(volume), cubes: true).Area);
    }

    [Fact]
    public void A_height_map_becomes_stored_columns_in_the_colours_of_a_second_picture()
    {
        // A height is the y of the topmost cube: 0 gives a single cube and 10 fills y 0 to 10.
        File.WriteAllBytes(FileNamed("h.pgm"), [.. "P5\n# two columns\n2 1\n255\n"u8, 0, 10]);
        File.WriteAllBytes(FileNamed("c.ppm"), [.. "P6 2 1 255\n"u8, 255, 0, 0, 0, 0, 255]);
        var (heights, colors, path) = (PathOf("h.pgm"), PathOf("c.ppm"), PathOf("a.vdb"));

        Ok(vxNewColoredCubesVolumeFromHeightmap(
            heights, heights.Length, colors, colors.Length, path, path.Length, 32, out var made));
        // Nothing is accepted before the volume is deleted, so reopening it shows that the import
        // itself stored the columns.
        Ok(vxDeleteVolume(made));
        Closing(vxNewColoredCubesVolumeFromVDB(path, path.Length, 0, 32, out var volume), volume);

        Assert.Equal((Red, 0u), (Get<uint>(volume, 0, 0, 0), Get<uint>(volume, 0, 1, 0)));
        Assert.Equal((Blue, 0u), (Get<uint>(volume, 1, 10, 0), Get<uint>(volume, 1, 11, 0)));
    }

    [Fact]
    public void An_old_database_is_converted_whole_or_not_at_all()
    {
        using var old = Connect("old.vdb");
        // The first voxel has 28 bytes, as voxel_size says, and its second byte, c8, is the 200
        // expected below as weight1. The other voxel has a single byte, which must make the whole
        // conversion fail.
        Run(old, $"""
            PRAGMA application_id = 0x564F584D; PRAGMA user_version = 1;
            CREATE TABLE volume (voxel_size, lower_x, lower_y, lower_z, upper_x, upper_y, upper_z);
            INSERT INTO volume VALUES (28, 0, 0, 0, 9, 9, 9);
            CREATE TABLE voxels (x, y, z, data);
            INSERT INTO voxels VALUES (1, 2, 3, x'00c8{new string('0', 52)}'), (4, 4, 4, x'01');
            """);
        var (source, path) = (PathOf("old.vdb"), PathOf("new.vdb"));

        Assert.NotEqual(VX_OK, vxConvertOldVDBToNew(source, source.Length, 32, path, path.Length));
        Assert.False(File.Exists(FileNamed("new.vdb")));
        // Once the short row is gone, the same call succeeds with the same target path.
        Run(old, "DELETE FROM voxels WHERE x = 4");
        Ok(vxConvertOldVDBToNew(source, source.Length, 32, path, path.Length));

        Assert.Equal(200, Voxel(Open("new.vdb"), 1, 2, 3).weight1);
    }

    private SqliteConnection Connect(string name)
    {
        // Without pooling, disposing the connection really closes the file, so tests can then read
        // or overwrite it.
        var connection = new SqliteConnection($"Data Source={FileNamed(name)};Pooling=False");
        connection.Open();
        return connection;
    }

    private static void Run(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
