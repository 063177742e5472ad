using System.Runtime.InteropServices;
using SkiaSharp;
using Lit = (Larkspur.Engine.Values.Rect Bounds, Larkspur.Engine.Values.Color Color, float Intensity);

namespace Larkspur.Engine.Rendering;

/// <summary>
/// The map as the main camera last saw it, up to the layers that night darkens and with the night's light over them,
/// kept from frame to frame. Most of a hotel stands still, so a frame repaints only the tiles of the view in which
/// something changed, moved, came or went, and there it repaints everything in its order, so that depth stays right
/// where people pass behind walls and counters. A pixel outside those tiles is what it would be if painted afresh: what
/// covers it is what covered it, the same, in the same order.
/// </summary>
internal static class WorldCache
{
    private const int Tile = 32;

    /// <summary>Pixels of filtering and edge that a picture may paint beyond its bounds.</summary>
    private const int Spill = 2;

    private static readonly List<Renderer> Kept = [], Seen = [];
    private static List<Lit> _keptLight = [], _nowLight = [];
    private static readonly SKRegion Repaint = new();
    private static readonly List<SKRectI> Rects = [];
    private static readonly SKPaint Background = new() { BlendMode = SKBlendMode.Src };
    private static SKImage? _lightImage;
    private static SKSurface? _picture, _light;
    private static IntPtr _context;
    private static SKMatrix _matrix;
    private static SKSizeI _size;
    private static Color _background;
    private static float _lightIntensity = float.NaN;
    private static bool[] _dirty = [];
    private static int _columns, _rows, _generation = 1;
    private static bool _lightIsStale;

    /// <summary>Where the light has changed since it was last painted, unless all of it is to be painted.</summary>
    private static readonly SKRegion LightChanged = new();

    /// <summary>Off, every frame paints the whole map, as a still picture always does.</summary>
    public static bool IsEnabled { get; set; } = true;

    /// <summary>How many frames have repainted all of it, for want of a picture that could be kept.</summary>
    public static int WholeRepaints { get; private set; }

    /// <summary>How many frames have painted the night's light again, all of it or where it changed.</summary>
    public static int LightRepaints { get; private set; }

    /// <summary>How many of the view's pixels the last frame repainted.</summary>
    public static long RepaintedPixels { get; private set; }

    /// <summary>Repaints everything in the next frame.</summary>
    public static void Forget()
    {
        _lightImage?.Dispose();
        _picture?.Dispose();
        _light?.Dispose();
        (_picture, _light, _lightImage, _context) = (null, null, null, IntPtr.Zero);
        Kept.Clear();
    }

    /// <summary>Brings the kept picture up to date with the lower layers of the queue, given in drawing order.</summary>
    /// <param name="size">The view's pixels.</param>
    public static SKSurface Update(
        SKCanvas canvas, Camera camera, SKSizeI size, ReadOnlySpan<(DrawKey Key, Renderer Renderer)> lower)
    {
        var matrix = ViewMatrix(camera, size);
        var context = canvas.Context?.Handle ?? IntPtr.Zero;
        var seen = SeenBy(camera, size);
        Lighting.Gather(_nowLight, seen);
        var whole = _picture is null || context != _context || _size != size || matrix != _matrix
                    || camera.Background != _background || _lightIntensity != Lighting.Intensity;
        _lightIntensity = Lighting.Intensity;
        if (whole)
        {
            Start(canvas, size, matrix, context, camera.Background);
            WholeRepaints++;
        }

        _generation++;
        Array.Clear(_dirty);
        if (whole)
            Array.Fill(_dirty, true);
        Compare(lower, matrix, size);
        CompareLight(matrix, size);

        RegionFromTiles(size);
        RepaintedPixels = 0;
        if (!Repaint.IsEmpty)
            Paint(lower, matrix, seen);
        return _picture!;
    }

    private static void Start(SKCanvas canvas, SKSizeI size, SKMatrix matrix, IntPtr context, Color background)
    {
        Forget();
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _picture = canvas.Context is { } card ? SKSurface.Create(card, false, info) : SKSurface.Create(info);
        _light = canvas.Context is { } same ? SKSurface.Create(same, false, info) : SKSurface.Create(info);
        (_context, _matrix, _background, _lightIsStale, _size) = (context, matrix, background, true, size);
        (_columns, _rows) = ((size.Width + Tile - 1) / Tile, (size.Height + Tile - 1) / Tile);
        if (_dirty.Length != _columns * _rows)
            _dirty = new bool[_columns * _rows];
    }

    /// <summary>Marks the tiles of whatever is not as it was: changed, moved, come, gone, or drawn in another order.</summary>
    private static void Compare(ReadOnlySpan<(DrawKey Key, Renderer Renderer)> lower, SKMatrix matrix, SKSizeI size)
    {
        var (latestRank, bounds) = (-1, SKRectI.Create(size));
        for (var i = 0; i < lower.Length; i++)
        {
            var renderer = lower[i].Renderer;
            var state = renderer.PaintState;
            var pixels = PixelsOf(renderer.Bounds, matrix);
            ref var kept = ref renderer.Kept;
            var same = kept.Generation == _generation - 1 && kept.State == state && kept.Pixels == pixels;

            // Those that stayed as they were must also stay in the order they were in; the orders' numbers may shift.
            if (same && kept.Rank < latestRank)
                same = false;
            if (same)
            {
                latestRank = kept.Rank;
                (state.Look.Picture as Sprite)?.StillShown();
            }
            else
            {
                if (kept.Generation == _generation - 1)
                    Mark(kept.Pixels, bounds);
                Mark(pixels, bounds);
            }

            kept = new Entry(_generation, i, state, pixels);
            Seen.Add(renderer);
        }

        foreach (var renderer in Kept)
        {
            if (renderer.Kept.Generation == _generation - 1)
                Mark(renderer.Kept.Pixels, bounds);
        }

        Kept.Clear();
        Kept.AddRange(Seen);
        Seen.Clear();
    }

    /// <summary>Marks where a lamp came on, went off or moved, and has the light painted again.</summary>
    private static void CompareLight(SKMatrix matrix, SKSizeI size)
    {
        var bounds = SKRectI.Create(size);
        foreach (var (lights, others) in (ReadOnlySpan<(List<Lit>, List<Lit>)>)[(_keptLight, _nowLight), (_nowLight, _keptLight)])
        {
            foreach (var light in lights)
            {
                if (others.Contains(light))
                    continue;
                var pixels = PixelsOf(light.Bounds, matrix);
                LightChanged.Op(pixels, SKRegionOperation.Union);
                Mark(pixels, bounds);
            }
        }

        (_keptLight, _nowLight) = (_nowLight, _keptLight);
    }

    private static void Mark(SKRectI pixels, SKRectI bounds)
    {
        if (!pixels.IntersectsWith(bounds))
            return;
        pixels.Intersect(bounds);
        for (var row = pixels.Top / Tile; row <= (pixels.Bottom - 1) / Tile; row++)
            _dirty.AsSpan(row * _columns + pixels.Left / Tile, (pixels.Right - 1) / Tile - pixels.Left / Tile + 1).Fill(true);
    }

    private static void RegionFromTiles(SKSizeI size)
    {
        Repaint.SetEmpty();
        for (var row = 0; row < _rows; row++)
        {
            for (var column = 0; column < _columns; column++)
            {
                if (!_dirty[row * _columns + column])
                    continue;
                var first = column;
                while (column + 1 < _columns && _dirty[row * _columns + column + 1])
                    column++;
                var run = new SKRectI(first * Tile, row * Tile, Math.Min((column + 1) * Tile, size.Width),
                    Math.Min((row + 1) * Tile, size.Height));
                Repaint.Op(run, SKRegionOperation.Union);
            }
        }
    }

    private static void Paint(ReadOnlySpan<(DrawKey Key, Renderer Renderer)> lower, SKMatrix matrix, Rect seen)
    {
        // Each rectangle of the region is painted under a clip of its own: a graphics card without hardware of its own
        // rasterises the whole of every picture under a clip of many parts, and only its part under a rectangle.
        var canvas = _picture!.Canvas;
        Rects.Clear();
        using (var rects = Repaint.CreateRectIterator())
        {
            while (rects.Next(out var rect))
                Rects.Add(rect);
        }

        var night = Lighting.Intensity < 1;
        if (night && (_lightIsStale || !LightChanged.IsEmpty))
        {
            // A lamp that moves has only its own pool painted again.
            _lightImage?.Dispose();
            var light = _light!.Canvas;
            light.Save();
            if (!_lightIsStale)
                light.ClipRegion(LightChanged);
            light.SetMatrix(matrix);
            Lighting.Paint(light, seen);
            light.Restore();
            (_lightImage, _lightIsStale) = (_light.Snapshot(), false);
            LightChanged.SetEmpty();
            LightRepaints++;
        }

        Background.Color = _background.ToSkia();
        foreach (var rect in Rects)
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(rect);
            canvas.DrawRect(rect, Background);
            foreach (var (_, renderer) in lower)
            {
                if (renderer.Kept.Pixels.IntersectsWith(rect))
                    Painter.Draw(canvas, matrix, renderer);
            }

            if (night)
            {
                canvas.ResetMatrix();
                canvas.DrawImage(_lightImage, rect, rect, SKSamplingOptions.Default, Lighting.Blend);
            }

            canvas.Restore();
        }

        RepaintedPixels = 0;
        foreach (var rect in Rects)
            RepaintedPixels += (long)rect.Width * rect.Height;
    }

    private static SKRectI PixelsOf(Rect world, SKMatrix matrix) =>
        SKRectI.Inflate(SKRectI.Ceiling(matrix.MapRect(world.ToSkia()), outwards: true), Spill, Spill);

    /// <summary>From the world, y up, to the view's pixels, y down, as <see cref="Camera.Paint"/> sets it.</summary>
    public static SKMatrix ViewMatrix(Camera camera, SKSizeI size)
    {
        var seen = camera.WorldRect.ToSkia();
        var matrix = SKMatrix.CreateTranslation(size.Width / 2f, size.Height / 2f);
        matrix = matrix.PreConcat(SKMatrix.CreateScale(size.Width / seen.Width, size.Height / seen.Height));
        return matrix.PreConcat(SKMatrix.CreateTranslation(-seen.MidX, -seen.MidY));
    }

    public static Rect SeenBy(Camera camera, SKSizeI size)
    {
        var matrix = ViewMatrix(camera, size);
        var open = matrix.Invert().MapRect(SKRect.Create(-1, -1, size.Width + 2, size.Height + 2));
        return new Rect(open.Left, -open.Bottom, open.Width, open.Height);
    }

    internal readonly record struct State(int Transform, Rect Local, Color Color, SortingLayer Layer, float Z, PaintedLook Look);

    /// <summary>When the kept picture last saw a renderer, at which place in the order, as what and where.</summary>
    internal readonly record struct Entry(int Generation, int Rank, State State, SKRectI Pixels);
}
