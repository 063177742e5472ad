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
/// What stands on it and has stood still for a while (walls, counters, furniture, and people who wait) is kept a third
/// time, over the ground, so that a tile in which nothing still is drawn after what moves starts from that picture and
/// paints only what moves.
/// </summary>
internal static class WorldCache
{
    private const int Tile = 32;

    /// <summary>Pixels of filtering and edge that a picture may paint beyond its bounds.</summary>
    private const int Spill = 2;

    /// <summary>Frames that a renderer must stay as it was before it is kept in the picture of what stands still.</summary>
    private const int Settle = 30;

    private static readonly List<Renderer> Kept = [], Seen = [], KeptGround = [], KeptUpper = [];
    private static List<Lit> _keptLight = [], _nowLight = [];
    private static readonly SKRegion Repaint = new();
    private static readonly List<SKRectI> Rects = [];
    private static readonly SKPaint Background = new() { BlendMode = SKBlendMode.Src };
    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };
    private static SKImage? _lightImage, _groundImage, _stillImage;
    private static SKSurface? _picture, _light, _ground, _still;
    private static IntPtr _context;
    private static SKMatrix _matrix;
    private static SKSizeI _size;
    private static Color _background;
    private static float _lightIntensity = float.NaN;
    private static bool[] _dirty = [], _groundDirty = [], _stillDirty = [], _changed = [], _fromStill = [], _fromGround = [];
    private static int[] _firstMoving = [];

    /// <summary>Tiles in which the picture of what stands still is out of date, and where to look for the next.</summary>
    private static bool[] _stillStale = [];

    private static int _stillNext;

    /// <summary>How many tiles of the picture of what stands still are out of date.</summary>
    internal static int StaleTiles => _stillStale.Count(stale => stale);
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

    /// <summary>How many of the view's pixels the last frame repainted of the picture of what stands still.</summary>
    public static long StillRepaintedPixels { get; private set; }

    /// <summary>How many of the map's pixels the last frame repainted from that picture, painting only what moves.</summary>
    public static long FromStillPixels { get; private set; }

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
        _stillImage?.Dispose();
        _picture?.Dispose();
        _light?.Dispose();
        _ground?.Dispose();
        _still?.Dispose();
        (_picture, _light, _ground, _still, _context) = (null, null, null, null, IntPtr.Zero);
        (_lightImage, _groundImage, _stillImage) = (null, null, null);
        Kept.Clear();
        KeptGround.Clear();
        KeptUpper.Clear();
    }

    /// <summary>Whether the next <see cref="Update"/> on this canvas must paint all of the view, as the first does.</summary>
    public static bool WillRepaintWhole(SKCanvas canvas, Camera camera, SKSizeI size) =>
        _picture is null || (canvas.Context?.Handle ?? IntPtr.Zero) != _context || _size != size
        || ViewMatrix(camera, size) != _matrix || camera.Background != _background || _lightIntensity != Lighting.Intensity;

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
        Array.Clear(_stillDirty);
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
        FrameParts.End(canvas, FrameParts.Compare);

        (RepaintedPixels, GroundRepaintedPixels, StillRepaintedPixels, FromStillPixels) = (0, 0, 0, 0);
        RegionFromTiles(_groundDirty, size);
        if (!Repaint.IsEmpty)
            PaintGround(lower[..ground], matrix);

        // What stands still lies on the ground, so where the ground changed, it is out of date too. It is painted again a
        // quarter of the view a frame at most, so that a frame in which much changed, or all, costs little more than it
        // would without it, and until then a tile that is out of date there starts from the ground.
        for (var i = 0; i < _stillDirty.Length; i++)
        {
            _stillStale[i] |= whole || _stillDirty[i] || _groundDirty[i];
            _stillDirty[i] = false;
        }

        var (left, from) = (whole ? 0 : (_stillStale.Length + 3) / 4, _stillNext);
        for (var i = 0; left > 0 && i < _stillStale.Length; i++)
        {
            var tile = (from + i) % _stillStale.Length;
            if (!_stillStale[tile])
                continue;
            (_stillStale[tile], _stillDirty[tile], _stillNext) = (false, true, tile + 1);
            left--;
        }

        RegionFromTiles(_stillDirty, size);
        if (!Repaint.IsEmpty)
            PaintStill(lower[ground..], matrix);
        if (Array.IndexOf(_dirty, true) >= 0)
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
        _still = canvas.Context is { } too ? SKSurface.Create(too, false, info) : SKSurface.Create(info);
        (_context, _matrix, _background, _lightIsStale, _size) = (context, matrix, background, true, size);
        (_columns, _rows) = ((size.Width + Tile - 1) / Tile, (size.Height + Tile - 1) / Tile);
        if (_dirty.Length != _columns * _rows)
        {
            (_dirty, _groundDirty) = (new bool[_columns * _rows], new bool[_columns * _rows]);
            (_stillDirty, _changed) = (new bool[_columns * _rows], new bool[_columns * _rows]);
            (_fromStill, _fromGround) = (new bool[_columns * _rows], new bool[_columns * _rows]);
            _stillStale = new bool[_columns * _rows];
            _firstMoving = new int[_columns * _rows];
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

    /// <summary>
    /// Marks the tiles of whatever is not as it was: changed, moved, come, gone, or drawn in another order; and, of what
    /// stands on the ground, where something joined or left the picture of what stands still.
    /// </summary>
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
        var standing = !onGround && into is null;
        for (var i = 0; i < part.Length; i++)
        {
            var renderer = part[i].Renderer;
            var state = renderer.PaintState;
            var pixels = into is null ? PixelsOf(renderer.PaintedBounds, matrix) : renderer.PixelsIn(matrix);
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

            // One that has stayed as it was for a while joins the picture of what stands still; one that changes leaves it.
            var since = same ? was.Since : _generation;
            var still = standing && _generation - since >= Settle;
            if (there && was.Still && !(still && same))
                MarkStill(was.Pixels, bounds);
            if (still && !(there && was.Still && same))
                MarkStill(pixels, bounds);

            was = new Entry(_generation, i, onGround, state, pixels, !same, since, still);
            Seen.Add(renderer);
        }

        foreach (var renderer in kept)
        {
            if (renderer.Kept.Generation != _generation - 1)
                continue;
            Mark(renderer.Kept.Pixels, bounds, renderer.Kept.OnGround);
            if (renderer.Kept.Still)
                MarkStill(renderer.Kept.Pixels, bounds);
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

    private static void MarkStill(SKRectI pixels, SKRectI bounds)
    {
        if (!pixels.IntersectsWith(bounds))
            return;
        pixels.Intersect(bounds);
        for (var row = pixels.Top / Tile; row <= (pixels.Bottom - 1) / Tile; row++)
        {
            var (first, count) = (row * _columns + pixels.Left / Tile, (pixels.Right - 1) / Tile - pixels.Left / Tile + 1);
            _stillDirty.AsSpan(first, count).Fill(true);
        }
    }

    /// <summary>
    /// Marks the repainted tiles that may start from the picture of what stands still: those in which it is up to date and
    /// nothing kept in it is drawn after something that is not, so that what it holds there is all that is drawn before
    /// what moves.
    /// </summary>
    private static void FindFromStill(ReadOnlySpan<(DrawKey Key, Renderer Renderer)> standing, SKSizeI size)
    {
        var bounds = SKRectI.Create(size);
        Array.Fill(_firstMoving, int.MaxValue);
        for (var i = 0; i < standing.Length; i++)
        {
            ref readonly var kept = ref standing[i].Renderer.Kept;
            if (!kept.Still)
                ForTiles(kept.Pixels, bounds, i, static (tile, rank) => _firstMoving[tile] = Math.Min(_firstMoving[tile], rank));
        }

        for (var i = 0; i < _dirty.Length; i++)
            _fromStill[i] = _dirty[i] && !_stillStale[i];
        for (var i = 0; i < standing.Length; i++)
        {
            ref readonly var kept = ref standing[i].Renderer.Kept;
            if (kept.Still)
                ForTiles(kept.Pixels, bounds, i, static (tile, rank) => _fromStill[tile] &= _firstMoving[tile] > rank);
        }
    }

    /// <summary>Whether any, or all, of the tiles of the view under some pixels are marked.</summary>
    private static bool Covers(bool[] tiles, SKRectI pixels, bool all)
    {
        if (!pixels.IntersectsWith(SKRectI.Create(_size)))
            return all;
        pixels.Intersect(SKRectI.Create(_size));
        for (var row = pixels.Top / Tile; row <= (pixels.Bottom - 1) / Tile; row++)
        {
            for (var column = pixels.Left / Tile; column <= (pixels.Right - 1) / Tile; column++)
            {
                if (tiles[row * _columns + column] != all)
                    return !all;
            }
        }

        return all;
    }

    private static void ForTiles(SKRectI pixels, SKRectI bounds, int rank, Action<int, int> each)
    {
        if (!pixels.IntersectsWith(bounds))
            return;
        pixels.Intersect(bounds);
        for (var row = pixels.Top / Tile; row <= (pixels.Bottom - 1) / Tile; row++)
        {
            for (var column = pixels.Left / Tile; column <= (pixels.Right - 1) / Tile; column++)
                each(row * _columns + column, rank);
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

    /// <summary>Paints again, over the ground, what stands still where it is not as it was.</summary>
    private static void PaintStill(ReadOnlySpan<(DrawKey Key, Renderer Renderer)> standing, SKMatrix matrix)
    {
        _stillImage?.Dispose();
        var canvas = _still!.Canvas;
        canvas.ResetMatrix();
        foreach (var rect in RepaintRects())
            canvas.DrawImage(_groundImage, rect, rect, SKSamplingOptions.Default, Copy);
        foreach (var rect in Rects)
        {
            canvas.Save();
            canvas.ClipRect(rect);
            foreach (var (_, renderer) in standing)
            {
                if (renderer.Kept.Still && renderer.Kept.Pixels.IntersectsWith(rect))
                {
                    Painter.Draw(canvas, matrix, renderer);
                    FrameParts.Draws++;
                }
            }

            canvas.Restore();
            StillRepaintedPixels += (long)rect.Width * rect.Height;
        }

        _stillImage = _still.Snapshot();
    }

    private static void Paint(ReadOnlySpan<(DrawKey Key, Renderer Renderer)> standing, SKMatrix matrix, Rect seen)
    {
        var canvas = _picture!.Canvas;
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

        // A tile in which nothing that stands still is drawn after what moves starts from the picture of what stands still
        // and paints only what moves; any other starts from the ground and paints all that stands there.
        FindFromStill(standing, _size);
        for (var i = 0; i < _dirty.Length; i++)
            _fromGround[i] = _dirty[i] && !_fromStill[i];
        RepaintedPixels = 0;
        // What starts from the picture of what stands still goes first: what is drawn there may spill into the other tiles
        // that are repainted, which start from the ground after it.
        foreach (var (tiles, from, onlyMoving, within) in (ReadOnlySpan<(bool[], SKImage?, bool, bool[])>)
                 [(_fromStill, _stillImage, true, _dirty), (_fromGround, _groundImage, false, _fromGround)])
        {
            RegionFromTiles(tiles, _size);
            if (Repaint.IsEmpty)
                continue;

            // The rectangles do not overlap, so copies go on all of them at once, without a clip, which a graphics card can
            // do in one go. So does what lies wholly within tiles that may be painted over, and anything else is drawn in
            // each rectangle that it reaches into, clipped to it: each pixel still sees everything in its order.
            canvas.ResetMatrix();
            foreach (var rect in RepaintRects())
            {
                canvas.DrawImage(from, rect, rect, SKSamplingOptions.Default, Copy);
                RepaintedPixels += (long)rect.Width * rect.Height;
                if (onlyMoving)
                    FromStillPixels += (long)rect.Width * rect.Height;
            }

            foreach (var (_, renderer) in standing)
            {
                var pixels = renderer.Kept.Pixels;
                if ((onlyMoving && renderer.Kept.Still) || !Covers(tiles, pixels, all: false))
                    continue;
                if (Covers(within, pixels, all: true))
                {
                    Painter.Draw(canvas, matrix, renderer);
                    FrameParts.Draws++;
                    continue;
                }

                foreach (var rect in Rects)
                {
                    if (!pixels.IntersectsWith(rect))
                        continue;
                    canvas.Save();
                    canvas.ResetMatrix();
                    canvas.ClipRect(rect);
                    Painter.Draw(canvas, matrix, renderer);
                    canvas.Restore();
                    FrameParts.Draws++;
                }
            }

            FrameParts.Rects += Rects.Count;
        }

        canvas.ResetMatrix();
        if (night)
        {
            FrameParts.End(canvas, FrameParts.Repaint);
            RegionFromTiles(_dirty, _size);
            foreach (var rect in RepaintRects())
                canvas.DrawImage(_lightImage, rect, rect, SKSamplingOptions.Default, Lighting.Blend);
            FrameParts.End(canvas, FrameParts.Light);
        }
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
    /// <param name="Since">When it was last not as it was in the frame before.</param>
    /// <param name="Still">It is kept in the picture of what stands still.</param>
    internal readonly record struct Entry(
        int Generation, int Rank, bool OnGround, State State, SKRectI Pixels, bool Changed, int Since, bool Still);
}
