namespace Larkspur.Core.Config;

/// <summary>Where the tables' static lookups find the loaded tables.</summary>
public static class ConfigDb
{
    /// <summary>Another keeper brings other rows, so those kept for the whole run are forgotten.</summary>
    public static IConfigDb db
    {
        get;
        set
        {
            field = value;
            ConfigGame.Forget();
            ConfigCheckIn.Forget();
        }
    } = null!;

    public static T? Find<T>(int id) where T : ConfigSource => db.FindConfigFile<T>(id);

    public static TData? Find<T, TData>(int id)
        where T : ConfigSource<TData>
        where TData : class, IConfigData => db.FindConfigData<T, TData>(id);
}
