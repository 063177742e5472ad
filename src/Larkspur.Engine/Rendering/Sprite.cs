using SkiaSharp;

namespace Larkspur.Engine.Rendering;

/// <summary>
/// A picture that is painted only when it is first seen, at about the size it is seen, and then drawn from a cached image.
/// So art is sharp close up and costs little memory from afar.
/// </summary>
/// <param name="bounds">What it covers around its pivot, y up: world units for the map, design pixels for a screen.</param>
/// <param name="paint">Paints it in the same units, with the pivot at the origin and y pointing down.</param>
public sealed class Sprite(string name, Rect bounds, Action<SKCanvas> paint) : IAsset
{
    /// <summary>Transparent pixels around the image, so that its edges filter smoothly.</summary>
    private const int Margin = 1;
    private const float MaxPixels = 2048;

    /// <summary>About as many pixels of a costly sprite as can be baked without a frame feeling it.</summary>
    private const float DraftPixels = 100 * 100;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly List<BakedImage> _images = [];

    public string Name { get; set; } = name;
    public Rect Bounds => bounds;
    public Vector2 Size => bounds.Size;

    /// <summary>The finest it is ever baked. Soft things such as glows look the same with very little.</summary>
    public float MaxPixelsPerUnit { get; init; } = float.MaxValue;

    /// <summary>
    /// Its painting is slow, and safe on any thread. It is then baked in the background, and until that is done shows the
    /// image it has, or a coarse draft.
    /// </summary>
    public bool IsCostly { get; init; }

    /// <summary>Its first painting asks the game for what to paint, so it is done on the thread that runs the game.</summary>
    public bool FirstPaintedByTheGame { get; init; }

    /// <summary>Draws with the pivot at the canvas's origin.</summary>
    public void Draw(SKCanvas canvas, SKPaint? ink = null) => Draw(canvas, bounds.ToSkia(), ink);

    /// <summary>Draws stretched over a rectangle.</summary>
    public void Draw(SKCanvas canvas, SKRect area, SKPaint? ink = null)
    {
        if (bounds.IsEmpty)
            return;

        var m = canvas.TotalMatrix;
        var stretch = new Vector2(area.Width, area.Height) / Size;
        var seen = stretch * new Vector2(float.Hypot(m.ScaleX, m.SkewY), float.Hypot(m.SkewX, m.ScaleY));
        var context = BakeCache.IsGathering ? BakeCache.GatheringFor : canvas.Context?.Handle ?? IntPtr.Zero;
        if (!(MathF.Min(seen.X, seen.Y) > 0) || ImageFor(MathF.Max(seen.X, seen.Y), context) is not { } baked)
            return;

        var pixel = stretch / baked.PixelsPerUnit;
        var covered = SKRect.Create(
            area.Left - Margin * pixel.X, area.Top - Margin * pixel.Y, baked.Width * pixel.X, baked.Height * pixel.Y);
        baked.Draw(canvas, covered, Smooth, ink);
    }

    /// <summary>
    /// Whether drawing it on this canvas now would not bake it: it has an image there already, or the frame still has time.
    /// A picture of a moment that has not been seen yet can then wait, and what was shown before stays a frame longer.
    /// </summary>
    public bool IsReadyFor(SKCanvas canvas)
    {
        if (BakeCache.HasTimeToRefine || bounds.IsEmpty)
            return true;
        var context = canvas.Context?.Handle ?? IntPtr.Zero;
        foreach (var image in _images)
        {
            if (image.CanDrawOn(context))
                return true;
        }

        return false;
    }

    /// <summary>Paints afresh, past the cache: for pictures that are made of other pictures.</summary>
    public void Paint(SKCanvas canvas) => paint(canvas);

    public override string ToString() => Name;

    /// <summary>
    /// Changes whenever it gains or loses an image, so that what it shows may differ; and whenever it is drawn from an image
    /// of another size than it is seen at that nothing is on its way to replace, as when a frame has no time left to bake:
    /// the next drawing will bake it, and a picture that keeps what was drawn must draw it again.
    /// </summary>
    internal int ImagesVersion { get; private set; }

    internal void Keep(BakedImage image)
    {
        _images.Add(image);
        ImagesVersion++;
    }

    internal void Forget(BakedImage image)
    {
        _images.Remove(image);
        ImagesVersion++;
    }

    /// <summary>It is still to be seen in the map's kept picture, though not drawn again: its images are in use.</summary>
    internal void StillShown()
    {
        foreach (var image in _images)
            image.LastDrawnFrame = Time.Frame;
    }

    /// <param name="context">The graphics context of the canvas, if any: a texture on another card cannot be drawn.</param>
    private BakedImage? ImageFor(float pixelsPerUnit, IntPtr context)
    {
        // Sizes come in half octaves: a zoom rebakes now and then, and no image is ever shrunk enough to shimmer.
        var wanted = MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(pixelsPerUnit) - 0.05f) / 2);
        wanted = MathF.Min(wanted, MathF.Min(MaxPixelsPerUnit, MaxPixels / MathF.Max(Size.X, Size.Y)));

        BakedImage? nearest = null;
        foreach (var image in _images)
        {
            if (image.CanDrawOn(context)
                && (nearest is null || MathF.Abs(image.PixelsPerUnit - wanted) < MathF.Abs(nearest.PixelsPerUnit - wanted)))
            {
                nearest = image;
            }
        }

        var draft = MathF.Min(wanted, MathF.Sqrt(DraftPixels / (Size.X * Size.Y)));
        if (BakeCache.IsGathering)
        {
            if (IsCostly && nearest is null && !(FirstPaintedByTheGame && _images.Count == 0))
                BakeCache.Gather(this, draft);
            return null;
        }

        if (IsCostly && !BakeCache.IsPatient)
        {
            nearest ??= BakeCache.Add(this, draft);
            if (nearest.PixelsPerUnit != wanted && !BakeCache.AddLater(this, wanted))
                ImagesVersion++;
        }
        else if (nearest is null || (nearest.PixelsPerUnit != wanted && BakeCache.HasTimeToRefine))
        {
            nearest = BakeCache.Add(this, wanted);
        }
        else if (nearest.PixelsPerUnit != wanted)
        {
            ImagesVersion++;
        }

        nearest.LastDrawnFrame = Time.Frame;
        return nearest;
    }

    internal SKImage Bake(float pixelsPerUnit)
    {
        var pixels = Size * pixelsPerUnit + new Vector2(2 * Margin);
        using var surface = SKSurface.Create(new SKImageInfo((int)MathF.Ceiling(pixels.X), (int)MathF.Ceiling(pixels.Y)));
        surface.Canvas.Translate(Margin, Margin);
        surface.Canvas.Scale(pixelsPerUnit);
        surface.Canvas.Translate(-bounds.Left, bounds.Top);
        Guard.Run(paint, surface.Canvas);
        return surface.Snapshot();
    }
}
