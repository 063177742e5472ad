using System.Text.Json;
using System.Text.Json.Nodes;

namespace Larkspur.Core.Data.Cloud;

/// <summary>A node of the cloud tree as it was when it was read.</summary>
public sealed class DataSnapshot(string key, JsonNode? node)
{
    public string Key => key;

    public bool Exists => node is not null;

    public IEnumerable<DataSnapshot> Children =>
        node is JsonObject children ? children.Select(child => new DataSnapshot(child.Key, child.Value)) : [];

    /// <summary>Null when the node does not exist.</summary>
    public string? RawJson => node?.ToJsonString();

    /// <summary>A string, bool, long or double for a leaf, else the JSON node itself.</summary>
    public object? Value => node?.GetValueKind() switch
    {
        JsonValueKind.String => node.GetValue<string>(),
        JsonValueKind.True or JsonValueKind.False => node.GetValue<bool>(),
        JsonValueKind.Number when node.AsValue().TryGetValue(out long whole) => (object)whole,
        JsonValueKind.Number => node.GetValue<double>(),
        _ => node,
    };

    /// <summary>A child that is not there gives an empty snapshot.</summary>
    public DataSnapshot Child(string name) => new(name, (node as JsonObject)?[name]);

    public bool HasChild(string name) => Child(name).Exists;
}
