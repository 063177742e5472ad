using SkiaSharp;

namespace Larkspur.Engine.Ui.Graphics;

/// <summary>Draws a figure large, in its pose of the moment, with its feet on the widget's pivot.</summary>
public sealed class FigureView : Graphic
{
    private static readonly List<(FigureView View, SKMatrix Matrix, Shade Shade)> PutOff = [];

    public FigureView() => TakesPointer = false;

    public Figure? Figure { get; set; }

    /// <summary>Design pixels to a world unit.</summary>
    public float PixelsPerUnit { get; set; } = 380;

    /// <summary>Degrees by which the figure is turned from facing the player.</summary>
    public float Turn { get; set; }

    /// <summary>When off, it reaches out of the lists and clips around it.</summary>
    public bool Maskable { get; set; } = true;

    /// <summary>Draws the figures that have waited for the clips of their canvas to end.</summary>
    internal static void DrawUnmasked(SKCanvas canvas)
    {
        foreach (var (view, matrix, shade) in PutOff)
        {
            canvas.SetMatrix(in matrix);
            view.DrawFigure(canvas, shade);
        }

        PutOff.Clear();
    }

    internal override void Draw(SKCanvas canvas, SKRect box, Shade shade)
    {
        if (!Maskable && SceneObject.FindInParents<Clip>() is not null)
            PutOff.Add((this, canvas.TotalMatrix, shade));
        else
            DrawFigure(canvas, shade);
    }

    private void DrawFigure(SKCanvas canvas, Shade shade)
    {
        var saved = canvas.Save();
        canvas.Scale(PixelsPerUnit);
        Figure.IfAlive()?.DrawPortrait(canvas, Turn, Color.WithAlpha(Alpha * shade.Alpha));
        canvas.RestoreToCount(saved);
    }
}
