using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Larkspur.Services.Cloud;

/// <summary>
/// The cloud database, played by one SQLite file on this machine. Data folders that name the same file act as devices
/// on one network. Every change goes through the device's outbox, which is what lets offline changes outlive a quit.
/// </summary>
/// <param name="device">Tells this device's outbox from the others'. It must be the same in every run.</param>
/// <param name="currentUser">The signed-in user, who may touch only the tree under "Save/{user}".</param>
public sealed class SqliteCloudDatabase(string file, string device, Func<string?> currentUser) : ICloudDatabase, IDisposable
{
    private TaskCompletionSource _outboxSent = new();
    private SqliteConnection? _connection;
    private JsonTree _tree = null!;
    private bool _offline;

    public StandInFault Fault { get; set; }

    // Opened on first use, so that a broken file fails the calls that need it and not the game's start.
    private SqliteConnection Connection => _connection ??= Open();

    public void SetOffline(bool offline)
    {
        _offline = offline;
        if (offline || Fault != StandInFault.None)
            return;

        try
        {
            SendOutbox();
        }
        catch (SqliteException error)
        {
            Log.Warning($"The cloud outbox stays for later: {error.Message}");
        }
    }

    public Task Set(string path, string json) => Change(path, json);

    public Task Remove(string path) => Change(path, null);

    public async Task<DataSnapshot> Read(string path)
    {
        try
        {
            await Misbehave();
            CheckAccess(path);
            if (_offline)
                throw new IOException("The cloud database is offline.");

            SendOutbox();
            return new DataSnapshot(path[(path.LastIndexOf('/') + 1)..], _tree.Get(path));
        }
        finally
        {
            await NextFrame();
        }
    }

    public void Dispose()
    {
        _connection?.Dispose();
        _connection = null;
    }

    private static Task NextFrame()
    {
        var frame = new TaskCompletionSource();
        MainThread.NextFrame(frame.SetResult);
        return frame.Task;
    }

    private async Task Change(string path, string? json)
    {
        try
        {
            await Misbehave();
            CheckAccess(path);
            var sent = Enqueue(path, json);
            if (!_offline)
                SendOutbox();
            await sent;
        }
        finally
        {
            await NextFrame();
        }
    }

    private Task Misbehave() => Fault switch
    {
        StandInFault.Fail => Task.FromException(new IOException("The cloud database cannot be reached.")),
        StandInFault.Cancel => Task.FromCanceled(new CancellationToken(canceled: true)),
        StandInFault.Hang => new TaskCompletionSource().Task,
        _ => Task.CompletedTask,
    };

    private void CheckAccess(string path)
    {
        if (currentUser() is not { Length: > 0 } user
            || !$"{path}/".StartsWith($"{SavePath.ComposePlayerFolder(user)}/", StringComparison.Ordinal))
        {
            throw new UnauthorizedAccessException($"{path} does not belong to the signed-in user.");
        }
    }

    private Task Enqueue(string path, string? json)
    {
        // Parsed now: broken text in the outbox would block everything behind it.
        var value = json is null ? null : JsonNode.Parse(json)?.ToJsonString();

        // A later change of a node makes an earlier one pointless, so a long time offline does not fill the file.
        Connection.Execute("INSERT OR REPLACE INTO outbox VALUES ($0, $1, $2)", device, path, value);
        return _outboxSent.Task;
    }

    private void SendOutbox()
    {
        using (var transaction = Connection.BeginTransaction())
        {
            foreach (var change in Connection.Query("SELECT path, json FROM outbox WHERE device = $0 ORDER BY rowid", device))
                _tree.Set(change[0]!, change[1] is { } json ? JsonNode.Parse(json) : null);
            Connection.Execute("DELETE FROM outbox WHERE device = $0", device);
            transaction.Commit();
        }

        var sent = _outboxSent;
        _outboxSent = new TaskCompletionSource();
        sent.SetResult();
    }

    private SqliteConnection Open()
    {
        var connection = SqliteFile.Open(file);
        connection.Execute(
            "CREATE TABLE IF NOT EXISTS outbox (device TEXT NOT NULL, path TEXT NOT NULL, json TEXT, UNIQUE (device, path))");
        _tree = new JsonTree(connection);
        return connection;
    }
}
