namespace Larkspur.Core.Shell.Clock;

/// <summary>A countdown in real seconds whose whole seconds can be watched.</summary>
public sealed class ReactiveSecond
{
    /// <summary>Seconds left.</summary>
    public float time;

    public readonly Reactive<int> second;

    private readonly CompositeDisposable _coroutine = [];
    private Subject<ReactiveSecond>? _onZero = new();

    public ReactiveSecond(float time = 0)
    {
        this.time = time;
        second = new Reactive<int>(WholeSeconds);
    }

    private int WholeSeconds => (int)MathF.Floor(time);

    public void SetTime(float t)
    {
        time = t;
        second.Value = WholeSeconds;
    }

    /// <summary>Counts down by hand and tells whether the whole second changed. It never signals completion.</summary>
    public bool Update(float deltaTime)
    {
        if (time <= 0)
            return false;

        time = MathF.Max(0, time - deltaTime);
        if (WholeSeconds == second.Value)
            return false;

        second.Value = WholeSeconds;
        return true;
    }

    /// <summary>Counts down by itself. A countdown already at zero does not start and never completes.</summary>
    public IDisposable? StartCoroutine(Action<ReactiveSecond>? onComplete = null)
    {
        if (time <= 0)
            return null;

        if (onComplete is not null)
            SetOnComplete(onComplete);
        var routine = Routine.Start(CountDown());
        _coroutine.Add(routine);
        return routine;
    }

    public IDisposable SetOnComplete(Action<ReactiveSecond> onComplete)
    {
        var subscription = _onZero?.Subscribe(onComplete) ?? Disposable.Empty;
        _coroutine.Add(subscription);
        return subscription;
    }

    /// <summary>Final: whatever is started or subscribed afterwards ends at once.</summary>
    public void Pause() => _coroutine.Dispose();

    public void Destroy()
    {
        second.Dispose();
        _coroutine.Dispose();
        _onZero = null;
    }

    private IEnumerator<Wait> CountDown()
    {
        while (time > 0)
        {
            yield return Wait.Seconds(1);
            Update(1);
        }

        _onZero?.OnNext(this);
    }
}
