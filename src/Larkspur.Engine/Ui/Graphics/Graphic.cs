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

    /// <param name="box">The widget's rectangle in the canvas's current space, y down.</param>
    internal abstract void Draw(SKCanvas canvas, SKRect box, Shade shade);
}
