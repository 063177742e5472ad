using SkiaSharp;

namespace Larkspur.Engine.Ui.Graphics;

/// <summary>Draws a figure large, in its pose of the moment, with its feet on the widget's pivot.</summary>
public sealed class FigureView : Graphic
{
    public FigureView() => TakesPointer = false;

    public Renderer? Figure { get; set; }

    /// <summary>Design pixels to a world unit.</summary>
    public float PixelsPerUnit { get; set; } = 380;

    /// <summary>Degrees by which the figure is turned from facing the player.</summary>
    public float Turn { get; set; }

    /// <summary>When off, it reaches out of the lists and clips around it.</summary>
    public bool Maskable { get; set; } = true;

    internal override void Draw(SKCanvas canvas, SKRect box, Shade shade)
    {
        if (!Figure.IsAlive())
            return;

        var saved = canvas.Save();
        canvas.Scale(PixelsPerUnit);
        Figure.Draw(canvas);
        canvas.RestoreToCount(saved);
    }
}
