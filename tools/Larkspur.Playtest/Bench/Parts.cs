/*
 * Splits the cost of a frame into updating, timed here, and the parts of drawing, which FrameParts
 * gathers while IsTimed is set. Each round steps the game without drawing, then presents the frame
 * by itself, so the two never mix. The sums are divided by the number of frames and returned as
 * JSON.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Larkspur.Playtest.Bench;

/// <summary>Where a drawn frame's time goes, each part finished before the next, in milliseconds a frame.</summary>
public static class Parts
{
    /// <summary>
    /// The order must match the indexes of FrameParts.Ms, since the names are paired with the times
    /// by position.
    /// </summary>
    private static readonly string[] Names = ["compare", "repaint", "copy", "upper", "screens", "show", "light"];

    public static JsonObject Time(Rig rig, int frames, Action between)
    {
        FrameParts.Clear();
        FrameParts.IsTimed = true;
        var (update, repainted, fromStill) = (0.0, 0L, 0L);
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            rig.Draws = false;
            rig.Step();
            rig.Draws = true;
            update += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Starts the clock of the parts after the update, so that the update isn't charged to
            // the first part.
            FrameParts.Restart();
            rig.Window!.Present();
            (repainted, fromStill) = (repainted + Painter.RepaintedPixels, fromStill + Painter.FromStillPixels);
            between();
        }

        FrameParts.IsTimed = false;
        var parts = new JsonObject { ["update"] = Math.Round(update / frames, 2) };
        for (var i = 0; i < Names.Length; i++)
            parts[Names[i]] = Math.Round(FrameParts.Ms[i] / FrameParts.Frames, 2);
        parts["baking"] = Math.Round(FrameParts.Baking / FrameParts.Frames, 2);
        parts["rects"] = FrameParts.Rects / FrameParts.Frames;
        parts["draws"] = FrameParts.Draws / FrameParts.Frames;
        // A share of all repainted pixels, not a mean of frames; the floor of 1 avoids dividing by
        // zero when nothing was repainted.
        parts["fromStill"] = Math.Round(fromStill / Math.Max(1.0, repainted), 2);
        return parts;
    }
}
