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
