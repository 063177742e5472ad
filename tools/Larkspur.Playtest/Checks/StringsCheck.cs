using System.Text.RegularExpressions;

namespace Larkspur.Playtest.Checks;

/// <summary>Every translation has exactly the source's keys, and each text the same placeholders.</summary>
public sealed partial class StringsCheck : IContentCheck
{
    public void Run(Findings findings)
    {
        foreach (var locale in Locales.Translated)
        {
            foreach (var table in Locales.TableNames(Locales.Source).Union(Locales.TableNames(locale)))
                findings.Try(table, () => Compare(table, locale, findings));
        }

        foreach (var locale in Locales.Translated.Prepend(Locales.Source).Distinct())
        {
            foreach (var table in Locales.TableNames(locale))
            {
                foreach (var (key, text) in Locales.Table(table, locale).Texts)
                {
                    findings.Require(!DetachedUnit().IsMatch(text),
                        $"content/strings/{locale}/{table}.yaml: \"{key}\" parts a length of time from its unit; "
                        + "every screen writes \"9m56s\", \"14.0s\", \"9分56秒\"");
                    // The translations are held to their words where they are compared with the source.
                    if (locale == Locales.Source && Misnamed(text, locale) is { } word)
                        findings.Add($"content/strings/{locale}/{table}.yaml: \"{key}\" {word}");
                }
            }
        }
    }

    private static void Compare(string table, string locale, Findings findings)
    {
        var (source, texts) = (Locales.Table(table, Locales.Source).Texts, Locales.Table(table, locale).Texts);
        var file = $"content/strings/{locale}/{table}.yaml";
        foreach (var key in source.Keys.Union(texts.Keys))
        {
            if (!texts.TryGetValue(key, out var text))
            {
                findings.Add($"{file}: \"{key}\" is missing");
            }
            else if (!source.TryGetValue(key, out var original))
            {
                findings.Add($"{file}: \"{key}\" is not a key of the source language");
            }
            else
            {
                findings.Require(Placeholders(text).SetEquals(Placeholders(original)),
                    $"{file}: \"{key}\" has other placeholders than its source");
                findings.Require(!Multiplier().IsMatch(text),
                    $"{file}: \"{key}\" writes a multiplier with a letter; every screen writes \"×{{0}}\"");
                if (Unbroken(text, locale) is { } phrase)
                    findings.Add($"{file}: \"{key}\" {phrase}");
                if (Misnamed(text, locale) is { } word)
                    findings.Add($"{file}: \"{key}\" {word}");
            }
        }
    }

    /// <summary>Characters of Chinese or Japanese that a line must take whole; a longer run shrinks its label.</summary>
    private const int LongestPhrase = 12;

    /// <summary>What is wrong with a text whose longest run without a place to break is too long for a line, or null.</summary>
    internal static string? Unbroken(string text, string locale)
    {
        var phrase = WordBreaks.LongestPhrase(text, locale);
        return phrase.Length <= LongestPhrase
            ? null
            : $"has \"{phrase}\", {phrase.Length} characters with no place between phrases for a line to break; "
                + "part it into words the dictionary knows";
    }

    /// <summary>
    /// Words a translation leaves for the one the game uses for the same thing: the pointer clicks, as the guide says, and
    /// a pet's stamina is what its page names.
    /// </summary>
    private static readonly Dictionary<string, (string Avoided, string Used)[]> Terms = new()
    {
        ["en"] = [("Tap ", "Click"), (" tap ", "click")],
        ["ja"] = [("タップ", "クリック"), ("スタミナ", "体力")],
    };

    /// <summary>What is wrong with a text that names a thing otherwise than the game does, or null.</summary>
    internal static string? Misnamed(string text, string locale) =>
        Terms.GetValueOrDefault(locale, []).FirstOrDefault(term => text.Contains(term.Avoided, StringComparison.Ordinal))
            is ({ } avoided, { } used)
            ? $"says \"{avoided}\" where the game says \"{used}\""
            : null;

    /// <summary>The numbered holes of a text, as in "{0}" and "{1:0.0}".</summary>
    internal static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"(?<![A-Za-z])[xX]\{\d|\{\d[^}]*\}[xX](?![A-Za-z])")]
    private static partial Regex Multiplier();

    /// <summary>A number written apart from the unit of time after it: "{0} s", "{0} 秒".</summary>
    [GeneratedRegex(@"\{\d[^}]*\}[ \u00A0]+(?:[smhd](?![A-Za-z])|秒|分|時間|小时|天)")]
    private static partial Regex DetachedUnit();
}
