/*
 * Rewrites DataNode trees before Blueprint reads their entries: Apply fills a template with its
 * arguments, and Repeat later unrolls the children found in the result. Both use Substitute, which
 * walks down through lists and maps and builds new ones. Names without a value are left as
 * written, which is how "$i" gets through Apply until Repeat gives it one.
 */
using System.Globalization;

namespace Larkspur.Engine.Assets.Templates;

/// <summary>
/// Fills a template's parameters in. "$name" stands for a whole value and "${name}" for part of a text.
/// An entry whose parameter is empty is left out, so the field keeps its default.
/// </summary>
public static class Parameters
{
    public static DataNode Apply(DataNode template, DataNode? arguments)
    {
        var values = new Dictionary<string, DataNode>(template["params"]?.Entries ?? new Dictionary<string, DataNode>());
        if (arguments is not null)
        {
            // Has to come before the loop, which would add undeclared names to the very keys that
            // are allowed.
            arguments.AllowOnly([.. values.Keys]);
            foreach (var (name, value) in arguments.Entries)
                values[name] = value;
        }

        // Blueprint would reject "params" as an unknown key, so it is taken out here.
        return template["params"] is null ? template : Substitute(template.Without("params"), values);
    }

    /// <summary>Unrolls a child that has "repeat: 3" or "repeat: [a, b]". Each copy sees "$i": its number from 1, or its
    /// item.</summary>
    public static IEnumerable<KeyValuePair<string, DataNode>> Repeat(KeyValuePair<string, DataNode> child)
    {
        if (child.Value.Kind != DataKind.Map || child.Value["repeat"] is not { } repeat)
            return [child];
        // Copies with the same name would all be applied to one child.
        if (!child.Key.Contains("${i}"))
            throw repeat.Error("the name of a repeated child must contain ${i}");

        // "repeat: 3" gives the texts 1, 2 and 3; 0 gives no child at all.
        var items = repeat.Kind == DataKind.List
            ? repeat.Items
            : Enumerable.Range(1, repeat.As<int>()).Select(i => repeat.WithText(i.ToString(CultureInfo.InvariantCulture)));
        return items.Select(item => KeyValuePair.Create(
            child.Key.Replace("${i}", item.Text),
            Substitute(child.Value.Without("repeat"), new() { ["i"] = item })));
    }

    private static DataNode Substitute(DataNode node, Dictionary<string, DataNode> values) => node.Kind switch
    {
        DataKind.Text when node.Text is ['$', .. var name] && values.TryGetValue(name, out var value) => value,
        DataKind.Text when node.Text.Contains("${") => node.WithText(Interpolate(node.Text, values)),
        DataKind.List => DataNode.OfList(node.Items.Select(item => Substitute(item, values)), node.File, node.Line),
        DataKind.Map => DataNode.OfMap(SubstituteEntries(node, values), node.File, node.Line),
        _ => node,
    };

    private static IEnumerable<KeyValuePair<string, DataNode>> SubstituteEntries(DataNode map,
        Dictionary<string, DataNode> values)
    {
        foreach (var (key, written) in map.Entries)
        {
            var value = Substitute(written, values);
            // An entry emptied by a parameter is dropped, but one written empty stays. "when"
            // stays too, since ApplyChild takes a missing one as yes.
            if (value.Kind != DataKind.Null || written.Kind == DataKind.Null || key == "when")
                yield return new(Interpolate(key, values), value);
        }
    }

    /// <summary>
    /// Parameters that are lists or maps are passed over, so a "${name}" for one of them stays in
    /// the text.
    /// </summary>
    private static string Interpolate(string text, Dictionary<string, DataNode> values) => !text.Contains("${")
        ? text
        : values.Where(value => value.Value.Kind is DataKind.Text or DataKind.Null)
            .Aggregate(text, (result, value) => result.Replace($"${{{value.Key}}}", value.Value.As<string?>()));
}
