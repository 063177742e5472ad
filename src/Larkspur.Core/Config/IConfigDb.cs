namespace Larkspur.Core.Config;

/// <summary>The keeper of the loaded tables.</summary>
public interface IConfigDb
{
    /// <summary>The file of a hotel, or with -1 the first file loaded for the table.</summary>
    TConfig? FindConfigFile<TConfig>(int id) where TConfig : ConfigSource;

    /// <summary>A row of the first file loaded for the table.</summary>
    TData? FindConfigData<TConfig, TData>(int id)
        where TConfig : ConfigSource<TData>
        where TData : class, IConfigData;
}
