using System.Diagnostics;

namespace Larkspur.Playtest.Bench;

/// <summary>How long each of a run of frames took, and what they allocated on the main thread.</summary>
public sealed record FrameTimes(double[] SortedMs, long BytesPerFrame)
{
    public double MeanMs => SortedMs.Average();

    public double PercentileMs(int percent) => SortedMs[(SortedMs.Length - 1) * percent / 100];

    /// <summary>Several runs as one; the bytes are those of the first.</summary>
    public static FrameTimes Joined(params FrameTimes[] runs)
    {
        double[] all = [.. runs.SelectMany(run => run.SortedMs)];
        Array.Sort(all);
        return new FrameTimes(all, runs[0].BytesPerFrame);
    }

    public static FrameTimes Of(Rig rig, int frames, Action? between = null) => Of(() => rig.Step(), frames, between);

    /// <param name="between">Runs after each frame, and is not counted.</param>
    public static FrameTimes Of(Action frame, int frames, Action? between = null)
    {
        var (times, bytes) = (new double[frames], 0L);
        for (var i = 0; i < frames; i++)
        {
            var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            between?.Invoke();
        }

        Array.Sort(times);
        return new FrameTimes(times, bytes / frames);
    }
}
