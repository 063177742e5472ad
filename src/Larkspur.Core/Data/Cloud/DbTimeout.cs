/*
 * Races a result against a timer: the first of Complete, Fail and Timeout settles the task, and
 * later calls leave its outcome alone.
 */
namespace Larkspur.Core.Data.Cloud;

/// <summary>A result that is awaited for only so many real seconds. After that it is "nothing".</summary>
public sealed class DbTimeout<T>
{
    public const float DefaultSeconds = 60f;

    private readonly IDisposable _timer;
    private readonly TaskCompletionSource<T?> _source = new();
    private readonly Action<T?>? _onComplete;

    public DbTimeout(Action<T?>? onComplete = null) : this(DefaultSeconds, onComplete) { }

    public DbTimeout(float seconds, Action<T?>? onComplete = null)
    {
        // Stored before the timer starts, because a timeout runs Complete, which reads it.
        _onComplete = onComplete;
        _timer = Observable.Timer(TimeSpan.FromSeconds(seconds)).Subscribe(_ => Timeout());
    }

    public Task<T?> Task => _source.Task;

    public void Complete(T? result)
    {
        Stop();
        _source.TrySetResult(result);
        _onComplete?.Invoke(result);
    }

    public void Fail(Exception error)
    {
        // The callback is not invoked here, so a failure reaches only those who await the task.
        Stop();
        _source.TrySetException(error);
    }

    public void Timeout() => Complete(default);

    public void Stop() => _timer.Dispose();
}
