using System.Numerics;

namespace Larkspur.Core.Shell.Spawning;

/// <summary>The address of a template that is wanted for one of its components. Each load gives that component.</summary>
public sealed class ComponentReference<TComponent>(string address) where TComponent : Component
{
    public readonly string address = address;

    public static ComponentReference<TComponent> FromData(DataNode node) => new(node.Text);

    /// <summary>Releasing a handle from here destroys the instance behind it.</summary>
    public static void ReleaseInstance(AssetHandle<TComponent?> operation) => operation.Release();

    public static bool ValidateAsset(object? asset) =>
        asset is Template template && template.Prototype.Get<TComponent>() is not null;

    /// <summary>A path alone cannot show that a template has the component.</summary>
    public static bool ValidateAsset(string path) => false;

    public AssetHandle<TComponent?> InstantiateAsync(Vector3 position, float rotation = 0, SceneObject? parent = null) =>
        Content.InstantiateAsync(address, parent, position)
            .OnCompleted(load => load.Result?.LocalRotation = rotation).Then(GameObjectReady);

    public AssetHandle<TComponent?> InstantiateAsync(SceneObject? parent = null, bool keepWorldSpace = false) =>
        Content.InstantiateAsync(address, parent).OnCompleted(load =>
        {
            if (keepWorldSpace && load.Result is { } created)
                created.Position = created.LocalPosition;
        }).Then(GameObjectReady);

    public AssetHandle<TComponent?> LoadAssetAsync() =>
        Content.LoadAsync<Template>(address)
            .Then(load => AssetHandle.Start(() => load.WaitForResult().Prototype.Get<TComponent>()));

    private static AssetHandle<TComponent?> GameObjectReady(AssetHandle<SceneObject> load) =>
        AssetHandle.Start(() => load.WaitForResult().Get<TComponent>());
}
