namespace Larkspur.Core.Hotel.Map;

/// <summary>A part of the scene that is loaded on its own and put in place when it arrives.</summary>
public sealed class ScenePrefab : Component
{
    public AsyncGameObject prefab = new();

    protected override void OnWake() => prefab.Instantiate(SceneObject, false);
}
