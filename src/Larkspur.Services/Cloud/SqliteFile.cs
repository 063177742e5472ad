using Microsoft.Data.Sqlite;

namespace Larkspur.Services.Cloud;

/// <summary>Short ways to use the stand-ins' SQLite file. Statements take their arguments as $0, $1 and so on.</summary>
public static class SqliteFile
{
    private const int CorruptCode = 11;
    private const int NotADatabaseCode = 26;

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

    /// <summary>
    /// Moves a damaged database out of the way, with its journal, so that the next open makes a new one and the old bytes
    /// are kept for whoever wants to rescue them. A file that is merely busy, or cannot be moved, stays where it is.
    /// </summary>
    /// <returns>Where the damaged file went; null when it was sound or absent.</returns>
    public static string? SetAsideIfDamaged(string file, string damagedFolder)
    {
        if (Damage(file) is not { } damage)
            return null;

        // A folder has no bytes to name it by, and goes whole under a number of its own.
        var isFolder = Directory.Exists(file);
        var name = Path.Combine(damagedFolder, Path.GetFileName(file));
        var copy = isFolder
            ? Enumerable.Range(1, int.MaxValue).Select(number => $"{name}.moved-{number}").First(path => !Path.Exists(path))
            : $"{name}.{Convert.ToHexStringLower(Hash(file), 0, 4)}";
        try
        {
            Directory.CreateDirectory(damagedFolder);
            foreach (var journal in new[] { "-wal", "-shm" })
            {
                if (File.Exists(file + journal))
                    File.Move(file + journal, copy + journal, overwrite: true);
            }

            if (isFolder)
                Directory.Move(file, copy);
            else
                File.Move(file, copy, overwrite: true);
            Log.Error($"{file} is damaged ({damage}), so it is kept as {copy} and a new one is made.");
            return copy;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{file} is damaged ({damage}) and could not be set aside, so it is left as it is: {error.Message}");
            return null;
        }
    }

    private static string? Damage(string file)
    {
        if (Directory.Exists(file))
            return "a folder stands in its place";
        if (!File.Exists(file))
            return null;
        if (new FileInfo(file).Length == 0)
            return File.Exists(file + "-wal") && new FileInfo(file + "-wal").Length > 0 ? null : "it is empty";

        var options = new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Pooling = false,
            DefaultTimeout = 2,
            Mode = SqliteOpenMode.ReadWrite,
        };
        try
        {
            using var connection = new SqliteConnection(options.ConnectionString);
            connection.Open();
            var verdict = connection.Query("PRAGMA quick_check").ConvertAll(row => row[0]);
            return verdict is ["ok"] ? null : string.Join("; ", verdict);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is CorruptCode or NotADatabaseCode)
        {
            return error.Message;
        }
        catch (SqliteException)
        {
            // Busy or locked by another device: not damage.
            return null;
        }
    }

    private static byte[] Hash(string file)
    {
        using var stream = File.OpenRead(file);
        return System.Security.Cryptography.SHA256.HashData(stream);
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
