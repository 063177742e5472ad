namespace Larkspur.Core.MiniGame.Balls;

/// <summary>A ball's burst, which goes back to its pool when it has played.</summary>
public sealed class BlowFx : Component
{
    public float seconds = 0.6f;

    private float _endsAt;

    protected override void OnEnabled() => _endsAt = Time.Now + seconds;

    protected override void OnFrame() => SceneObject.SetActive(Time.Now < _endsAt);
}
