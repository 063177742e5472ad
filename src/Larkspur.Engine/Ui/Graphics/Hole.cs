using SkiaSharp;

namespace Larkspur.Engine.Ui.Graphics;

/// <summary>
/// Cuts this widget out of the image on its parent, with the corners of its own image's skin: round for a round skin. The pointer
/// does not pass through.
/// </summary>
public sealed class Hole : UiComponent
{
    private static readonly SKRoundRect Shape = new();

    /// <summary>Corner radius of a hole without a skin.</summary>
    public float radius;

    internal static bool IsCutOutOf(SceneObject owner)
    {
        var children = owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Get<Hole>() is { IsRunning: true })
                return true;
        }

        return false;
    }

    internal static void CutOut(SKCanvas canvas, SceneObject owner)
    {
        var children = owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf && children[i].Get<Hole>() is { Enabled: true } hole)
                hole.Cut(canvas);
        }
    }

    private void Cut(SKCanvas canvas)
    {
        var (rect, scale, at) = (Widget.Rect, SceneObject.LocalScale, SceneObject.LocalPosition);
        var box =
            SKRect.Create(at.X + rect.Min.X * scale.X, -at.Y - rect.Max.Y * scale.Y, rect.Width * scale.X, rect.Height * scale.Y);
        var corner = Skin.Of(SceneObject.Get<Image>()?.Sprite)?.radius ?? radius;
        Shape.SetRect(box, corner, corner);
        canvas.ClipRoundRect(Shape, SKClipOperation.Difference, antialias: true);
    }
}
