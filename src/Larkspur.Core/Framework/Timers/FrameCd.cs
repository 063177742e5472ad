namespace Larkspur.Core.Framework.Timers;

/// <summary>A gate that is open on one frame out of every <see cref="frame"/>.</summary>
public struct FrameCd(int frame, int step = 0)
{
    public int frame = frame;

    /// <summary>Which frame of the period; with a period of 0, the number of the one frame.</summary>
    public int step = step;

    public readonly bool cd => step == (frame == 0 ? Time.Frame : Time.Frame % frame);
}
