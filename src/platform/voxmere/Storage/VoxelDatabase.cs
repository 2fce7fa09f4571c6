/*
 * Keeps the chunks of a volume in SQLite, one row for each chunk that is not empty. Create lays
 * out a new file; Open reads the header and the stored keys and checks both before anyone gets the
 * object. The chunks table and the temporary overrides table have the same columns, so one Read
 * and one Write serve both. Commit puts edits into chunks and clears the overrides in one
 * transaction, and only then updates Keys.
 */
using Microsoft.Data.Sqlite;

namespace Corvane.Voxmere;

/// <summary>
/// A ".vdb" file. Only <see cref="Commit"/> writes to it: override chunks that do not fit in memory wait in a temporary table,
/// which SQLite keeps in a file of its own.
/// </summary>
internal sealed class VoxelDatabase : IDisposable
{
    private const int FormatVersion = 2;
    private const string ChunkColumns = "(x INTEGER, y INTEGER, z INTEGER, data BLOB, PRIMARY KEY (x, y, z))";
    /// <summary>
    /// Sql.Command names its arguments ?1, ?2 and so on in the order given, so x, y and z have to
    /// be the first three arguments wherever this is used.
    /// </summary>
    private const string AtKey = "WHERE x = ?1 AND y = ?2 AND z = ?3";

    private readonly SqliteConnection connection;
    private readonly ChunkCodec codec;
    private readonly bool writable;

    /// <summary>
    /// The header has to be read first, because the codec needs its kind and the key check its
    /// region. If anything here throws, Open closes the connection.
    /// </summary>
    private VoxelDatabase(SqliteConnection connection, bool writable)
    {
        this.connection = connection;
        this.writable = writable;
        Header = VolumeHeader.Read(connection, FormatVersion);
        codec = new ChunkCodec(Header.Kind);
        // A negative cache size is in KiB, so SQLite's page cache is held to about 256 KiB. The
        // temporary table belongs to this connection and vanishes with it.
        connection.Execute($"PRAGMA cache_size = -256; CREATE TEMP TABLE overrides {ChunkColumns}");

        using var query = connection.Command("SELECT x, y, z FROM chunks");
        using var rows = query.ExecuteReader();
        while (rows.Read())
            Keys.Add(rows.Vector(0));
        // A key outside the region would belong to a chunk that the volume cannot have, so the
        // whole file is refused.
        if (!Keys.All(Chunk.KeysOf(Header.Region).Contains))
            throw VoxmereError.BadData($"'{connection.DataSource}' holds chunks outside its region");
    }

    public VolumeHeader Header { get; }

    /// <summary>The chunks that are stored. All others are empty.</summary>
    public HashSet<Vector3i> Keys { get; } = [];

    /// <summary>Makes the file of an empty volume. A file that is already there is never replaced.</summary>
    public static void Create(string path, VolumeHeader header)
    {
        // The header is tested before the disk is touched, so a bad one leaves neither a folder
        // nor a file.
        if (!header.IsValid)
            throw new ArgumentException($"{header.Region} is inverted or reaches beyond ±{VolumeHeader.MaxCoordinate}");
        // A file of zero length counts as absent, since SQLite takes it for a new, empty database.
        if (new FileInfo(path) is { Exists: true, Length: > 0 })
            throw new IOException($"'{path}' already exists");

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // Sql.Open refuses a missing file and its mode does not create one, so an empty file has
        // to be there first.
        File.WriteAllBytes(path, []);
        using var connection = Sql.Open(path);
        // The header and the chunks table appear together or not at all.
        using var transaction = connection.BeginTransaction();
        header.Write(connection, FormatVersion);
        connection.Execute($"CREATE TABLE chunks {ChunkColumns}");
        transaction.Commit();
    }

    public static VoxelDatabase Open(string path, bool writable)
    {
        const int sqliteCorrupt = 11, sqliteNotADatabase = 26;
        // Declared outside the try so that both handlers can close it. It is still null when
        // Sql.Open itself throws.
        SqliteConnection? connection = null;
        try
        {
            connection = Sql.Open(path);
            return new VoxelDatabase(connection, writable);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is sqliteCorrupt or sqliteNotADatabase)
        {
            // SQLite's own words name neither the file nor what it was meant to be.
            connection?.Dispose();
            var problem = error.SqliteErrorCode == sqliteCorrupt ? "is damaged" : "is not a voxel database";
            throw VoxmereError.BadData($"'{path}' {problem}");
        }
        catch
        {
            connection?.Dispose();
            throw;
        }
    }

    public Chunk ReadStored(Vector3i key) => Read("chunks", key);

    public Chunk ReadOverride(Vector3i key) => Read("overrides", key);

    /// <summary>
    /// This needs no check of writable, because it goes to the temporary table and leaves the
    /// volume's file alone.
    /// </summary>
    public void WriteOverride(Vector3i key, Chunk chunk) => Write("overrides", key, chunk);

    public void ClearOverrides() => connection.Execute("DELETE FROM overrides");

    /// <summary>Stores all of the chunks or, if anything goes wrong, none.</summary>
    public void Commit(IEnumerable<(Vector3i Key, Chunk Chunk)> chunks)
    {
        if (!writable)
            throw new VoxmereError(ResultCode.VX_READ_ONLY, $"'{connection.DataSource}' was opened read-only");

        // The keys are gathered aside, so that a commit that fails leaves Keys matching what the
        // file still holds.
        List<Vector3i> written = [], emptied = [];
        // Leaving this block without reaching Commit rolls everything back.
        using (var transaction = connection.BeginTransaction())
        {
            foreach (var (key, chunk) in chunks)
            {
                (chunk.IsEmpty ? emptied : written).Add(key);
                // An empty chunk is stored as the absence of a row, so its old row is deleted.
                if (chunk.IsEmpty)
                    connection.Execute($"DELETE FROM chunks {AtKey}", key.x, key.y, key.z);
                else
                    Write("chunks", key, chunk);
            }
            // The clearing waits until the loop is done, because the sequence may be lazy and
            // still be reading overrides as it runs.
            ClearOverrides();
            transaction.Commit();
        }
        Keys.UnionWith(written);
        Keys.ExceptWith(emptied);
    }

    public void Dispose() => connection.Dispose();

    /// <summary>
    /// A missing row reaches Decode as null. A null that comes back from Decode is reported as
    /// damage. The table name is part of the text because SQL parameters cannot stand for names.
    /// </summary>
    private Chunk Read(string table, Vector3i key) =>
        codec.Decode(connection.Scalar($"SELECT data FROM {table} {AtKey}", key.x, key.y, key.z) as byte[])
        ?? throw VoxmereError.BadData($"Chunk {key} of '{connection.DataSource}' is damaged");

    /// <summary>
    /// The key is the primary key, so writing a chunk again replaces its row.
    /// </summary>
    private void Write(string table, Vector3i key, Chunk chunk) =>
        connection.Execute($"INSERT OR REPLACE INTO {table} VALUES (?1, ?2, ?3, ?4)", key.x, key.y, key.z, codec.Encode(chunk));
}
