namespace Larkspur.Core.Config;

/// <summary>A read-only table of balancing data, loaded from <c>content/tables</c>.</summary>
public abstract class ConfigSource : IAsset
{
    /// <summary>Every table class, in alphabetical order.</summary>
    public static IReadOnlyList<Type> Tables { get; } =
    [
        .. typeof(ConfigSource).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ConfigSource)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal),
    ];

    /// <summary>The file name: "ConfigMap", or "ConfigRoom_1001" for a table that is split per hotel.</summary>
    public string Name { get; set; } = "";

    /// <summary>Picks an element with a chance in proportion to its weight; the default value when there is none.</summary>
    public static T? RandomWeight<T>(IReadOnlyList<T> elements) where T : IWeight
    {
        var total = 0f;
        for (var i = 0; i < elements.Count; i++)
            total += elements[i].GetWeight;

        var draw = Rng.Range(0f, total);
        var sum = 0f;
        for (var i = 0; i < elements.Count; i++)
        {
            sum += elements[i].GetWeight;
            if (draw <= sum)
                return elements[i];
        }
        return default;
    }
}

/// <summary>A table with its rows. Every lookup scans in file order, and the first match wins.</summary>
public abstract class ConfigSource<TData> : ConfigSource where TData : class, IConfigData
{
    public TData[] data = null!;

    public TData First => data[0];

    public TData? Find(int id, bool error)
    {
        if (data is null)
            return null;
        foreach (var row in data)
        {
            if (row.GetId == id)
                return row;
        }
        return error ? throw new ConfigException($"ConfigData:{typeof(TData).Name}:{id}") : null;
    }
}

/// <summary>Gives a table class static lookups in its loaded file, which for a split table is the current hotel's.</summary>
public abstract class ConfigSource<TConfig, TData> : ConfigSource<TData>
    where TConfig : ConfigSource<TData>
    where TData : class, IConfigData
{
    public static TConfig? File => ConfigDb.Find<TConfig>(-1);

    /// <summary>The row that must exist.</summary>
    public static TData FindOfId(int id) => FindOfId(id, error: true)!;

    public static TData? FindOfId(int id, bool error) =>
        ConfigDb.Find<TConfig, TData>(id)
        ?? (error ? throw new ConfigException($"配置数据未找到,检查文件:{typeof(TConfig).Name},Id:{id}") : null);

    /// <summary>The rows of a table that must be loaded.</summary>
    public static TData[] FindAll() => FindAll(error: true)!;

    public static TData[]? FindAll(bool error) =>
        File?.data ?? (error ? throw new ConfigException($"配置文件未找到:{typeof(TConfig).Name}") : null);

    /// <summary>The first row that matches. The key is passed along so that a lookup needs no closure.</summary>
    protected static TData? FindFirst<TKey>(TKey key, Func<TData, TKey, bool> matches)
    {
        foreach (var row in FindAll())
        {
            if (matches(row, key))
                return row;
        }
        return null;
    }
}
