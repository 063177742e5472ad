namespace Larkspur.Core.Hotel.Queues;

/// <summary>A queue: points laid at even steps along a polyline, with the waiting groups packed at its front.</summary>
public sealed class WaitLine
{
    /// <summary>Added to <see cref="crowd"/> to give the step between two points.</summary>
    public const float GCrowd = 0.1f;

    /// <summary>Most points laid.</summary>
    public int max = 5;

    /// <summary>The polyline in world coordinates, head of the queue first. Each vertex gives its segment's facing.</summary>
    public PosDir[] points = [];

    public float crowd = 0.5f;

    /// <summary>Engine time of the last change. Those who wait re-read their place when it moves on.</summary>
    public float lastChangeTime;

    public List<WaitLinePoint> WaitPoints { get; } = new(64);

    /// <summary>The line's number in its room, from 1.</summary>
    public int Id { get; set; }

    /// <summary>Occupied points: a group counts once.</summary>
    public int UserCount
    {
        get
        {
            var count = 0;
            foreach (WaitLinePoint point in WaitPoints)
            {
                if (!point.Empty)
                    count++;
            }

            return count;
        }
    }

    /// <summary>
    /// Lays points every step from the start of each segment. A segment's last step is cut short to end on the next vertex,
    /// where the next segment's first point stands; the last vertex gets none.
    /// </summary>
    public void InitWaitLine()
    {
        WaitPoints.Clear();
        for (int vertex = 0; vertex < points.Length - 1 && WaitPoints.Count < max; vertex++)
        {
            PosDir start = points[vertex];
            Vector2 segment = points[vertex + 1].position - start.position;
            float length = segment.Length();
            if (length <= 0)
                continue;

            Vector2 along = segment / length, position = start.position;
            float gone = 0;
            do
            {
                AddPoint(start with { position = position });
                float step = MathF.Min(crowd + GCrowd, length - gone);
                gone += step;
                position += along * step;
            }
            while (gone < length && WaitPoints.Count < max);
        }
    }

    /// <summary>Gives the person's entry, old or new. Null when the line is full and may not grow.</summary>
    public WaitLineUser? Enqueue(IWaitPeople people, bool group, bool expand)
    {
        lastChangeTime = Time.Now;
        if (group && FindMyGroupLine(people) is { } withMates)
            return withMates.Find(people) ?? withMates.Enqueue(people);
        if (FindMe(people) is { } entry)
            return entry;

        // A line without points has no last point to grow from.
        WaitLinePoint? free = FindEmptyPoint() ?? (expand && WaitPoints is [.., var last] ? AddPoint(last.point) : null);
        return free?.Enqueue(people);
    }

    public void Dequeue(IWaitPeople people)
    {
        if (FindMyLine(people) is not { } point)
        {
            Dbg.Error($"结束排队失败,Id:{Id},未找到队列:{people}");
            return;
        }

        lastChangeTime = Time.Now;
        point.Dequeue(people);
        if (point.Empty)
            WaitLineForward();
    }

    public WaitLinePoint? FindMyGroupLine(IWaitPeople people)
    {
        foreach (WaitLinePoint point in WaitPoints)
        {
            foreach (WaitLineUser user in point.users)
            {
                if (user.people.InSameGroup(people))
                    return point;
            }
        }

        return null;
    }

    /// <summary>Everyone in the line asks this in every frame.</summary>
    public WaitLinePoint? FindMyLine(IWaitPeople people)
    {
        foreach (WaitLinePoint point in WaitPoints)
        {
            if (point.Contains(people))
                return point;
        }

        return null;
    }

    public WaitLineUser? FindMe(IWaitPeople people) => FindMyLine(people)?.Find(people);

    public WaitLinePoint? FindEmptyPoint()
    {
        foreach (WaitLinePoint point in WaitPoints)
        {
            if (point.Empty)
                return point;
        }

        return null;
    }

    /// <summary>Closes the gaps, keeping the groups in their order.</summary>
    public void WaitLineForward()
    {
        int front = 0;
        foreach (WaitLinePoint point in WaitPoints)
        {
            if (point.Empty)
                continue;

            if (point.index != front)
                point.TransferTo(WaitPoints[front]);
            front++;
        }
    }

    private WaitLinePoint AddPoint(PosDir place)
    {
        var point = new WaitLinePoint(this, WaitPoints.Count, place);
        WaitPoints.Add(point);
        return point;
    }
}
