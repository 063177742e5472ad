using System.Reflection;

namespace Larkspur.Playtest.Checks.Tables;

public sealed partial class TablesCheck
{
    /// <summary>
    /// Every text that players read has its translation, with the placeholders of the source, the words the game uses
    /// and, in Chinese and Japanese, places for a line to break. A text left out would quietly show in English.
    /// </summary>
    private void CheckTranslation(TableFile file, string locale)
    {
        var rowsField = file.Table.GetField(nameof(ConfigGame.data))!;
        var rowType = rowsField.FieldType.GetElementType()!;
        var texts = rowType.GetFields().Where(field => field.IsDefined(typeof(TextCellAttribute), false)).ToArray();
        if (texts.Length == 0)
            return;

        var source = (IConfigData[])rowsField.GetValue(file.Read())!;
        var translated = (IConfigData[])rowsField.GetValue(file.Read(locale))!;
        var where = file.TranslationPath(locale);
        foreach (var (original, translation) in source.Zip(translated))
        {
            foreach (var field in texts)
            {
                var (text, other) = (Text(field, original), Text(field, translation));
                if (!text.Any(char.IsLetter))
                    continue;
                if (other == text)
                    Require(false, $"{where}: {field.Name} of {original.GetId} is not translated");
                else if (!StringsCheck.Placeholders(other).SetEquals(StringsCheck.Placeholders(text)))
                    Require(false, $"{where}: {field.Name} of {original.GetId} has other placeholders than its source");
                else if ((StringsCheck.Unbroken(other, locale) ?? StringsCheck.Misnamed(other, locale)) is { } fault)
                    Require(false, $"{where}: {field.Name} of {original.GetId} {fault}");
            }
        }
    }

    /// <summary>The source's texts use the game's words too: the game is played with a mouse, so it says "Click".</summary>
    private void CheckSourceWords(TableFile file)
    {
        var rowsField = file.Table.GetField(nameof(ConfigGame.data))!;
        var texts = rowsField.FieldType.GetElementType()!.GetFields()
            .Where(field => field.IsDefined(typeof(TextCellAttribute), false)).ToArray();
        if (texts.Length == 0)
            return;
        foreach (var row in (IConfigData[])rowsField.GetValue(file.Read())!)
        {
            foreach (var field in texts)
            {
                if (StringsCheck.Misnamed(Text(field, row), Locales.Source) is { } fault)
                    Require(false, $"{file.Path}: {field.Name} of {row.GetId} {fault}");
            }
        }
    }

    private static string Text(FieldInfo field, IConfigData row) => field.GetValue(row) as string ?? "";
}
