using SkiaSharp;

namespace Larkspur.Engine.Ui;

/// <summary>
/// Widgets that stand in the world, such as a bar over a moving figure. Its object's scale turns design pixels into world units.
/// </summary>
public sealed class WorldCanvas : Renderer
{
    // How far, in design pixels, its widgets may reach past its own rectangle and still be drawn at the edge of the view.
    private const float Reach = 200;

    public WorldCanvas() => SortingLayer = SortingLayer.Overlay;

    public override Rect LocalBounds => SceneObject.Widget().Rect.Inflate(Reach);

    private static readonly TreeParts Parts = new();

    // Its widgets' own pixels, so that a bar over a moving figure changes no more of the view than the bar.
    internal override SKRectI PixelsIn(in SKMatrix view)
    {
        Parts.Clear();
        var device = new SKSizeI((int)View.Size.X, (int)View.Size.Y);
        var matrix = view.PreConcat(SceneObject.LocalToWorld.ToSkia());
        WidgetTree.Walk(device, matrix, SceneObject, new Shade(Alpha, Grey: false), Parts);
        var painted = SKRectI.Empty;
        foreach (var part in Parts.Parts)
        {
            if (!part.Pixels.IsEmpty)
                painted = painted.IsEmpty ? part.Pixels : SKRectI.Union(painted, part.Pixels);
        }

        return painted;
    }

    protected internal override void Draw(SKCanvas canvas)
    {
        var saved = canvas.Save();
        WidgetTree.Draw(canvas, SceneObject, new Shade(Alpha, Grey: false));
        canvas.RestoreToCount(saved);
    }

    protected override void OnEnabled()
    {
        SceneObject.Widget();
        Overlay.Add(this);
    }

    protected override void OnDisabled() => Overlay.Remove(this);
}
