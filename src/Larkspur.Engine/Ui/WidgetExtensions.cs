/*
 * Finds an object's widget and builds tweens that each drive one property of a widget, graphic,
 * group or image. The tween methods hand Tween.To a getter and a setter on the live component,
 * with the end value and the seconds, and then set the target through WithTarget.
 */
namespace Larkspur.Engine.Ui;

/// <summary>
/// The way from an object to its widget, and the tweens of widgets. A move's target is the object; any other's is the
/// component.
/// </summary>
public static class WidgetExtensions
{
    public static Widget Widget(this SceneObject item) => item.GetOrAdd<Widget>();

    public static Tween TweenAnchored(this Widget widget, Vector2 to, float seconds) =>
        Tween.To(() => widget.AnchoredPosition, at => widget.AnchoredPosition = at, to, seconds).WithTarget(widget.SceneObject);

    /// <summary>
    /// The setter reads the position anew and replaces only X, so this can run beside
    /// TweenAnchoredY on one widget. TweenAnchored writes both axes and would overwrite either.
    /// </summary>
    public static Tween TweenAnchoredX(this Widget widget, float to, float seconds) => Tween
        .To(() => widget.AnchoredPosition.X, x => widget.AnchoredPosition = widget.AnchoredPosition with { X = x }, to, seconds)
        .WithTarget(widget.SceneObject);

    public static Tween TweenAnchoredY(this Widget widget, float to, float seconds) => Tween
        .To(() => widget.AnchoredPosition.Y, y => widget.AnchoredPosition = widget.AnchoredPosition with { Y = y }, to, seconds)
        .WithTarget(widget.SceneObject);

    public static Tween TweenAlpha(this Graphic graphic, float to, float seconds) =>
        Tween.To(() => graphic.Alpha, alpha => graphic.Alpha = alpha, to, seconds).WithTarget(graphic);

    public static Tween TweenAlpha(this WidgetGroup group, float to, float seconds) =>
        Tween.To(() => group.Alpha, alpha => group.Alpha = alpha, to, seconds).WithTarget(group);

    public static Tween TweenFill(this Image image, float to, float seconds) =>
        Tween.To(() => image.Fill, fill => image.Fill = fill, to, seconds).WithTarget(image);
}
