/*
 * Parses one YAML document by recursive descent: ReadNode takes the next node from the parser and
 * hands lists and maps to ReadItems and ReadEntries, which call it back for their contents. They
 * share one forward-only parser, so each must take exactly the events of its own node. Parser
 * errors leave Read as a ContentException with file and line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Larkspur.Engine.Assets.Data;

/// <summary>Turns YAML text into <see cref="DataNode"/>s, with anchors and the merge key "&lt;&lt;".</summary>
internal sealed class YamlReader(string yaml, string file)
{
    private readonly Parser _parser = new(new StringReader(yaml));
    /// <summary>
    /// Filled as nodes are finished, so an alias finds only an anchor whose node ended before it; a
    /// name used again replaces the earlier node.
    /// </summary>
    private readonly Dictionary<AnchorName, DataNode> _anchors = [];

    public static DataNode Read(string yaml, string file)
    {
        var reader = new YamlReader(yaml, file);
        try
        {
            return reader.ReadDocument();
        }
        catch (YamlException exception)
        {
            throw new ContentException(file, (int)exception.Start.Line, exception.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up this way on a bracket that is never closed.
            throw new ContentException(file, (int)(reader._parser.Current?.End.Line ?? 0), "expected a closing bracket");
        }
    }

    private DataNode ReadDocument()
    {
        _parser.Consume<StreamStart>();
        if (!_parser.TryConsume<DocumentStart>(out _))
            return DataNode.OfText(null, file, 1);

        var root = ReadNode();
        _parser.Consume<DocumentEnd>();
        _parser.Consume<StreamEnd>();
        return root;
    }

    private DataNode ReadNode()
    {
        if (_parser.TryConsume<AnchorAlias>(out var alias))
        {
            return _anchors.GetValueOrDefault(alias.Value)
                   ?? throw new ContentException(file, (int)alias.Start.Line, $"no anchor is named \"{alias.Value}\"");
        }

        var start = _parser.Consume<NodeEvent>();
        var line = (int)start.Start.Line;
        // Only a plain scalar can be null: a quoted "null" or "" stays text.
        var node = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => DataNode.OfText(null, file, line),
            Scalar scalar => DataNode.OfText(scalar.Value, file, line),
            SequenceStart => DataNode.OfList(ReadItems(), file, line),
            _ => DataNode.OfMap(ReadEntries(), file, line),
        };
        if (!start.Anchor.IsEmpty)
            _anchors[start.Anchor] = node;
        return node;
    }

    /// <summary>
    /// Takes events from the parser while it is enumerated, so it must be run through once, to its
    /// end, before the next node is read.
    /// </summary>
    private IEnumerable<DataNode> ReadItems()
    {
        while (!_parser.TryConsume<SequenceEnd>(out _))
            yield return ReadNode();
    }

    private IEnumerable<KeyValuePair<string, DataNode>> ReadEntries()
    {
        // Holds the keys written out in this map, not the merged ones. With a: 1 before a merge of
        // {a: 2, b: 3}, the merge yields only b; with the merge first, a is yielded twice, as 2
        // and then 1.
        var written = new HashSet<string>();
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            var (key, value) = (ReadNode(), ReadNode());
            if (key.Text == "<<")
            {
                foreach (var entry in value.Entries.Where(entry => !written.Contains(entry.Key)))
                    yield return entry;
            }
            else
            {
                yield return written.Add(key.Text) ? new(key.Text, value) : throw key.Error($"{key} is written twice");
            }
        }
    }
}
