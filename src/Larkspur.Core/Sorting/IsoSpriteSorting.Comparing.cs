namespace Larkspur.Core.Sorting;

// Every comparison gives -1 when the first is drawn behind the second, 1 when in front, and 0 for no order.
// On the screen, higher is further back.
public sealed partial class IsoSpriteSorting
{
    public static int CompareIsoSorters(IsoSpriteSorting a, IsoSpriteSorting b) => (a.sortType, b.sortType) switch
    {
        (SortType.Point, SortType.Point) => b.SortingPoint1.Y.CompareTo(a.SortingPoint1.Y),
        (SortType.Point, SortType.Line) => ComparePointAndLine(a.SortingPoint1, b),
        (SortType.Line, SortType.Point) => -ComparePointAndLine(b.SortingPoint1, a),
        (SortType.Line, SortType.Line) => CompareLineAndLine(a, b),
        _ => 0,
    };

    /// <summary>By the heights of the two centres alone.</summary>
    public static int CompareIsoSortersBasic(IsoSpriteSorting a, IsoSpriteSorting b) => b.AsPoint.Y.CompareTo(a.AsPoint.Y);

    public static int CompareLineCenters(IsoSpriteSorting a, IsoSpriteSorting b) =>
        b.SortingLineCenterHeight.CompareTo(a.SortingLineCenterHeight);

    /// <summary>A point on the line is behind it.</summary>
    public static int ComparePointAndLine(Vector3 point, IsoSpriteSorting line)
    {
        var (from, to) = (line.SortingPoint1, line.SortingPoint2);
        if (point.Y > from.Y && point.Y > to.Y)
            return -1;
        if (point.Y < from.Y && point.Y < to.Y)
            return 1;

        var slope = (to.Y - from.Y) / (to.X - from.X);
        return point.Y < point.X * slope + (from.Y - slope * from.X) ? 1 : -1;
    }

    public static int CompareLineAndLine(IsoSpriteSorting a, IsoSpriteSorting b)
    {
        // Verdicts that contradict each other cancel out, and the centres decide as they do when there is none.
        var verdict = Math.Sign(SideOfBothEnds(a, b) - SideOfBothEnds(b, a));
        return verdict != 0 ? verdict : CompareLineCenters(a, b);
    }

    /// <summary>Whether the point lies in the upright box that the two ends span.</summary>
    public static bool PointWithinLineArea(Vector3 point, Vector3 end1, Vector3 end2) =>
        (Vector3.Abs(point - end1) + Vector3.Abs(point - end2)).XY() == Vector3.Abs(end1 - end2).XY();

    /// <summary>The side of the other line on which both ends lie; 0 when they disagree.</summary>
    private static int SideOfBothEnds(IsoSpriteSorting line, IsoSpriteSorting other) =>
        (ComparePointAndLine(line.SortingPoint1, other) + ComparePointAndLine(line.SortingPoint2, other)) / 2;
}
