/*
 * Places the children side by side; widths are settled first through Sum and LengthOf, and heights
 * follow from them.
 */
namespace Larkspur.Engine.Ui.Layout;

/// <summary>Children from left to right.</summary>
public sealed class RowLayout : LineLayout
{
    public override float MeasureWidth() => Sum(0, measuring: true).Total + PadAcross;

    public override float MeasureHeight(float atWidth)
    {
        // Not measuring, so growing children get the share of atWidth that Arrange would give
        // them, and each height is asked for at that final width. The breadth of 0 has no effect,
        // since Wanted ignores it here.
        var demand = Sum(0, measuring: false);
        float tallest = 0;
        for (var i = 0; i < ChildCount; i++)
        {
            if (Member(i) is { } child)
                tallest = Math.Max(tallest, child.WantedHeight(LengthOf(child, demand, atWidth - PadAcross, 0)) ?? 0);
        }
        return tallest + PadDown;
    }

    internal override void Arrange(Rect area)
    {
        var (room, breadth) = (area.Width - PadAcross, area.Height - PadDown);
        var demand = Sum(breadth, measuring: false);
        var x = Start(demand, room);
        for (var i = 0; i < ChildCount; i++)
        {
            if (Member(i) is { } child)
            {
                var (width, height) = (LengthOf(child, demand, room, breadth), child.height ?? breadth);
                // A child without a height of its own fills the breadth, which makes its offset 0.
                Put(child, area, x, align.Offset(breadth - height), width, height);
                x += width + gap;
            }
        }
    }

    private protected override float? Wanted(Widget child, float breadth) => child.WantedWidth;

    private protected override bool HasOwnLength(Widget child) => child.width is not null;
}
