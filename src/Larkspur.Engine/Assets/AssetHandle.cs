namespace Larkspur.Engine.Assets;

/// <summary>A load under way. It ends in a later frame than it began, in the order begun, and tells its subscribers in
/// order.</summary>
public abstract class AssetHandle
{
    // A handle's own finishing is queued as the handle, without a delegate, since every object a crowd brings in makes three.
    private static readonly Queue<(int Frame, AssetHandle? Handle, Action? Work)> Waiting = new();

    private protected AssetHandle()
    {
    }

    /// <summary>A handle of no load: invalid, and done.</summary>
    public static AssetHandle Empty => AssetHandle<object>.Empty;

    /// <summary>False for an empty handle and after <see cref="Release"/>.</summary>
    public bool IsValid { get; private protected set; }

    public bool IsDone { get; private protected set; }
    public bool Succeeded => IsValid && IsDone && Exception is null;
    public Exception? Exception { get; private protected set; }
    public string? Error => Exception?.Message;

    /// <summary>From 0 to 1.</summary>
    public abstract float Progress { get; }

    public object? Result => Value;

    private protected abstract object? Value { get; }

    /// <summary>A handle for work that runs in the next frame. An exception from it is the handle's failure.</summary>
    /// <param name="release">Undoes the work when the handle is released.</param>
    public static AssetHandle<T> Start<T>(Func<T> work, Action<T>? release = null)
    {
        var handle = new AssetHandle<T>(work, release);
        Waiting.Enqueue((Time.Frame, handle, null));
        return handle;
    }

    /// <summary>Ends when all the handles have, and fails if any did. Releasing it releases them.</summary>
    public static AssetHandle<IReadOnlyList<T>> All<T>(IReadOnlyList<AssetHandle<T>> handles) => Start<IReadOnlyList<T>>(
        () => [.. handles.Select(handle => handle.WaitForResult())],
        _ => handles.ToList().ForEach(handle => handle.Release()));

    /// <summary>Subscribes to the end of the load. One who comes after it is called in the next frame.</summary>
    public abstract void OnDone(Action<AssetHandle> subscriber);

    /// <summary>Lets go of the result. Releasing twice is harmless, and a load that has not run yet never will.</summary>
    public abstract void Release();

    internal static void RunDue()
    {
        while (Waiting.TryPeek(out var next) && next.Frame < Time.Frame)
        {
            Waiting.Dequeue();
            if (next.Handle is { } handle)
                Guard.Run(static due => due.FinishDue(), handle);
            else
                Guard.Run(next.Work);
        }
    }

    internal static void Reset() => Waiting.Clear();

    private protected static void Schedule(Action work) => Waiting.Enqueue((Time.Frame, null, work));

    private protected abstract void FinishDue();
}

/// <inheritdoc cref="AssetHandle"/>
public sealed class AssetHandle<T> : AssetHandle
{
    private readonly Func<T>? _work;
    private readonly Action<T>? _release;
    // Nearly every load has one subscriber; a queue is made only for a second.
    private Action<AssetHandle<T>>? _subscriber;
    private Queue<Action<AssetHandle<T>>>? _subscribers;
    private TaskCompletionSource<T>? _arrival;
    private bool _begun;

    internal AssetHandle(Func<T>? work, Action<T>? release) =>
        (_work, _release, IsValid, IsDone) = (work, release, work is not null, work is null);

    /// <inheritdoc cref="AssetHandle.Empty"/>
    public static new AssetHandle<T> Empty => new(null, null);

    /// <summary>Null until the load has succeeded, and again after release.</summary>
    public new T? Result { get; private set; }

    public override float Progress => IsDone ? 1 : 0;

    private protected override object? Value => Result;

    /// <inheritdoc cref="OnDone"/>
    public AssetHandle<T> OnCompleted(Action<AssetHandle<T>> subscriber)
    {
        if (IsDone)
            Schedule(() => subscriber(this));
        else
            Subscribe(subscriber);
        return this;
    }

    public override void OnDone(Action<AssetHandle> subscriber) => OnCompleted(subscriber);

    /// <summary>
    /// The end of the load as a task, which fails with the load's failure. It is told in its turn among the subscribers,
    /// as one that subscribes now would be.
    /// </summary>
    public Task<T> AsTask()
    {
        if (_arrival is null)
        {
            _arrival = new TaskCompletionSource<T>();
            OnCompleted(static handle => handle.Arrive());
        }

        return _arrival.Task;
    }

    /// <summary>Begins a second load when this one has ended, well or not, and stands for both.</summary>
    public AssetHandle<TNext> Then<TNext>(Func<AssetHandle<T>, AssetHandle<TNext>> next)
    {
        AssetHandle<TNext>? second = null;
        var both = new AssetHandle<TNext>(() => Begin().WaitForResult(), _ =>
        {
            second?.Release();
            Release();
        });
        OnCompleted(_ =>
        {
            try
            {
                Begin().OnCompleted(_ => both.Finish());
            }
            catch (Exception exception)
            {
                both.Exception = exception;
                both.Finish();
            }
        });
        return both;

        AssetHandle<TNext> Begin()
        {
            Finish();
            return second ??= next(this);
        }
    }

    /// <summary>Finishes the load now, and gives its result or throws its failure.</summary>
    public T WaitForResult()
    {
        Finish();
        return Succeeded ? Result! : throw Exception ?? new InvalidOperationException("The handle is empty or released.");
    }

    public override void Release()
    {
        if (Succeeded)
            _release?.Invoke(Result!);
        (IsValid, Result) = (false, default);
    }

    internal void Finish()
    {
        if (_begun)
            return;

        _begun = true;
        try
        {
            if (IsValid && Exception is null)
                Result = _work!();
        }
        catch (Exception exception)
        {
            Exception = exception;
            if (exception is not OperationCanceledException)
                Log.Exception(exception);
        }

        IsDone = true;
        while (NextSubscriber() is { } subscriber)
            Guard.Run(subscriber, this);
    }

    private protected override void FinishDue() => Finish();

    private void Arrive()
    {
        if (Exception is { } failure)
            _arrival!.SetException(failure);
        else
            _arrival!.SetResult(Result!);
    }

    private void Subscribe(Action<AssetHandle<T>> subscriber)
    {
        if (_subscriber is null && _subscribers is null)
            _subscriber = subscriber;
        else
            (_subscribers ??= new()).Enqueue(subscriber);
    }

    private Action<AssetHandle<T>>? NextSubscriber()
    {
        var next = _subscriber;
        if (next is not null)
            _subscriber = null;
        else
            _subscribers?.TryDequeue(out next);
        return next;
    }
}
