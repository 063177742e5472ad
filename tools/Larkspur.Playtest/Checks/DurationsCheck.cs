using System.Reflection;
using System.Text.RegularExpressions;

namespace Larkspur.Playtest.Checks;

/// <summary>
/// A length of time in Chinese or Japanese stands against its number ("4秒", not "4 秒"), as every clock and duration of
/// the game writes it, in the string tables and in the translated texts of the tables alike.
/// </summary>
public sealed class DurationsCheck : IContentCheck
{
    // The unit words of the language's own durations, in the table "UIString".
    private static readonly string[] UnitKeys = ["Day", "Hour", "Minute", "Second"];

    public void Run(Findings findings)
    {
        foreach (var locale in Locales.Translated.Where(locale => locale != Locales.Source))
        {
            var units = Units(locale);
            if (units.Count == 0)
                continue;
            foreach (var table in Locales.TableNames(locale))
            {
                foreach (var (key, text) in Locales.Table(table, locale).Texts)
                    Hold(findings, units, text, $"content/strings/{locale}/{table}.yaml: \"{key}\"");
            }
            foreach (var file in TableFile.All.Where(file => file.Flags.localized))
                findings.Try(file.Path, () => HoldTable(findings, units, file, locale));
        }
    }

    /// <summary>The units as text patterns: a number or a placeholder, then white space, then the unit.</summary>
    private static List<(string Unit, Regex Spaced)> Units(string locale)
    {
        var words = Locales.Table("UIString", locale).Texts;
        return [.. UnitKeys.Select(key => words.GetValueOrDefault(key, "").Trim())
            .Where(unit => unit.Length > 0 && WordBreaks.IsCjk(unit[0]))
            .Distinct()
            .Select(unit => (unit, new Regex($@"(\d|\{{\d[^}}]*\}})\s+{Regex.Escape(unit)}")))];
    }

    private static void HoldTable(Findings findings, List<(string Unit, Regex Spaced)> units, TableFile file, string locale)
    {
        var rowsField = file.Table.GetField(nameof(ConfigGame.data))!;
        var texts = rowsField.FieldType.GetElementType()!.GetFields()
            .Where(field => field.IsDefined(typeof(TextCellAttribute), false)).ToArray();
        if (texts.Length == 0)
            return;
        foreach (var row in (IConfigData[])rowsField.GetValue(file.Read(locale))!)
        {
            foreach (var field in texts)
            {
                Hold(findings, units, field.GetValue(row) as string ?? "",
                    $"{file.TranslationPath(locale)}: {field.Name} of {row.GetId}");
            }
        }
    }

    private static void Hold(Findings findings, List<(string Unit, Regex Spaced)> units, string text, string where)
    {
        foreach (var (unit, spaced) in units)
        {
            findings.Require(!spaced.IsMatch(text),
                $"{where} spaces a number from \"{unit}\"; a length of time is written \"{{0}}{unit}\" as the clocks write it");
        }
    }
}
