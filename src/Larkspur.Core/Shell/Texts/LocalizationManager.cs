namespace Larkspur.Core.Shell.Texts;

/// <summary>
/// The two string tables that game logic reads at once. They are loaded once, in the language chosen at start-up.
/// </summary>
public static class LocalizationManager
{
    static LocalizationManager() => Runtime.Started += () => (StringCache, ExceptionCache) = (new(), new());

    public static LocalizationCache StringCache { get; private set; } = new();

    public static LocalizationCache ExceptionCache { get; private set; } = new();

    public static string Day => GetString("Day");

    public static string Hour => GetString("Hour");

    public static string Minute => GetString("Minute");

    public static string Second => GetString("Second");

    /// <summary>Each load starts when the sequence reaches it.</summary>
    public static IEnumerable<AssetHandle> Preload()
    {
        yield return StringCache.Preload("UIString");
        yield return ExceptionCache.Preload("Exception");
    }

    public static string GetString(string key) => StringCache.Get(key);

    public static HException NewException(string? key) =>
        key is null ? new HException() : new HException(ExceptionCache.Get(key), key, true);

    /// <summary>One table's texts, by key.</summary>
    public sealed class LocalizationCache
    {
        private Dictionary<string, string>? _table;

        /// <summary>The load has been started; the texts may still be on their way.</summary>
        public bool IsLoaded => _table is not null;

        public AssetHandle Preload(string tableName)
        {
            if (IsLoaded)
                return AssetHandle.Empty;

            _table = [];
            return Locales.LoadTableAsync(tableName)
                .OnSuccess(table => _table = table.Keys.ToDictionary(key => key, key => table.Find(key)!));
        }

        /// <summary>A missing key is logged, and stands in for its text.</summary>
        public string Get(string key)
        {
            if (_table?.GetValueOrDefault(key) is { } text)
                return text;

            Dbg.ErrorT(this, "StringNotFound:" + key);
            return key;
        }
    }
}
