namespace Larkspur.Core.Hotel.Queues;

/// <summary>
/// A queue: places laid at even steps along a polyline, one person to a place, with the waiting groups packed at its front.
/// A group stands together, its members one place behind the other, and holds places for the mates still on their way.
/// The line moves up when the whole group has gone.
/// </summary>
public sealed class WaitLine
{
    /// <summary>Added to <see cref="crowd"/> to give the step between two places.</summary>
    public const float GCrowd = 0.1f;

    /// <summary>Most places laid, and so most people in the line.</summary>
    public int max = 5;

    /// <summary>The polyline in world coordinates, head of the queue first. Each vertex gives its segment's facing.</summary>
    public PosDir[] points = [];

    public float crowd = 0.5f;

    /// <summary>Engine time of the last change. Those who wait re-read their place when it moves on.</summary>
    public float lastChangeTime;

    /// <summary>Where the people stand, head first.</summary>
    public List<PosDir> Spots { get; } = new(16);

    /// <summary>The segment of <see cref="points"/> that each place lies on.</summary>
    private readonly List<int> _stretches = new(16);

    /// <summary>The groups in the line, front first.</summary>
    public List<WaitLinePoint> WaitPoints { get; } = new(16);

    /// <summary>The line's number in its room, from 1.</summary>
    public int Id { get; set; }

    /// <summary>Groups in the line: a group counts once.</summary>
    public int UserCount => WaitPoints.Count;

    /// <summary>Places taken, or held for mates on their way.</summary>
    public int Taken
    {
        get
        {
            int taken = 0;
            foreach (WaitLinePoint point in WaitPoints)
                taken += point.Span;
            return taken;
        }
    }

    private float Step => crowd + GCrowd;

    public void InitWaitLine()
    {
        WaitPoints.Clear();
        Spots.Clear();
        _stretches.Clear();

        // The steps run on round the corners, so that no two places meet where one segment ends and the next begins.
        float gone = 0;
        for (int vertex = 0; vertex < points.Length - 1; vertex++)
        {
            PosDir start = points[vertex];
            Vector2 segment = points[vertex + 1].position - start.position;
            float length = segment.Length();
            for (; gone < length && Spots.Count < max; gone += Step)
            {
                Spots.Add(start with { position = start.position + segment / length * gone });
                _stretches.Add(vertex);
            }
            gone -= length;
        }
    }

    /// <summary>
    /// Gives the person's entry, old or new. Null when the line has no room for the person and the mates still to come, and
    /// may not grow past its last place. A mate always joins the group.
    /// </summary>
    public WaitLineUser? Enqueue(IWaitPeople people, bool group, bool expand)
    {
        lastChangeTime = Time.Now;
        if (group && FindMyGroupLine(people) is { } withMates)
            return withMates.Find(people) ?? Stand(withMates.Enqueue(people));
        if (FindMe(people) is { } entry)
            return entry;

        int size = group ? Math.Max(1, people.GroupSize) : 1;
        if (!expand && Taken + size > Spots.Count)
            return null;

        var point = new WaitLinePoint(this, size);
        WaitPoints.Add(point);
        return Stand(point.Enqueue(people));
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
        {
            WaitPoints.Remove(point);
            WaitLineForward();
        }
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

    /// <summary>Gives everyone the place that their group's turn and their own turn within it come to.</summary>
    public void WaitLineForward()
    {
        int front = 0;
        foreach (WaitLinePoint point in WaitPoints)
        {
            foreach (WaitLineUser user in point.users)
            {
                user.place = SpotAt(front + user.groupIndex);
                user.stretch = StretchAt(front + user.groupIndex);
            }

            front += point.Span;
        }
    }

    /// <summary>A line grown past its last place goes on straight behind it.</summary>
    private PosDir SpotAt(int index) =>
        index < Spots.Count ? Spots[index]
        : Spots is [.., var last] ? last.Back((index - Spots.Count + 1) * Step)
        : points is [var head, ..] ? head : default;

    /// <summary>Places past the last go on along the last segment.</summary>
    private int StretchAt(int index) => index < _stretches.Count ? _stretches[index] : _stretches is [.., var last] ? last : 0;

    private WaitLineUser Stand(WaitLineUser user)
    {
        WaitLineForward();
        return user;
    }
}
