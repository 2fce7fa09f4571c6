using Microsoft.Data.Sqlite;

namespace Corvane.Voxmere;

/// <summary>What a database says about its volume.</summary>
internal readonly record struct VolumeHeader(VolumeKind Kind, Region Region)
{
    /// <summary>No voxel lies further from the origin; beyond it, floats could not tell fractions of a voxel apart.</summary>
    public const int MaxCoordinate = 1 << 15;

    private const int ApplicationId = 0x564F584D; // "VOXM"

    public bool IsValid
    {
        get
        {
            // A new Region is the single voxel at the origin, so this box runs from -32768 to
            // 32768 on each axis. Clipping changes a region that reaches beyond it: an upper x of
            // 40000 becomes 32768. An inverted region would survive the clipping unchanged, hence
            // the separate IsEmpty test.
            var world = new Region().Grown(MaxCoordinate);
            return Enum.IsDefined(Kind) && !Region.IsEmpty && world.Intersect(Region) == Region;
        }
    }

    public static VolumeHeader Read(SqliteConnection connection, int formatVersion)
    {
        // This comes before the query below, so that some other program's SQLite file is reported
        // as such and does not fail on a missing table.
        if (connection.Scalar("PRAGMA application_id") is not (long)ApplicationId)
            throw VoxmereError.BadData($"'{connection.DataSource}' is not a voxel database");
        if (connection.Scalar("PRAGMA user_version") is long version && version != formatVersion)
            throw VoxmereError.BadData($"'{connection.DataSource}' has format {version}, not {formatVersion}");

        using var query =
            connection.Command("SELECT voxel_size, lower_x, lower_y, lower_z, upper_x, upper_y, upper_z FROM volume");
        using var row = query.ExecuteReader();
        // Without a row the header is the default, whose Kind of 0 is not defined, so IsValid
        // turns it down like a damaged one.
        var header =
            row.Read() ? new VolumeHeader((VolumeKind)row.GetInt32(0), new Region(row.Vector(1), row.Vector(4))) : default;
        return header.IsValid ? header : throw VoxmereError.BadData($"The header of '{connection.DataSource}' is damaged");
    }

    public void Write(SqliteConnection connection, int formatVersion)
    {
        var (lower, upper) = (Region.lowerCorner, Region.upperCorner);
        connection.Execute(FormattableString.Invariant($"""
            PRAGMA application_id = {ApplicationId};
            PRAGMA user_version = {formatVersion};
            CREATE TABLE volume (voxel_size, lower_x, lower_y, lower_z, upper_x, upper_y, upper_z);
            INSERT INTO volume VALUES ({(int)Kind}, {lower.x}, {lower.y}, {lower.z}, {upper.x}, {upper.y}, {upper.z});
            """));
    }
}
