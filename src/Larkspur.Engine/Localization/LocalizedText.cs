/*
 * Checks a key when content is read but looks the text up at each call, so an instance follows a
 * later change of language.
 */
namespace Larkspur.Engine.Localization;

/// <summary>Names a text by table and key. Content writes it as "UIString:Video/Double".</summary>
public sealed record LocalizedText(string Table, string Key)
{
    /// <summary>
    /// Only the first colon splits, so "A:b:c" gives key "b:c". A key found only in the source
    /// language passes too, through the table's fallback.
    /// </summary>
    public static LocalizedText FromData(DataNode node) => node.Text.Split(':', 2) switch
    {
        [var table, var key] when Locales.Table(table).Find(key) is not null => new LocalizedText(table, key),
        [var table, var key] => throw node.Error($"the string table \"{table}\" has no key \"{key}\""),
        _ => throw node.Unexpected("a text as Table:Key"),
    };

    /// <inheritdoc cref="Locales.Get"/>
    public string Get(params object?[] arguments) => Locales.Get(Table, Key, arguments);

    /// <inheritdoc cref="Locales.Get"/>
    public AssetHandle<string> GetAsync(params object?[] arguments) => Locales.GetAsync(Table, Key, arguments);

    public override string ToString() => $"{Table}:{Key}";
}
