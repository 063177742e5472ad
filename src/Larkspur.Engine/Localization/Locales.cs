namespace Larkspur.Engine.Localization;

/// <summary>The languages in <c>content/strings</c>, and the tables of the selected one.</summary>
public static class Locales
{
    /// <summary>The language the game is written in. It stands in for whatever a translation lacks.</summary>
    public const string Source = "en";

    private static readonly Dictionary<(string Locale, string Table), StringTable> Tables = [];

    public static string Selected { get; private set; } = Source;

    /// <summary>Every language that has a folder, the source first.</summary>
    public static IEnumerable<string> Translated =>
        Content.Files("strings").Select(file => file.Split('/')[1]).Prepend(Source).Distinct();

    /// <summary>Those of <see cref="Translated"/> that a font on this machine can show.</summary>
    public static IEnumerable<string> Available => Translated.Where(CanShow);

    /// <summary>The service's start, which ends in a later frame.</summary>
    public static AssetHandle<string> InitializeAsync() => AssetHandle.Start(() => Selected);

    /// <summary>Selects a language if it is available, and otherwise leaves the selection as it is.</summary>
    public static bool Select(string locale)
    {
        if (!Translated.Contains(locale) || !CanShow(locale))
            return false;
        Selected = locale;
        return true;
    }

    public static IEnumerable<string> TableNames(string locale) =>
        Content.Files($"strings/{locale}").Select(file => Path.GetFileNameWithoutExtension(file));

    public static StringTable Table(string table) => Table(table, Selected);

    public static StringTable Table(string table, string locale) => Tables.TryGetValue((locale, table), out var loaded)
        ? loaded
        : Tables[(locale, table)] = new StringTable(table, locale, locale == Source ? null : Table(table, Source));

    public static AssetHandle<StringTable> LoadTableAsync(string table) => AssetHandle.Start(() => Table(table));

    /// <summary>The text with its placeholders filled in. A missing key is logged as an error and shown as it is.</summary>
    public static string Get(string table, string key, params object?[] arguments) => Table(table).Format(key, arguments);

    /// <inheritdoc cref="Get"/>
    public static AssetHandle<string> GetAsync(string table, string key, params object?[] arguments) =>
        AssetHandle.Start(() => Get(table, key, arguments));

    /// <summary>The assets that carry the table's name as a label. Their source translates them into the selected
    /// language.</summary>
    public static AssetHandle<AssetTable> LoadAssetTableAsync(string table) => AssetHandle.Start(() => new AssetTable(table));

    internal static void Reset()
    {
        Tables.Clear();
        Selected = Source;
    }

    // A translation keeps names such as the game's in the source's letters, which the game's own typeface has; a few of
    // its other letters tell whether a font on this machine has the language.
    private static bool CanShow(string locale) => locale == Source || TableNames(locale).Take(1).All(table =>
        Fonts.CanShow(string.Concat(Table(table, locale).Texts.Values
            .SelectMany(text => text.Where(letter => char.IsLetter(letter) && !char.IsAscii(letter))).Distinct().Take(8))));
}
