namespace Larkspur.Core.Ui.Widgets;

/// <summary>The bubble with an icon over a guest or a room. It hides itself when its time is up.</summary>
public sealed class AngryBubble : Component, IPoolReset
{
    private const string PopState = "xiaoqipaobiaoqing";

    // A crowd pops the same few icons all day, so each address is made once.
    private static readonly Dictionary<string, string> Addresses = [];

    public SpriteRenderer icon = null!;

    private readonly GameObjectActiveController _lifeTime = new();
    private Animator _animator = null!;

    /// <inheritdoc cref="Show(int)"/>
    public void Show(string path, int times)
    {
        Tools.SetSprite(icon, AddressOf(path));
        Show(times);
    }

    /// <summary>Shows the bubble for a number of animation cycles; with none, until <see cref="Stop"/>.</summary>
    public void Show(int times)
    {
        SceneObject.SetActive(true);
        _animator.Speed = 1;
        HideAfter(_animator.Length * times);
    }

    /// <summary>Shows the rest of one cycle, from a fraction of it.</summary>
    public void Show(string path, float start, float speed)
    {
        SceneObject.SetActive(true);
        Tools.SetSprite(icon, AddressOf(path));
        _animator.Speed = speed;
        _animator.Play(PopState, start);
        HideAfter(_animator.Length * (1 - start) / speed);
    }

    public void Stop() => SceneObject.SetActive(false);

    public void PoolReset(bool init, int index)
    {
    }

    protected override void OnWake()
    {
        _animator = SceneObject.FindInChildren<Animator>(true)!;
        _lifeTime.GameObject = SceneObject;
    }

    private static string AddressOf(string path) =>
        Addresses.TryGetValue(path, out var address) ? address : Addresses[path] = AssetHelper.UIAtlas(path);

    private void HideAfter(float seconds)
    {
        _lifeTime.lifeTime = seconds;
        if (seconds > 0)
            _lifeTime.Start(true);
        else if (ActorEngine.Instance.IsRegistered(_lifeTime))
            ActorEngine.Instance.RemoveController(_lifeTime);
    }
}
