namespace Larkspur.Core.Shell.Loading;

/// <summary>Something a loading step waits for.</summary>
public interface ILoadingWork
{
    /// <summary>There is nothing to wait for.</summary>
    bool Ignore { get; }

    /// <summary>From 0 to 1.</summary>
    float GetProgress();

    bool IsDone();

    void Start();

    /// <summary>Called when the whole step is over, also for a work that was ignored or ran out of time.</summary>
    void Complete();

    bool IsTimeout();
}

/// <summary>A work's set-up, completion and time limit.</summary>
public abstract class BaseLoadingWork : ILoadingWork
{
    public Action? start;
    public Action? complete;

    /// <summary>Real seconds; 0 or less is no limit.</summary>
    public float timeout = -1;

    /// <summary>Real seconds since the application started.</summary>
    public double startTime;

    public virtual bool Ignore => false;

    protected double Elapsed => Time.Real - startTime;

    public abstract float GetProgress();

    public abstract bool IsDone();

    public virtual void Start()
    {
        start?.Invoke();
        startTime = Time.Real;
    }

    public virtual void Complete() => complete?.Invoke();

    public virtual bool IsTimeout() => timeout > 0 && Elapsed > timeout;
}
