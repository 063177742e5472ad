namespace Larkspur.Core.Shell.Spawning;

/// <summary>A holder that makes its own instance from a template, within the present load session.</summary>
public abstract class AsyncObjectT<T> : AsyncSpawnObject<T> where T : class
{
    public AssetHandle<SceneObject> handle { get; private set; } = AssetHandle<SceneObject>.Empty;

    /// <summary>The handle is empty when the instance exists already.</summary>
    public AssetHandle<SceneObject> Instantiate(SceneObject? parent = null, bool keepWorldPosition = false)
    {
        if (instance.IsAlive())
            return AssetHandle<SceneObject>.Empty;
        return IsSpawning && handle.IsValid ? handle : DoInstantiate(parent, keepWorldPosition);
    }

    /// <summary>Returns whether it started an instantiation; only then is the callback called.</summary>
    public bool InstantiateIfNot(Action<T>? onInstantiated = null)
    {
        if (instance.IsAlive() || IsSpawning)
            return false;

        DoInstantiate(null, false);
        InvokeOnExist(onInstantiated);
        return true;
    }

    /// <summary>Runs the action with the instance, making it first if need be.</summary>
    public void SafeInvoke(Action<T>? action)
    {
        if (!InvokeOnExist(action) && !HasDestroyed)
            InstantiateIfNot(action);
    }

    protected abstract AssetHandle<SceneObject> DoInstantiate(SceneObject? parent, bool keepWorldPosition);

    /// <summary>What the holder keeps of the new object.</summary>
    protected virtual T InstanceOf(SceneObject created) => created.Require<T>();

    protected AssetHandle<SceneObject> InstantiateAddress(string address, SceneObject? parent, bool keepWorldPosition) =>
        InstantiateInternal(Content.InstantiateAsync(address, parent).AddToSession().OnCompleted(load =>
        {
            // The template's own position is then meant in the world, not under the parent.
            if (keepWorldPosition && load.Result is { } created)
                created.Position = created.LocalPosition;
        }));

    protected virtual AssetHandle<SceneObject> InstantiateInternal(AssetHandle<SceneObject> load)
    {
        status = SpawnStatus.Spawning;
        return handle = load.OnSuccess(created => OnSpawnComplete(InstanceOf(created)));
    }

    protected override void OnDestroy()
    {
        if (handle.IsValid)
            handle.Release();
        else
            Tools.ReleaseInstance(instance as SceneObject ?? (instance as Component)?.SceneObject);
        handle = AssetHandle<SceneObject>.Empty;
    }
}

/// <summary>Holds a component of the template at an address.</summary>
public sealed class AsyncAddressT<T>(string address) : AsyncObjectT<T> where T : class
{
    public readonly string address = address;

    protected override AssetHandle<SceneObject> DoInstantiate(SceneObject? parent, bool keepWorldPosition) =>
        InstantiateAddress(address, parent, keepWorldPosition);
}
