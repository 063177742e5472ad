using SkiaSharp;

namespace Larkspur.Engine.Ui.Graphics;

/// <summary>Shows what a second camera sees.</summary>
public sealed class CameraView : Graphic
{
    public Camera? Camera { get; set; }

    internal override void Draw(SKCanvas canvas, SKRect box, Shade shade) => Camera.IfAlive()?.Paint(canvas, box);
}
