namespace Larkspur.Core.Shell.Effects;

/// <summary>Counts frame seconds up to a lifetime, then times out on every tick until it leaves the actor engine.</summary>
public class CountdownController : ActorController
{
    /// <summary>Frame seconds.</summary>
    public float lifeTime;

    /// <summary>Drop the <see cref="TimeoutEvent"/> callbacks once they have run.</summary>
    public bool timeOutClearEvent = true;

    private float _timer;

    public CountdownController()
    {
    }

    public CountdownController(float lifeTime) => this.lifeTime = lifeTime;

    public event Action? TimeoutEvent;

    public float Percent => _timer / lifeTime;

    public void ResetTimer() => _timer = 0;

    /// <summary>The test comes before the addition, so the timeout falls in the tick after the lifetime is reached.</summary>
    public void Update(float deltaTime)
    {
        if (_timer >= lifeTime)
            OnTimeout();
        else
            _timer += deltaTime;
    }

    protected override void OnEnter() => ResetTimer();

    protected override void OnUpdate(float deltaTime) => Update(deltaTime);

    protected override void OnFixedUpdate(float deltaTime) => Update(deltaTime);

    protected virtual void OnTimeout()
    {
        TimeoutEvent?.Invoke();
        if (timeOutClearEvent)
            TimeoutEvent = null;
    }
}
