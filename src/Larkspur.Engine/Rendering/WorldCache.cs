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
/// What is drawn under everything else (the ground, floors and rugs, which make up much of the map's many layers) is
/// kept a second time on its own, so that a tile that someone walks through starts from the ground's picture and paints
/// only what stands on it.
/// </summary>
internal static class WorldCache
{
    private const int Tile = 32;

    /// <summary>Pixels of filtering and edge that a picture may paint beyond its bounds.</summary>
    private const int Spill = 2;

    private static readonly List<Renderer> Kept = [], Seen = [], KeptGround = [], KeptUpper = [];
    private static List<Lit> _keptLight = [], _nowLight = [];
    private static readonly SKRegion Repaint = new();
    private static readonly List<SKRectI> Rects = [];
    private static readonly SKPaint Background = new() { BlendMode = SKBlendMode.Src };
    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };
    private static SKImage? _lightImage, _groundImage;
    private static SKSurface? _picture, _light, _ground;
    private static IntPtr _context;
    private static SKMatrix _matrix;
    private static SKSizeI _size;
    private static Color _background;
    private static float _lightIntensity = float.NaN;
    private static bool[] _dirty = [], _groundDirty = [], _changed = [];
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

    /// <summary>How many of those it repainted of the ground's own picture.</summary>
    public static long GroundRepaintedPixels { get; private set; }

    /// <summary>
    /// How many of the view's pixels the last frame changed in a target that kept the frame before: the map's, what is
    /// drawn over it and the screens'.
    /// </summary>
    public static long ChangedPixels { get; private set; }

    /// <summary>Repaints everything in the next frame.</summary>
    public static void Forget()
    {
        _lightImage?.Dispose();
        _groundImage?.Dispose();
        _picture?.Dispose();
        _light?.Dispose();
        _ground?.Dispose();
        (_picture, _light, _ground, _lightImage, _groundImage, _context) = (null, null, null, null, null, IntPtr.Zero);
        Kept.Clear();
        KeptGround.Clear();
        KeptUpper.Clear();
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
        Array.Clear(_groundDirty);
        if (whole)
        {
            Array.Fill(_dirty, true);
            Array.Fill(_groundDirty, true);
        }

        var ground = 0;
        while (ground < lower.Length && IsGround(lower[ground].Key))
            ground++;
        Compare(lower[..ground], KeptGround, matrix, size, onGround: true);
        Compare(lower[ground..], Kept, matrix, size, onGround: false);
        CompareLight(matrix, size);

        (RepaintedPixels, GroundRepaintedPixels) = (0, 0);
        RegionFromTiles(_groundDirty, size);
        if (!Repaint.IsEmpty)
            PaintGround(lower[..ground], matrix);
        RegionFromTiles(_dirty, size);
        FrameParts.End(canvas, FrameParts.Compare);
        if (!Repaint.IsEmpty)
            Paint(lower[ground..], matrix, seen);
        return _picture!;
    }

    private static void Start(SKCanvas canvas, SKSizeI size, SKMatrix matrix, IntPtr context, Color background)
    {
        Forget();
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _picture = canvas.Context is { } card ? SKSurface.Create(card, false, info) : SKSurface.Create(info);
        _light = canvas.Context is { } same ? SKSurface.Create(same, false, info) : SKSurface.Create(info);
        _ground = canvas.Context is { } also ? SKSurface.Create(also, false, info) : SKSurface.Create(info);
        (_context, _matrix, _background, _lightIsStale, _size) = (context, matrix, background, true, size);
        (_columns, _rows) = ((size.Width + Tile - 1) / Tile, (size.Height + Tile - 1) / Tile);
        if (_dirty.Length != _columns * _rows)
        {
            (_dirty, _groundDirty) = (new bool[_columns * _rows], new bool[_columns * _rows]);
            _changed = new bool[_columns * _rows];
        }
    }

    /// <summary>
    /// Drawn before anything that is sorted by depth: the ground and what lies flat on it. A renderer sorted by depth never
    /// gets a negative order, and one that is always under all of them does.
    /// </summary>
    private static bool IsGround(DrawKey key) =>
        key.Layer < SortingLayer.Runtime || (key.Layer == SortingLayer.Runtime && key.Order < 0);

    /// <summary>
    /// Marks the tiles of the view in which what is drawn over the kept map or the screens are not as they were in the frame
    /// before, and lists the rectangles that a target holding that frame must paint again: those and the tiles repainted of
    /// the map. Null if all of it is to be painted.
    /// </summary>
    /// <param name="screens">Where the screens over the map changed, in the view's pixels.</param>
    public static List<SKRectI>? Changed(
        ReadOnlySpan<(DrawKey Key, Renderer Renderer)> upper, List<SKRectI> screens, bool all)
    {
        Array.Copy(_dirty, _changed, _changed.Length);
        Compare(upper, KeptUpper, _matrix, _size, onGround: false, _changed);
        var bounds = SKRectI.Create(_size);
        Array.Clear(_dirty);
        foreach (var pixels in screens)
            Mark(pixels, bounds, onGround: false);
        for (var i = 0; i < _changed.Length; i++)
            _changed[i] |= _dirty[i];

        if (all || WholeRepaintsBefore != WholeRepaints)
        {
            WholeRepaintsBefore = WholeRepaints;
            ChangedPixels = (long)_size.Width * _size.Height;
            return null;
        }

        RegionFromTiles(_changed, _size);
        RepaintRects();
        ChangedPixels = 0;
        foreach (var rect in Rects)
            ChangedPixels += (long)rect.Width * rect.Height;
        return Rects;
    }

    private static int WholeRepaintsBefore { get; set; }

    /// <summary>Marks the tiles of whatever is not as it was: changed, moved, come, gone, or drawn in another order.</summary>
    /// <param name="onGround">A change on the ground is a change of the ground's picture too.</param>
    /// <param name="into">Where to mark them, if not in the kept map's own tiles.</param>
    private static void Compare(
        ReadOnlySpan<(DrawKey Key, Renderer Renderer)> part, List<Renderer> kept, SKMatrix matrix, SKSizeI size,
        bool onGround, bool[]? into = null)
    {
        var own = _dirty;
        if (into is not null)
            _dirty = into;
        var (latestRank, bounds) = (-1, SKRectI.Create(size));
        for (var i = 0; i < part.Length; i++)
        {
            var renderer = part[i].Renderer;
            var state = renderer.PaintState;
            var pixels = into is null ? PixelsOf(renderer.Bounds, matrix) : renderer.PixelsIn(matrix);
            ref var was = ref renderer.Kept;
            var there = was.Generation == _generation - 1;
            var same = there && was.OnGround == onGround && was.State == state && was.Pixels == pixels;

            // Those that stayed as they were must also stay in the order they were in; the orders' numbers may shift.
            if (same && was.Rank < latestRank)
                same = false;
            if (same)
            {
                latestRank = was.Rank;
                (state.Look.Picture as Sprite)?.StillShown();
            }
            else
            {
                // One that left the ground or came onto it changes both pictures where it was.
                if (there)
                    Mark(was.Pixels, bounds, onGround || was.OnGround);
                Mark(pixels, bounds, onGround);
            }

            was = new Entry(_generation, i, onGround, state, pixels, !same);
            Seen.Add(renderer);
        }

        foreach (var renderer in kept)
        {
            if (renderer.Kept.Generation == _generation - 1)
                Mark(renderer.Kept.Pixels, bounds, renderer.Kept.OnGround);
        }

        kept.Clear();
        kept.AddRange(Seen);
        Seen.Clear();
        _dirty = own;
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
                Mark(pixels, bounds, onGround: false);
            }
        }

        (_keptLight, _nowLight) = (_nowLight, _keptLight);
    }

    private static void Mark(SKRectI pixels, SKRectI bounds, bool onGround)
    {
        if (!pixels.IntersectsWith(bounds))
            return;
        pixels.Intersect(bounds);
        for (var row = pixels.Top / Tile; row <= (pixels.Bottom - 1) / Tile; row++)
        {
            var (first, count) = (row * _columns + pixels.Left / Tile, (pixels.Right - 1) / Tile - pixels.Left / Tile + 1);
            _dirty.AsSpan(first, count).Fill(true);
            if (onGround)
                _groundDirty.AsSpan(first, count).Fill(true);
        }
    }

    private static void RegionFromTiles(bool[] dirty, SKSizeI size)
    {
        Repaint.SetEmpty();
        for (var row = 0; row < _rows; row++)
        {
            for (var column = 0; column < _columns; column++)
            {
                if (!dirty[row * _columns + column])
                    continue;
                var first = column;
                while (column + 1 < _columns && dirty[row * _columns + column + 1])
                    column++;
                var run = new SKRectI(first * Tile, row * Tile, Math.Min((column + 1) * Tile, size.Width),
                    Math.Min((row + 1) * Tile, size.Height));
                Repaint.Op(run, SKRegionOperation.Union);
            }
        }
    }

    /// <summary>The rectangles of the region to repaint.</summary>
    private static List<SKRectI> RepaintRects()
    {
        // Each rectangle of the region is painted under a clip of its own: a graphics card without hardware of its own
        // rasterises the whole of every picture under a clip of many parts, and only its part under a rectangle.
        Rects.Clear();
        using var rects = Repaint.CreateRectIterator();
        while (rects.Next(out var rect))
            Rects.Add(rect);
        return Rects;
    }

    private static void PaintGround(ReadOnlySpan<(DrawKey Key, Renderer Renderer)> ground, SKMatrix matrix)
    {
        _groundImage?.Dispose();
        var canvas = _ground!.Canvas;
        Background.Color = _background.ToSkia();
        foreach (var rect in RepaintRects())
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(rect);
            canvas.DrawRect(rect, Background);
            foreach (var (_, renderer) in ground)
            {
                if (renderer.Kept.Pixels.IntersectsWith(rect))
                {
                    Painter.Draw(canvas, matrix, renderer);
                    FrameParts.Draws++;
                }
            }

            canvas.Restore();
            GroundRepaintedPixels += (long)rect.Width * rect.Height;
        }

        _groundImage = _ground.Snapshot();
    }

    private static void Paint(ReadOnlySpan<(DrawKey Key, Renderer Renderer)> standing, SKMatrix matrix, Rect seen)
    {
        var canvas = _picture!.Canvas;
        RepaintRects();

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

        // The rectangles do not overlap, so copies and the light go on all of them at once, without a clip, which a graphics
        // card can do in one go.
        canvas.ResetMatrix();
        foreach (var rect in Rects)
            canvas.DrawImage(_groundImage, rect, rect, SKSamplingOptions.Default, Copy);
        foreach (var rect in Rects)
        {
            canvas.Save();
            canvas.ClipRect(rect);
            foreach (var (_, renderer) in standing)
            {
                if (renderer.Kept.Pixels.IntersectsWith(rect))
                {
                    Painter.Draw(canvas, matrix, renderer);
                    FrameParts.Draws++;
                }
            }

            canvas.Restore();
        }

        if (night)
        {
            canvas.ResetMatrix();
            foreach (var rect in Rects)
                canvas.DrawImage(_lightImage, rect, rect, SKSamplingOptions.Default, Lighting.Blend);
        }

        RepaintedPixels = 0;
        FrameParts.Rects += Rects.Count;
        foreach (var rect in Rects)
            RepaintedPixels += (long)rect.Width * rect.Height;
    }

    internal static SKRectI PixelsOf(Rect world, SKMatrix matrix) =>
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
    /// <param name="Changed">It was not as it was in the frame before, so all its pixels are painted again.</param>
    internal readonly record struct Entry(int Generation, int Rank, bool OnGround, State State, SKRectI Pixels, bool Changed);
}
