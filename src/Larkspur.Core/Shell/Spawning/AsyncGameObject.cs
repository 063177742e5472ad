namespace Larkspur.Core.Shell.Spawning;

/// <summary>A holder of a whole scene object.</summary>
public abstract class AsyncBaseGameObject : AsyncObjectT<SceneObject>
{
    protected override SceneObject InstanceOf(SceneObject created) => created;
}

/// <summary>Holds an object whose template the owner's own template names, as <c>{ asset: Prefab/Fx/light }</c>.</summary>
public sealed class AsyncGameObject : AsyncBaseGameObject
{
    /// <summary>The template's address.</summary>
    public string? asset;

    public bool IsValid => !string.IsNullOrEmpty(asset);

    protected override AssetHandle<SceneObject> DoInstantiate(SceneObject? parent, bool keepWorldPosition) =>
        IsValid ? InstantiateAddress(asset!, parent, keepWorldPosition) : AssetHandle<SceneObject>.Empty;
}

/// <summary>Holds an object whose template is chosen by code.</summary>
public sealed class AsyncAddressGameObject(string address) : AsyncBaseGameObject
{
    public readonly string address = address;

    protected override AssetHandle<SceneObject> DoInstantiate(SceneObject? parent, bool keepWorldPosition) =>
        InstantiateAddress(address, parent, keepWorldPosition);
}
