namespace Larkspur.Core.Hotel.Queues;

/// <summary>
/// How people stand in a laid line, for the content checks and the soak. A line's room template sets its polyline and
/// <see cref="WaitLine.crowd"/>; these tell whether the groups that queue there keep clear of each other.
/// </summary>
public static class WaitLineSpacing
{
    /// <summary>World units: about a person's width. People of different points nearer than this stand inside each
    /// other.</summary>
    public const float Clearance = 0.45f;

    /// <summary>World units by which a step may fall short of the others before a corner counts as cut short.</summary>
    public const float StepSlack = 0.02f;

    /// <summary>The step between two points, where no corner cuts it short.</summary>
    public static float Step(WaitLine line) => line.crowd + WaitLine.GCrowd;

    /// <summary>The least distance between people of different points, with a group of the given size at every point.</summary>
    public static float Closest(WaitLine line, int groupSize)
    {
        var closest = float.PositiveInfinity;
        var points = line.WaitPoints;
        for (int i = 0; i < points.Count; i++)
        {
            for (int j = i + 1; j < points.Count; j++)
            {
                for (int mine = 0; mine < groupSize; mine++)
                {
                    for (int theirs = 0; theirs < groupSize; theirs++)
                    {
                        var apart = Vector2.Distance(points[i].MatePos(mine).position, points[j].MatePos(theirs).position);
                        closest = MathF.Min(closest, apart);
                    }
                }
            }
        }

        return closest;
    }

    /// <summary>The indexes of the points that stand nearer to the one before than a step: the line turns a corner
    /// there.</summary>
    public static List<int> CutSteps(WaitLine line)
    {
        var cut = new List<int>();
        var points = line.WaitPoints;
        for (int i = 1; i < points.Count; i++)
        {
            if (Vector2.Distance(points[i - 1].point.position, points[i].point.position) < Step(line) - StepSlack)
                cut.Add(i);
        }

        return cut;
    }

    /// <summary>
    /// Whether the mates of a group at the last point stand within the polyline, when the points reach its end; past it
    /// they may stand in whatever the line was drawn to keep clear of.
    /// </summary>
    public static bool TailHolds(WaitLine line, int groupSize)
    {
        if (line.WaitPoints.Count < line.max && line.WaitPoints is [.., var last] && line.points is [.., var end])
            return Vector2.Distance(last.point.position, end.position) >= (groupSize - 1) * WaitLinePoint.MateDist - StepSlack;
        return true;
    }
}
