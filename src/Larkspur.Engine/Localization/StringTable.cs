using System.Globalization;

namespace Larkspur.Engine.Localization;

/// <summary>The texts of one subject in one language: <c>strings/LOCALE/TABLE.yaml</c>, a key and its text to a line.</summary>
public sealed class StringTable
{
    private readonly StringTable? _fallback;

    internal StringTable(string name, string locale, StringTable? fallback)
    {
        var file = $"strings/{locale}/{name}.yaml";
        (Name, _fallback) = (name, fallback);
        Texts = Content.HasFile(file)
            ? Content.ReadData(file).Entries.ToDictionary(entry => entry.Key, entry => entry.Value.As<string?>() ?? "")
            : [];
    }

    public string Name { get; }

    /// <summary>What this language's own file holds.</summary>
    public IReadOnlyDictionary<string, string> Texts { get; }

    /// <summary>The keys that all languages share.</summary>
    public IEnumerable<string> Keys => _fallback?.Keys ?? Texts.Keys;

    public string? Find(string key) => Texts.GetValueOrDefault(key) ?? _fallback?.Find(key);

    /// <inheritdoc cref="Locales.Get"/>
    public string Format(string key, params object?[] arguments)
    {
        if (Find(key) is { } text)
            return arguments.Length == 0 ? text : string.Format(CultureInfo.CurrentCulture, text, arguments);
        Log.Error($"The string table \"{Name}\" has no key \"{key}\".");
        return key;
    }
}
