using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Larkspur.Services.Cloud;

/// <summary>
/// A JSON tree in a table with one row per leaf, keyed by its "/" path. Leaves keep their text, so no number is ever
/// rounded; a list counts as one leaf.
/// </summary>
internal sealed class JsonTree
{
    // '0' follows '/', so this range is exactly the paths below a node.
    private const string Subtree = "path = $0 OR (path >= $0 || '/' AND path < $0 || '0')";

    private readonly SqliteConnection _connection;

    public JsonTree(SqliteConnection connection)
    {
        _connection = connection;
        _connection.Execute("CREATE TABLE IF NOT EXISTS nodes (path TEXT NOT NULL UNIQUE, json TEXT NOT NULL)");
    }

    /// <summary>Replaces a node and all below it. Null removes it.</summary>
    public void Set(string path, JsonNode? value)
    {
        _connection.Execute($"DELETE FROM nodes WHERE {Subtree}", path);

        // A leaf above the node now becomes a branch.
        for (var end = path.IndexOf('/'); end >= 0; end = path.IndexOf('/', end + 1))
            _connection.Execute("DELETE FROM nodes WHERE path = $0", path[..end]);
        Insert(path, value);
    }

    /// <summary>Children come in the order they were written.</summary>
    public JsonNode? Get(string path)
    {
        var root = new JsonObject();
        foreach (var row in _connection.Query($"SELECT path, json FROM nodes WHERE {Subtree} ORDER BY rowid", path))
        {
            var leaf = JsonNode.Parse(row[1]!);
            if (row[0] == path)
                return leaf;

            var names = row[0]![(path.Length + 1)..].Split('/');
            var parent = names[..^1].Aggregate(root, (node, name) => (node[name] ??= new JsonObject()).AsObject());
            parent[names[^1]] = leaf;
        }

        return root.Count > 0 ? root : null;
    }

    private void Insert(string path, JsonNode? value)
    {
        if (value is JsonObject { Count: > 0 } children)
        {
            foreach (var (name, child) in children)
                Insert($"{path}/{name}", child);
        }
        else if (value is not null)
        {
            _connection.Execute("INSERT INTO nodes VALUES ($0, $1)", path, value.ToJsonString());
        }
    }
}
