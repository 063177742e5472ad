using Larkspur.Desktop;
using SkiaSharp;

namespace Larkspur.Playtest.Bench;

/// <summary>The least a frame in this window can cost: clearing it and showing it.</summary>
public static class EmptyFrames
{
    public static FrameTimes Time(GameWindow window, int frames) => FrameTimes.Of(() =>
    {
        window.Canvas.Clear(SKColors.White);
        window.Swap();
    }, frames);
}
