using Larkspur.Desktop;

namespace Larkspur.Playtest.Bench;

/// <summary>Frames of one kind timed in blocks, each followed by a block of empty frames, and what they repainted.</summary>
public sealed class Blocks
{
    private readonly List<FrameTimes> _times = [];
    private double _repainted, _shown;
    private int _frames;

    /// <summary>Frames that repainted all of the map.</summary>
    public int WholeRepaints { get; private set; }

    /// <summary>Frames that painted the night's light again, all of it or where it changed.</summary>
    public int LightRepaints { get; private set; }

    public FrameTimes Frames => FrameTimes.Joined([.. _times]);

    /// <summary>The median frame of each call of <see cref="Time"/>, in milliseconds, in the order they were taken.</summary>
    public List<double> Medians { get; } = [];

    /// <summary>The mean share of the view that a frame repainted of the kept map; 1 where it paints all.</summary>
    public double RepaintedShare => _repainted / _frames;

    /// <summary>The mean share of the view that a frame painted and showed; 1 where it paints all.</summary>
    public double ShownShare => _shown / _frames;

    /// <param name="empty">Gathers the empty frames.</param>
    /// <param name="between">Runs after each frame of the game, and is not counted.</param>
    public void Time(Rig rig, GameWindow window, List<FrameTimes> empty, int blocks, Action between)
    {
        var (whole, light, first) = (Painter.WholeRepaints, Painter.LightRepaints, _times.Count);
        for (var block = 0; block < blocks; block++)
        {
            _times.Add(FrameTimes.Of(rig, frames: 60, Counted));
            empty.Add(EmptyFrames.Time(window, frames: 30));
        }

        Medians.Add(FrameTimes.Joined([.. _times[first..]]).PercentileMs(50));

        WholeRepaints += Painter.WholeRepaints - whole;
        LightRepaints += Painter.LightRepaints - light;

        void Counted()
        {
            between();
            var view = (double)View.Size.X * View.Size.Y;
            _repainted += Painter.KeepsMap ? Painter.RepaintedPixels / view : 1;
            _shown += Painter.ChangedAll ? 1 : Painter.Changed.Sum(part => (double)part.Width * part.Height) / view;
            _frames++;
        }
    }
}
