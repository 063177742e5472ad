using SkiaSharp;

namespace Larkspur.Engine.Rendering;

/// <summary>
/// Finds room for rectangles on a sheet, row by row. Given the tallest first, each row is as tall as its first rectangle
/// and little of it goes unused. Room is never handed back: a sheet is filled once.
/// </summary>
internal sealed class ShelfPacker(int width, int height)
{
    /// <summary>Left clear around each rectangle, so that smooth sampling never reaches a neighbour.</summary>
    public const int Gap = 1;

    private int _rowTop, _rowHeight, _rowUsed;

    public int Width => width;

    /// <summary>How far down the rows reach.</summary>
    public int Bottom => _rowTop + _rowHeight;

    /// <summary>The area handed out, gaps included.</summary>
    public long Used { get; private set; }

    /// <returns>Where the rectangle goes, or null if there is no room for it.</returns>
    public SKRectI? Place(int w, int h)
    {
        var (wide, high) = (w + Gap, h + Gap);
        if (wide > width || high > height)
            return null;

        if (high > _rowHeight || _rowUsed + wide > width)
        {
            if (Bottom + high > height)
                return null;
            (_rowTop, _rowHeight, _rowUsed) = (Bottom, high, 0);
        }

        var slot = SKRectI.Create(_rowUsed, _rowTop, w, h);
        _rowUsed += wide;
        Used += (long)wide * high;
        return slot;
    }
}
