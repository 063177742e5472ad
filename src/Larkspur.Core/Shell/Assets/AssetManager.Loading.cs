using System.Numerics;

namespace Larkspur.Core.Shell.Assets;

// Loading into the packages, and making objects from templates.
public sealed partial class AssetManager
{
    public AssetHandle<T> GetAsync<T>(string address, Action<T>? onLoad = null) where T : class =>
        GetAsync(typeof(T).Name, address, onLoad);

    /// <summary>Requests for one address share one load. Once it is loaded the callback runs inside the call.</summary>
    public AssetHandle<T> GetAsync<T>(string packageId, string address, Action<T>? onLoad = null) where T : class
    {
        try
        {
            if (GetAssetEntry(packageId, address) is not { } entry)
            {
                entry = GetOrAddAssetPackage(packageId).Add(address, null);
                entry.handle = Content.LoadAsync<T>(address).OnSuccess(entry.Arrive);
            }

            if (entry.asset is not null)
                onLoad?.Invoke((T)entry.asset);
            else if (onLoad is not null)
                entry.onLoad += asset => onLoad((T)asset);
            return entry.handle as AssetHandle<T> ?? AssetHandle<T>.Empty;
        }
        catch (Exception error)
        {
            Utility.Error(error, nameof(AssetManager));
            return AssetHandle<T>.Empty;
        }
    }

    public AssetHandle PreloadGameObjectOfLabel(string label) => PreloadOfLabel<Template>(GameObjectPack, label, false);

    public AssetHandle PreloadOfLabel<T>(string label, bool byAddress = false) where T : class =>
        PreloadOfLabel<T>(typeof(T).Name, label, byAddress);

    /// <summary>Files each asset under its address or its own name. A name that is already there stops the filing.</summary>
    public AssetHandle PreloadOfLabel<T>(string packageId, string label, bool byAddress) where T : class
    {
        var addresses = Content.Locate<T>(label).ConvertAll(location => location.Address);
        return Content.LoadAllAsync<T>(addresses).OnSuccess(assets =>
        {
            foreach (var (address, asset) in addresses.Zip(assets))
                AddToAssetPackage(packageId, asset, byAddress ? address : NameOf(asset));
        });
    }

    public AssetHandle LoadConfig<T>(int group = 0) where T : ConfigSource => LoadConfig(typeof(T).Name, null, group);

    public AssetHandle LoadConfig(string fileName, string? packageName, int group)
    {
        var load = Content.LoadAsync<ConfigSource>(AssetHelper.ConfigFile(fileName));
        return load.OnSuccess(table => GetOrAddAssetPackage(packageName ?? fileName, group).Add(table.Name, table).handle = load);
    }

    /// <summary>Takes the table from the selected language's "Config", or "Config_1001" for a hotel's group.</summary>
    public AssetHandle<T> LoadLocalizedConfig<T>(string? fileName, string? packageName, int group) where T : ConfigSource
    {
        var file = fileName ?? typeof(T).Name;
        var tableName = group == 0 ? "Config" : $"Config_{group}";
        try
        {
            var tableLoad = Locales.LoadAssetTableAsync(tableName);
            return tableLoad
                .Then(_ => tableLoad.Result is { } table && table.Has(file)
                    ? table.LoadAsync<T>(file)
                    : throw new ConfigException($"LoadLocalizedConfig {tableName} Error"))
                .OnSuccess(config => AddToAssetPackage(packageName ?? file, config, group).assetTable = tableLoad.Result);
        }
        catch (Exception error)
        {
            Utility.Error(error);
            return AssetHandle<T>.Empty;
        }
    }

    /// <param name="position">A world position; without one the object stands where its template puts it.</param>
    /// <param name="safe">Throw the object away if another hotel has begun to load by the time it arrives.</param>
    public AssetHandle<SceneObject> InstantiateAsync(string address, Action<SceneObject>? onResult = null,
        Vector2? position = null, float rotation = 0, SceneObject? parent = null, bool safe = false)
    {
        try
        {
            var handle = Content.InstantiateAsync(address, parent, position is { } place ? new Vector3(place, 0) : null);
            if (safe)
                Session.AddToSession(handle);
            if (rotation != 0)
                Turn(handle, rotation);
            return onResult is null ? handle : handle.OnSuccess(onResult);
        }
        catch (Exception error)
        {
            Utility.Error(error, nameof(InstantiateAsync));
            return AssetHandle<SceneObject>.Empty;
        }

        // Apart: a lambda in the method itself would have every call allocate what it captures, turned or not.
        static void Turn(AssetHandle<SceneObject> handle, float rotation) =>
            handle.OnCompleted(load => load.Result?.LocalRotation = rotation);
    }

    public AssetHandle<SceneObject> InstantiateAsync(string address, Vector2 position, SceneObject? parent = null) =>
        InstantiateAsync(address, null, position, parent: parent);

    public AssetHandle<SceneObject> InstantiateAsync(string address, SceneObject? parent, Action<SceneObject>? onResult) =>
        InstantiateAsync(address, onResult, parent: parent);

    public AssetHandle<SceneObject> InstantiateAsyncSafe(string address, Vector2 position,
        Action<SceneObject>? onResult = null) =>
        InstantiateAsync(address, onResult, position, safe: true);

    public AssetHandle<SceneObject> InstantiateAsyncSafe(string address, SceneObject? parent,
        Action<SceneObject>? onResult = null) =>
        InstantiateAsync(address, onResult, parent: parent, safe: true);

    /// <summary>Holds up the frame until the object exists.</summary>
    public SceneObject Instantiate(string address) => InstantiateAsync(address).WaitForResult();
}
