using SkiaSharp;

namespace Larkspur.Engine.Ui.Graphics;

/// <summary>Something drawn in a widget's rectangle.</summary>
public abstract class Graphic : UiComponent
{
    private int _request;

    public virtual Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>The whole rectangle takes the pointer, however transparent it is.</summary>
    public bool TakesPointer { get; set; } = true;

    public bool Grey { get; set; }

    /// <summary>
    /// A ticket for content that arrives later. A newer ticket voids it, and so does setting the content directly, so a slow load
    /// never overwrites what a reused row shows by then.
    /// </summary>
    public int NewRequest() => ++_request;

    public bool IsLatest(int request) => request == _request;

    /// <summary>Where the screens kept from the last frame had it: see <see cref="KeptScreens"/>.</summary>
    internal KeptPart Kept;

    /// <summary>
    /// What it draws beyond its rectangle, place and shade, so that a frame may keep it as the last drew it while this stays
    /// the same. Null for anything that may look different in every frame.
    /// </summary>
    internal virtual GraphicLook? KeptLook => null;

    /// <param name="box">The widget's rectangle in the canvas's current space, y down.</param>
    internal abstract void Draw(SKCanvas canvas, SKRect box, Shade shade);

    internal readonly record struct KeptPart(int Generation, int Rank, TreePart Part, GraphicLook? Look);
}

/// <summary>A graphic's own part of what it draws: its picture and which of the picture's images there are, and how.</summary>
internal readonly record struct GraphicLook(object? Picture, int Images, Color Color, float Fill, float Crop, int Flags);
