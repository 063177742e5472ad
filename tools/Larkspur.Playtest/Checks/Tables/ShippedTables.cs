namespace Larkspur.Playtest.Checks.Tables;

/// <summary>The tables as the game has them while one hotel is loaded, without the game.</summary>
public sealed class ShippedTables(int hotelId = 0) : IConfigDb
{
    private readonly Dictionary<Type, ConfigSource> _tables =
        TableFile.All.Where(file => file.HotelId == 0 || file.HotelId == hotelId)
            .ToDictionary(file => file.Table, file => file.Read());

    public TConfig? FindConfigFile<TConfig>(int id) where TConfig : ConfigSource =>
        (TConfig?)_tables.GetValueOrDefault(typeof(TConfig));

    public TData? FindConfigData<TConfig, TData>(int id)
        where TConfig : ConfigSource<TData>
        where TData : class, IConfigData => FindConfigFile<TConfig>(-1)?.Find(id, error: false);
}
