/*
 * Turns the lines of a playtest script into calls of the public methods marked with WordAttribute,
 * which reflection gathers once from this assembly. Read strips comments and blank lines, keeping
 * the line numbers of the file, and Parse picks the word, splits the rest and converts it to the
 * parameter types. Run later supplies the rig and makes the call.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Larkspur.Playtest.Scripts;

/// <summary>One line of a script, read and ready to run.</summary>
public sealed partial record ScriptStep(string File, int Line, string Text, WordAttribute Word, MethodInfo Method,
    object?[] Arguments)
{
    /// <summary>The longest names come first, so that "until screen" is not taken for "until".</summary>
    private static readonly (WordAttribute Word, MethodInfo Method)[] Vocabulary =
    [
        .. from type in typeof(ScriptStep).Assembly.GetTypes()
           from method in type.GetMethods()
           let word = method.GetCustomAttribute<WordAttribute>()
           where word is not null
           orderby word.Name.Length descending
           select (word, method),
    ];

    /// <summary>Reads a whole script, so that a slip in its last line is known before the first runs.</summary>
    public static List<ScriptStep> Read(string file) =>
    [
        .. System.IO.File.ReadLines(file)
            .Select((text, index) => DataNode.OfText(Comment().Replace(text, "").Trim(), file, index + 1))
            .Where(line => line.Text != "")
            .Select(Parse),
    ];

    /// <summary>
    /// The null target means that word methods must be static. DoNotWrapExceptions lets a
    /// PlaytestFailure arrive as itself, not inside a TargetInvocationException.
    /// </summary>
    public object? Run(Rig rig) => Method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [rig, .. Arguments], null);

    public override string ToString() => $"{Path.GetFileName(File)}:{Line}: {Text}";

    private static ScriptStep Parse(DataNode line)
    {
        // The space added to both sides makes whole words match: "expect" does not take
        // "expect-hidden", yet a word without arguments is still found.
        var (word, method) = Array
            .Find(Vocabulary, entry => $"{line.Text} ".StartsWith($"{entry.Word.Name} ", StringComparison.Ordinal));
        if (word is null)
            throw line.Error($"unknown word; there are: {string.Join(", ", Vocabulary.Select(e => e.Word.Name).Order())}");

        var given = Token().Matches(line.Text[word.Name.Length..]).Select(token => token.Value.Trim('"')).ToList();
        var parameters = method.GetParameters()[1..];
        // Surplus tokens flow into a last parameter of type string: "until text Title Sold out
        // now" gives the path "Title" and the text "Sold out now".
        if (given.Count > parameters.Length && parameters is [.., { ParameterType: var last }] && last == typeof(string))
            given = [.. given[..(parameters.Length - 1)], string.Join(' ', given[(parameters.Length - 1)..])];
        if (given.Count > parameters.Length || given.Count < parameters.Count(parameter => !parameter.IsOptional))
        {
            var names = string.Join(' ', parameters.Select(parameter => parameter.Name!.ToUpperInvariant()));
            throw line.Error($"expected {word.Name} {names}");
        }

        // Parameters left out take their declared defaults, so "until staff 3 2 1" waits up to 780
        // seconds.
        return new ScriptStep(line.File, line.Line, line.Text, word, method,
            [.. parameters.Select((p, i) => i < given.Count ? Binder.Read(p.ParameterType, line.WithText(given[i]))
                : p.DefaultValue)]);
    }

    /// <summary>
    /// A # opens a comment only when it stands alone between blanks or line ends, so "#3" stays an
    /// argument.
    /// </summary>
    [GeneratedRegex(@"(^|\s)#(\s.*|$)")]
    private static partial Regex Comment();

    [GeneratedRegex("\"[^\"]*\"|\\S+")]
    private static partial Regex Token();
}
