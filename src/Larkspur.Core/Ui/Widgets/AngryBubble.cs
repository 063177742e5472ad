namespace Larkspur.Core.Ui.Widgets;

/// <summary>The bubble with an icon over a guest or a room. It hides itself when its time is up.</summary>
public sealed class AngryBubble : Component, IPoolReset
{
    private const string PopState = "xiaoqipaobiaoqing";

    public SpriteRenderer icon = null!;

    private readonly GameObjectActiveController _lifeTime = new();
    private Animator _animator = null!;

    /// <inheritdoc cref="Show(int)"/>
    public void Show(string path, int times)
    {
        Tools.SetSprite(icon, $"UIAtlas[{path}]");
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
        Tools.SetSprite(icon, $"UIAtlas[{path}]");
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

    private void HideAfter(float seconds)
    {
        _lifeTime.lifeTime = seconds;
        if (seconds > 0)
            _lifeTime.Start(true);
        else if (ActorEngine.Instance.IsRegistered(_lifeTime))
            ActorEngine.Instance.RemoveController(_lifeTime);
    }
}
