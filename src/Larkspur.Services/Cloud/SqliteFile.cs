using Microsoft.Data.Sqlite;

namespace Larkspur.Services.Cloud;

/// <summary>Short ways to use the stand-ins' SQLite file. Statements take their arguments as $0, $1 and so on.</summary>
public static class SqliteFile
{
    public static SqliteConnection Open(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        var options = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false, DefaultTimeout = 2 };
        var connection = new SqliteConnection(options.ConnectionString);
        try
        {
            connection.Open();

            // A commit then survives a killed process without waiting for the disk, which would cost a frame.
            connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public static void Execute(this SqliteConnection connection, string sql, params object?[] arguments)
    {
        using var command = Prepare(connection, sql, arguments);
        command.ExecuteNonQuery();
    }

    /// <summary>Every row, each cell as text.</summary>
    public static List<string?[]> Query(this SqliteConnection connection, string sql, params object?[] arguments)
    {
        using var command = Prepare(connection, sql, arguments);
        using var reader = command.ExecuteReader();
        var rows = new List<string?[]>();
        while (reader.Read())
            rows.Add([.. Enumerable.Range(0, reader.FieldCount).Select(i => reader.IsDBNull(i) ? null : reader.GetString(i))]);
        return rows;
    }

    private static SqliteCommand Prepare(SqliteConnection connection, string sql, object?[] arguments)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"${i}", arguments[i] ?? DBNull.Value);
        return command;
    }
}
