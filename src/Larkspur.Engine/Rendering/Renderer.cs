using SkiaSharp;

namespace Larkspur.Engine.Rendering;

/// <summary>The layers of the world, back to front. Night darkens those up to <see cref="Player"/>.</summary>
public enum SortingLayer { Background, Default, Runtime, Player, Effects, Overlay }

/// <summary>Something a camera draws: by layer, then order, then depth (greater z behind), then in the order of
/// creation.</summary>
public abstract class Renderer : Component
{
    private Rect _bounds, _boundsOf;
    private int _boundsVersion = -1;

    public SortingLayer SortingLayer { get; set; } = SortingLayer.Default;
    public int Order { get; set; }

    /// <summary>Multiplies what is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>What it covers in its object's space.</summary>
    public abstract Rect LocalBounds { get; }

    /// <summary>What it covers in the world. Valid at any time, also while hidden.</summary>
    public Rect Bounds
    {
        get
        {
            if (LocalBounds is var local && (_boundsVersion != SceneObject.TransformVersion || local != _boundsOf))
            {
                (_bounds, _boundsOf, _boundsVersion) = (local.Transform(SceneObject.LocalToWorld), local,
                    SceneObject.TransformVersion);
            }

            return _bounds;
        }
    }

    /// <summary>Shown, and within the main camera's view.</summary>
    public bool IsVisible => IsRunning && Camera.Main?.Sees(this) == true;

    internal DrawKey DrawKey => new(SortingLayer, Order, -Position.Z, SceneObject.Id);

    /// <summary>Where the map's kept picture last had it, and as what: see <see cref="WorldCache"/>.</summary>
    internal WorldCache.Entry Kept;

    /// <summary>
    /// What it shows beyond its transform, bounds, colour, layer and depth, so that a picture of it can be kept while this
    /// stays the same. Null for anything that may look different in every frame, as an animation does.
    /// </summary>
    private protected virtual PaintedLook? PaintedAs => null;

    internal WorldCache.State PaintState => new(
        SceneObject.TransformVersion, LocalBounds, Color, SortingLayer, Position.Z,
        PaintedAs ?? new PaintedLook((object)this, Time.Frame));

    /// <summary>
    /// What it may paint in the world, where the map's kept picture repaints it. <see cref="Bounds"/>, unless its picture
    /// can reach past them.
    /// </summary>
    internal virtual Rect PaintedBounds => Bounds;

    /// <summary>The view's pixels that it may paint, given the matrix from the world to them.</summary>
    internal virtual SKRectI PixelsIn(in SKMatrix view) => WorldCache.PixelsOf(PaintedBounds, view);

    /// <summary>Draws in the object's space, with y pointing down. The canvas's matrix need not be restored.</summary>
    protected internal abstract void Draw(SKCanvas canvas);

    private protected sealed override void Enlist() => Painter.Renderers.Add(this);
}

/// <summary>
/// A renderer's own part of what it looks like: its picture, which of the picture's images there are, and how it is shown.
/// </summary>
internal readonly record struct PaintedLook(object? Picture, int Images, int Flags = 0, Color Extra = default)
{
    public PaintedLook(Sprite? picture, int flags = 0, Color extra = default)
        : this(picture, picture?.ImagesVersion ?? 0, flags, extra)
    {
    }
}

internal readonly record struct DrawKey(SortingLayer Layer, int Order, float Nearness, int Age) : IComparable<DrawKey>
{
    public int CompareTo(DrawKey other) =>
        Layer != other.Layer ? Layer - other.Layer
        : Order != other.Order ? Order.CompareTo(other.Order)
        : Nearness != other.Nearness ? Nearness.CompareTo(other.Nearness)
        : Age.CompareTo(other.Age);
}
