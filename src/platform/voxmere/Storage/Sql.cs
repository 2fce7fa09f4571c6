using Microsoft.Data.Sqlite;

namespace Corvane.Voxmere;

/// <summary>Short forms of the SQLite calls that the library makes.</summary>
internal static class Sql
{
    /// <summary>
    /// Opens an existing file. Even a reader asks for write access, because it may have to roll back a commit that was cut
    /// short; SQLite settles for reading when the file is write-protected.
    /// </summary>
    public static SqliteConnection Open(string path)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"There is no voxel database at '{path}'");

        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = Path.GetFullPath(path),
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
            DefaultTimeout = 5,
        };
        var connection = new SqliteConnection(settings.ToString());
        connection.Open();
        return connection;
    }

    public static SqliteCommand Command(this SqliteConnection connection, string text, params ReadOnlySpan<object> arguments)
    {
        var command = connection.CreateCommand();
        command.CommandText = text;
        foreach (var argument in arguments)
            command.Parameters.AddWithValue($"?{command.Parameters.Count + 1}", argument);
        return command;
    }

    public static object? Scalar(this SqliteConnection connection, string text, params ReadOnlySpan<object> arguments)
    {
        using var command = connection.Command(text, arguments);
        return command.ExecuteScalar();
    }

    public static void Execute(this SqliteConnection connection, string text, params ReadOnlySpan<object> arguments)
    {
        using var command = connection.Command(text, arguments);
        command.ExecuteNonQuery();
    }

    public static Vector3i Vector(this SqliteDataReader row, int firstColumn) =>
        new(row.GetInt32(firstColumn), row.GetInt32(firstColumn + 1), row.GetInt32(firstColumn + 2));
}
