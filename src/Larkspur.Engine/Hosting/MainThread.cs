using System.Collections.Concurrent;
using R3;

namespace Larkspur.Engine.Hosting;

/// <summary>Brings work to the start of the next frame, in the order it was posted. Awaited tasks come back this way
/// too.</summary>
public static class MainThread
{
    private static ConcurrentQueue<Action> _posted = new();
    private static Context? _context;

    /// <summary>Makes tasks awaited on the calling thread come back through this queue. Starting the engine does so
    /// too.</summary>
    public static void Attach() => SynchronizationContext.SetSynchronizationContext(_context);

    /// <summary>Any thread may call it.</summary>
    public static void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Runs an action in the next frame, unless the result is disposed first.</summary>
    public static IDisposable NextFrame(Action action)
    {
        var call = new BooleanDisposable();
        var asked = Time.Frame;
        Post(Attempt);
        return call;

        void Attempt()
        {
            // Input is handled before the queue is drained, so a click's call comes round once within its own frame.
            if (Time.Frame == asked)
                Post(Attempt);
            else if (!call.IsDisposed)
                action();
        }
    }

    internal static void Drain()
    {
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var action); count--)
            Guard.Run(action);
    }

    internal static void Reset()
    {
        _posted = new ConcurrentQueue<Action>();
        _context = new Context(_posted);
        Attach();
    }

    private sealed class Context(ConcurrentQueue<Action> posted) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
