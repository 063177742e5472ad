/*
 * Reset builds the real and scaled timers and the frame runner, and makes the real timers and the
 * runner R3's defaults, so it must come before the first Tick. Each Tick then fires the due timers
 * of both clocks before it runs the frame work. A later Reset leaves timers on the old clocks
 * unfired.
 */
using R3;
using R3.Collections;

namespace Larkspur.Engine.Streams;

/// <summary>Runs R3's timers and frame operators inside the engine's frame. Timers count real time unless told
/// otherwise.</summary>
public static class Clocks
{
    private static FrameTimers _real = null!, _scaled = null!;
    private static FrameWork _frames = null!;

    public static TimeProvider Real => _real;

    /// <summary>Follows <see cref="Time.Scale"/>, and stands still while the game is minimised.</summary>
    public static TimeProvider Scaled => _scaled;

    internal static void Tick()
    {
        _real.FireDue();
        _scaled.FireDue();
        _frames.Run();
    }

    internal static void Reset()
    {
        ObservableSystem.DefaultTimeProvider = _real = new FrameTimers(static () => Time.Real);
        _scaled = new FrameTimers(static () => Time.Precise);
        ObservableSystem.DefaultFrameProvider = _frames = new FrameWork();
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Exception);
    }

    private sealed class FrameWork : FrameProvider
    {
        private FreeListCore<IFrameRunnerWorkItem> _work = new(new object());

        public override long GetFrameCount() => Time.Frame;

        public override void Register(IFrameRunnerWorkItem callback) => _work.Add(callback, out _);

        public void Run()
        {
            // Work registered past the end of this span waits for the next Tick.
            var work = _work.AsSpan();
            for (var i = 0; i < work.Length; i++)
            {
                try
                {
                    // An empty slot gives null, not false, and is skipped.
                    if (work[i]?.MoveNext(Time.Frame) == false)
                        _work.Remove(i);
                }
                catch (Exception exception)
                {
                    // Work that throws is dropped, and the loop goes on to the rest.
                    _work.Remove(i);
                    Log.Exception(exception);
                }
            }
        }
    }
}
