namespace Larkspur.Engine.Assets;

/// <summary>The game's assets, by address and label. Each is made once and shared until its last user lets it go.</summary>
public static partial class Content
{
    private static readonly Dictionary<string, Loaded> Cache = [];
    private static Catalog? _catalog;

    public static IEnumerable<AssetLocation> Locations => Catalog.All;

    /// <summary>What is wrong with the catalog itself.</summary>
    public static IReadOnlyList<string> CatalogProblems => Catalog.Problems;

    private static Catalog Catalog => _catalog ??= new Catalog();

    public static bool Has(string address) => Catalog.Find(address) is not null;

    /// <summary>Why an address finds nothing, naming the address that differs from it only in case where there is one.</summary>
    public static string Missing(string address) => NearAddress(address) is { } near
        ? $"nothing has the address \"{address}\", but \"{near}\" differs from it only in case"
        : $"nothing has the address \"{address}\"";

    private static string? NearAddress(string address) => Catalog.All.Select(location => location.Address)
        .FirstOrDefault(other => other != address && string.Equals(other, address, StringComparison.OrdinalIgnoreCase));

    public static List<AssetLocation> Locate<T>(string label) =>
        [.. Catalog.WithLabel(label).Where(location => location.Type.IsAssignableTo(typeof(T)))];

    /// <summary>Puts an asset at an address, in place of any that was there.</summary>
    public static void Register<T>(string address, T asset, params string[] labels) where T : class
    {
        Cache.Remove(address);
        Catalog.Add(new AssetLocation(address, asset.GetType(), () => asset, labels));
    }

    /// <summary>Loads at once, and keeps the asset for the rest of the run.</summary>
    public static T Load<T>(string address) where T : class => (T)Load(address, typeof(T));

    /// <inheritdoc cref="Load{T}"/>
    public static object Load(string address, Type type)
    {
        if (!Cache.TryGetValue(address, out var loaded))
        {
            var location = Catalog.Find(address) ?? throw new ContentException(address, 0, Missing(address));
            Cache[address] = loaded = new Loaded(location.Load());
        }

        if (!type.IsInstanceOfType(loaded.Asset))
            throw new ContentException(address, 0, $"expected a {type.Name}, found a {loaded.Asset.GetType().Name}");
        loaded.Users++;
        return loaded.Asset;
    }

    public static AssetHandle<T> LoadAsync<T>(string address) where T : class =>
        AssetHandle.Start(() => Load<T>(address), _ => Unload(address));

    /// <summary>Loads the assets of a type that carry a label, in the order of <see cref="Locate{T}"/>. None is a
    /// success.</summary>
    public static AssetHandle<IReadOnlyList<T>> LoadLabelAsync<T>(string label) where T : class =>
        LoadAllAsync<T>(Locate<T>(label).Select(location => location.Address));

    public static AssetHandle<IReadOnlyList<T>> LoadAllAsync<T>(IEnumerable<string> addresses) where T : class =>
        AssetHandle.All([.. addresses.Select(LoadAsync<T>)]);

    /// <summary>Releasing the handle destroys the object.</summary>
    /// <param name="position">A world position to take in place of the authored one.</param>
    public static AssetHandle<SceneObject> InstantiateAsync(string address, SceneObject? parent = null,
        Vector3? position = null) =>
        AssetHandle.Start(() => Instantiate(address, parent, position), instance => instance.Destroy());

    /// <summary>Replaces every object that is not persistent. The scene's own have woken when the handle is done.</summary>
    public static AssetHandle<SceneObject> LoadSceneAsync(string address) => AssetHandle.Start(() => LoadScene(address));

    /// <inheritdoc cref="LoadSceneAsync"/>
    public static SceneObject LoadScene(string address)
    {
        var scene = Load<Template>(address);
        World.DestroyAll(keepPersistent: true);
        return scene.Instantiate();
    }

    internal static void FinishLoads() => AssetHandle.RunDue();

    internal static void Reset()
    {
        _catalog = null;
        Cache.Clear();
        Parsed.Clear();
        AssetHandle.Reset();
    }

    private static SceneObject Instantiate(string address, SceneObject? parent, Vector3? position)
    {
        // A parent may go while its child is on the way. The child then shares its fate, without ever waking.
        if (parent is not { IsDestroyed: true })
            return Load<Template>(address).Instantiate(parent, position);
        throw new OperationCanceledException($"\"{parent.Name}\" was destroyed before \"{address}\" arrived.");
    }

    private static void Unload(string address)
    {
        if (Cache.TryGetValue(address, out var loaded) && --loaded.Users <= 0)
            Cache.Remove(address);
    }

    private sealed class Loaded(object asset)
    {
        public object Asset => asset;
        public int Users { get; set; }
    }
}
