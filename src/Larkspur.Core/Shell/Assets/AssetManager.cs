namespace Larkspur.Core.Shell.Assets;

/// <summary>
/// Keeps loaded assets in named packages, so that each is loaded once and then handed out at once. A package belongs to
/// the whole run or to one hotel. This file holds the packages and the lookups, which never load anything.
/// </summary>
public sealed partial class AssetManager : ClassSingleton<AssetManager>, IConfigDb
{
    /// <summary>The package of the preloaded templates, by their own names.</summary>
    public const string GameObjectPack = nameof(SceneObject);

    private readonly DictList<string, AssetPackage> _assets = new(32);

    public AssetPackage? GetAssetPackage(string packageId) => _assets.Find(packageId);

    public AssetPackage GetOrAddAssetPackage(string packageId, int group = 0)
    {
        if (GetAssetPackage(packageId) is not { } package)
            _assets.Add(package = new AssetPackage(packageId, group));
        return package;
    }

    public void SetPackageGroupId(string packageId, int group) => GetAssetPackage(packageId)?.groupId = group;

    public void SetPackageGroupId<T>(int group) => SetPackageGroupId(typeof(T).Name, group);

    public AssetPackage AddToAssetPackage(string packageId, object asset, int group = 0) =>
        AddToAssetPackage(packageId, asset, NameOf(asset), group);

    public AssetPackage AddToAssetPackage(string packageId, object asset, string name, int group = 0)
    {
        var package = GetOrAddAssetPackage(packageId, group);
        package.Add(name, asset);
        return package;
    }

    public void ReleasePackage(AssetPackage package)
    {
        _assets.Remove(package);
        package.Release();
    }

    public void ReleaseOfGroup(int group) => _assets.list.FindAll(package => package.groupId == group).ForEach(ReleasePackage);

    public void ReleaseAll() => _assets.list.ToList().ForEach(ReleasePackage);

    public bool Exists(string fileName, string? packageName = null) =>
        GetAssetEntry(packageName ?? fileName, fileName) is not null;

    public AssetEntry? GetAssetEntry(string packageId, string name) => GetAssetPackage(packageId)?.assets.Find(name);

    public T? Get<T>(string packageId, string name) where T : class => (T?)GetAssetEntry(packageId, name)?.asset;

    public T? GetFromTypeGroup<T>(string name) where T : class => Get<T>(typeof(T).Name, name);

    /// <summary>A preloaded template's sleeping object, to be read or cloned.</summary>
    public SceneObject? GetGameObject(string name) => Get<Template>(GameObjectPack, name)?.Prototype;

    public T? GetComponent<T>(string name) where T : class => GetComponent<T>(GameObjectPack, name);

    public T? GetComponent<T>(string packageId, string name) where T : class => Get<Template>(packageId, name) is { } template
        ? template.Prototype.Get<T>() ?? Missing<T>($"资源缺少组件:{name},{typeof(T)}")
        : Missing<T>($"资源未找到:{name},{typeof(T)}");

    public T? GetFromGoWithTypeAsPackageId<T>(string name) where T : class => Get<Template>(typeof(T).Name, name) is { } template
        ? template.Prototype.Get<T>()
        : Missing<T>($"资源缺少组件:{name},{typeof(T)}");

    public Sprite? GetSpriteFromAtlas(string packageId, string atlasName, string spriteName) =>
        Get<SpriteAtlas>(packageId, atlasName) is { } atlas
            ? atlas.GetSprite(spriteName)
            : Missing<Sprite>($"SpriteAtlasNotFound:{atlasName},{spriteName}");

    // A miss must not create the package: it would join group 0, and later hotels' tables would never be released.
    public TConfig? FindConfigFile<TConfig>(int id) where TConfig : ConfigSource
    {
        var table = typeof(TConfig).Name;
        var files = GetAssetPackage(table)?.assets;
        var entry = id != -1 ? files?.Find($"{table}_{id}") : files is { Count: > 0 } ? files.list[0] : null;
        return entry is null ? Missing<TConfig>($"{table}未载入,Id:{id}") : (TConfig?)entry.asset;
    }

    public TData? FindConfigData<TConfig, TData>(int id)
        where TConfig : ConfigSource<TData>
        where TData : class, IConfigData => FindConfigFile<TConfig>(-1)?.Find(id, false);

    protected override void OnAwake() => ConfigDb.db = this;

    private static string NameOf(object asset) => asset switch
    {
        IAsset named => named.Name,
        _ => throw new ArgumentException($"A {asset.GetType().Name} has no name of its own.", nameof(asset)),
    };

    private T? Missing<T>(string message) where T : class
    {
        Dbg.ErrorT(this, message);
        return null;
    }
}
