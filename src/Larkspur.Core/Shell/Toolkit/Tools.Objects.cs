using System.Numerics;

namespace Larkspur.Core.Shell.Toolkit;

// Scene objects.
public static partial class Tools
{
    public static void SetParentActive(this Component component, bool active) => component.SceneObject.Parent!.SetActive(active);

    public static void DestroyInstance(SceneObject? instance, bool release = true)
    {
        if (release)
            ReleaseInstance(instance);
        else
            instance.IfAlive()?.Destroy();
    }

    /// <summary>An instance holds nothing of its template's, so releasing it is destroying it.</summary>
    public static void ReleaseInstance(SceneObject? instance) => instance.IfAlive()?.Destroy();

    public static void SetPosVector2(this SceneObject target, Vector2 position) =>
        target.Position = new Vector3(position, target.Position.Z);

    public static void SetPosZ0(this SceneObject target) => target.Position = target.Position with { Z = 0 };

    public static AnimationState? FindAnimClip(this Animator animator, string name) => animator.states.GetValueOrDefault(name);

    public static void SetSprite(this SpriteRenderer renderer, string address)
    {
        // Most pictures are in already; only one that is still to come needs a callback.
        if (AssetManager.Instance.GetFromTypeGroup<Sprite>(address) is { } loaded)
            renderer.IfAlive()?.Sprite = loaded;
        else
            AssetManager.Instance.GetAsync<Sprite>(address, sprite => renderer.IfAlive()?.Sprite = sprite);
    }
}
