namespace Larkspur.Core.Shell.Spawning;

/// <summary>Names one hotel load.</summary>
public readonly record struct SessionId(string value);

/// <summary>Keeps an object that was asked for in one hotel from turning up in the next.</summary>
public static class Session
{
    private static int _lastSession;

    public static SessionId Id { get; private set; }

    /// <summary>Subscriptions that end when the next hotel begins to load.</summary>
    public static CompositeDisposable SessionDisposer { get; private set; } = [];

    public static SessionId StartSession()
    {
        SessionDisposer.Dispose();
        SessionDisposer = [];
        // Counted, in the usual 8-4-4-4-12 form: drawing it by chance would shift every later draw of the game's seed.
        var count = Interlocked.Increment(ref _lastSession);
        return Id = new SessionId(new Guid(count, 0, 0, new byte[8]).ToString());
    }

    public static SessionId BeginSession() => Id;

    public static bool InSession(SessionId id) => id == Id;

    /// <summary>Whether the object may stay. One that belongs to an earlier session is released.</summary>
    public static bool EndSession(SessionId id, SceneObject? instance)
    {
        if (instance is not null && InSession(id))
            return true;

        Tools.ReleaseInstance(instance);
        return false;
    }

    /// <summary>An object that comes too late is released before any later subscriber sees it.</summary>
    public static AssetHandle<SceneObject> AddToSession(this AssetHandle<SceneObject> handle)
    {
        var id = BeginSession();
        return handle.OnCompleted(_ =>
        {
            var calledOff = !handle.IsValid || handle.Exception is OperationCanceledException;
            if (calledOff || EndSession(id, handle.Result))
                return;

            handle.Release();
            throw new OutOfSessionException("AssetLoad OutOfSession");
        });
    }

    public static Task<SceneObject> WithSession(this AssetHandle<SceneObject> handle) => handle.Arrival().WithSession();

    /// <summary>The load as a task, with no session check: the caller makes its own.</summary>
    public static Task<SceneObject> Arrival(this AssetHandle<SceneObject> handle) => handle.AsTask();

    public static async Task<SceneObject> WithSession(this Task<SceneObject> instantiation)
    {
        var id = BeginSession();
        var instance = await instantiation;
        return EndSession(id, instance) ? instance : throw new OutOfSessionException("OutOfSession");
    }
}

/// <summary>An object arrived for a hotel that has gone.</summary>
public sealed class OutOfSessionException(string message) : Exception(message);
