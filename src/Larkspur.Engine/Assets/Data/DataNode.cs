namespace Larkspur.Engine.Assets.Data;

public enum DataKind { Null, Text, List, Map }

/// <summary>One value of a YAML file, which remembers where it was written. Asking for the wrong kind is an error at that
/// line.</summary>
public sealed class DataNode
{
    private readonly object? _value;

    private DataNode(object? value, string file, int line) => (_value, File, Line) = (value, file, line);

    public string File { get; }
    public int Line { get; }

    public DataKind Kind => _value switch
    {
        null => DataKind.Null,
        string => DataKind.Text,
        List<DataNode> => DataKind.List,
        _ => DataKind.Map,
    };

    public string Text => _value as string ?? throw Unexpected("a single value");

    /// <summary>A list's items; nothing at all counts as an empty list.</summary>
    public IReadOnlyList<DataNode> Items => _value is null ? [] : _value as List<DataNode> ?? throw Unexpected("a list");

    /// <summary>A map's entries in written order; nothing at all counts as an empty map.</summary>
    public IReadOnlyDictionary<string, DataNode> Entries =>
        _value is null ? [] : _value as OrderedDictionary<string, DataNode> ?? throw Unexpected("a map of names and values");

    /// <summary>What the binder last made of this map.</summary>
    internal Assignments? Assignments { get; set; }

    public DataNode? this[string key] => Entries.GetValueOrDefault(key);

    /// <param name="file">The name that errors give as the source.</param>
    public static DataNode Parse(string yaml, string file) => YamlReader.Read(yaml, file);

    public static DataNode OfText(string? text, string file, int line) => new(text, file, line);

    public static DataNode OfList(IEnumerable<DataNode> items, string file, int line) => new(items.ToList(), file, line);

    /// <summary>Of two entries with one key the later value is kept, in the place of the earlier.</summary>
    public static DataNode OfMap(IEnumerable<KeyValuePair<string, DataNode>> entries, string file, int line)
    {
        var map = new OrderedDictionary<string, DataNode>();
        foreach (var (key, value) in entries)
            map[key] = value;
        return new DataNode(map, file, line);
    }

    /// <summary>Another value from the same line.</summary>
    public DataNode WithText(string? text) => OfText(text, File, Line);

    /// <summary>This map less some of its keys.</summary>
    public DataNode Without(params string[] keys) => OfMap(Entries.Where(entry => !keys.Contains(entry.Key)), File, Line);

    /// <summary>This value with another laid over it: maps merge key by key, anything else is replaced.</summary>
    public DataNode Merge(DataNode over) => Kind != DataKind.Map || over.Kind != DataKind.Map
        ? over
        : OfMap(
            Entries.Concat(over.Entries.Select(e => KeyValuePair.Create(e.Key, this[e.Key]?.Merge(e.Value) ?? e.Value))),
            over.File,
            over.Line);

    public DataNode Require(string key) => this[key] ?? throw Error($"\"{key}\" is missing");

    public T As<T>() => Binder.Read<T>(this);

    public T Get<T>(string key, T fallback) => this[key] is { Kind: not DataKind.Null } value ? value.As<T>() : fallback;

    /// <summary>Fails if this map has any key but the given ones.</summary>
    public void AllowOnly(params ReadOnlySpan<string> keys)
    {
        foreach (var (key, value) in Entries)
        {
            if (!keys.Contains(key))
                throw value.Error($"unknown key \"{key}\"; expected one of: {string.Join(", ", keys)}");
        }
    }

    public ContentException Error(string problem) => new(File, Line, problem);

    public ContentException Unexpected(string expected) => Error($"expected {expected}, found {this}");

    public override string ToString() => Kind switch
    {
        DataKind.Null => "nothing",
        DataKind.Text => $"\"{Text}\"",
        DataKind.List => $"a list of {Items.Count}",
        _ => "a map",
    };
}
