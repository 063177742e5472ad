namespace Larkspur.Engine.Ui.Layout;

/// <summary>
/// Children in one line. Each gets the length it wants; those that grow, or want none, share the rest. When the line is too
/// short, children sized by their content give way.
/// </summary>
public abstract class LineLayout : ChildLayout
{
    /// <summary>Where children sit across the line. One without a size of its own is stretched.</summary>
    public Align align = Align.Center;

    /// <summary>Where the children sit along the line when they leave room.</summary>
    public Align justify = Align.Start;

    /// <summary>What the children of a line ask for in all.</summary>
    private protected readonly record struct Demand(float Fixed, float Flexible, float Shares)
    {
        public float Total => Fixed + Flexible;
    }

    private protected abstract float? Wanted(Widget child, float breadth);

    private protected abstract bool HasOwnLength(Widget child);

    /// <param name="breadth">The room across the line.</param>
    /// <param name="measuring">Growing children count with their content, since there is no rest to share yet.</param>
    private protected Demand Sum(float breadth, bool measuring)
    {
        float rigid = 0, flexible = 0, shares = 0;
        var count = 0;
        for (var i = 0; i < ChildCount; i++)
        {
            if (Member(i) is not { } child)
                continue;
            count++;
            if (Wanted(child, breadth) is not { } length || (child.grow > 0 && !measuring))
            {
                shares += Share(child);
            }
            else if (HasOwnLength(child))
            {
                rigid += length;
            }
            else
            {
                flexible += length;
            }
        }
        return new Demand(rigid + gap * Math.Max(0, count - 1), flexible, shares);
    }

    private protected float LengthOf(Widget child, Demand demand, float room, float breadth)
    {
        var spare = room - demand.Total;
        if (child.grow > 0 || Wanted(child, breadth) is not { } length)
            return Math.Max(0, spare) * Share(child) / demand.Shares;
        var givesWay = spare < 0 && length > 0 && !HasOwnLength(child);
        return givesWay ? length * Math.Max(0, 1 + spare / demand.Flexible) : length;
    }

    private protected float Start(Demand demand, float room) =>
        demand.Shares > 0 ? 0 : justify.Offset(Math.Max(0, room - demand.Total));

    private static float Share(Widget child) => child.grow > 0 ? child.grow : 1;
}
