/*
 * Stacks the children downwards: Sum adds up the heights they want, Start gives the first offset,
 * and Arrange steps down by each resolved height plus the gap.
 */
namespace Larkspur.Engine.Ui.Layout;

/// <summary>Children from top to bottom.</summary>
public sealed class ColumnLayout : LineLayout
{
    public override float MeasureWidth()
    {
        float widest = 0;
        for (var i = 0; i < ChildCount; i++)
            widest = Math.Max(widest, Member(i)?.WantedWidth ?? 0);
        return widest + PadAcross;
    }

    public override float MeasureHeight(float atWidth) => Sum(atWidth - PadAcross, measuring: true).Total + PadDown;

    internal override void Arrange(Rect area)
    {
        var (room, breadth) = (area.Height - PadDown, area.Width - PadAcross);
        // Growing children now count as shares, not lengths: with room 300, no gaps, one fixed
        // height of 100 and grows of 1 and 3, LengthOf gives them 50 and 150.
        var demand = Sum(breadth, measuring: false);
        var y = Start(demand, room);
        for (var i = 0; i < ChildCount; i++)
        {
            if (Member(i) is { } child)
            {
                var (height, width) = (LengthOf(child, demand, room, breadth), child.width ?? breadth);
                Put(child, area, align.Offset(breadth - width), y, width, height);
                y += height + gap;
            }
        }
    }

    /// <summary>
    /// Height can depend on width, so the breadth matters here.
    /// </summary>
    private protected override float? Wanted(Widget child, float breadth) => child.WantedHeight(child.OwnWidth ?? breadth);

    private protected override bool HasOwnLength(Widget child) => child.height is not null;
}
