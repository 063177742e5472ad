namespace Larkspur.Engine.Ui.Layout;

/// <summary>Places the active children of a widget, in sibling order.</summary>
public abstract class ChildLayout : UiComponent, IMeasured
{
    public float gap;

    /// <summary>One value for all sides, two for [sides, ends], or four for [left, top, right, bottom].</summary>
    public float[] padding = [];

    private protected float PadLeft => Pad(0);
    private protected float PadTop => Pad(1);
    private protected float PadAcross => Pad(0) + Pad(2);
    private protected float PadDown => Pad(1) + Pad(3);
    private protected int ChildCount => SceneObject.Children.Count;

    public abstract float MeasureWidth();

    public abstract float MeasureHeight(float atWidth);

    internal abstract void Arrange(Rect area);

    /// <summary>The child at an index if it takes part in the layout.</summary>
    private protected Widget? Member(int index) =>
        SceneObject.Children[index] is { ActiveSelf: true } child && child.Widget() is { floating: false } widget ? widget : null;

    /// <summary>Puts a child at a distance from the padded top left corner.</summary>
    private protected void Put(Widget child, Rect area, float fromLeft, float fromTop, float width, float height) =>
        child.Occupy(new Rect(PadLeft + fromLeft, area.Height - PadTop - fromTop - height, width, height));

    private float Pad(int side) => padding.Length == 0 ? 0 : padding[side % padding.Length];
}
