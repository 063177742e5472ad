namespace Larkspur.Core.Hotel.Queues;

/// <summary>All the queues in front of one room.</summary>
public sealed class WaitLines
{
    public WaitLine[] waitLines = [];

    private static readonly Comparison<WaitLine> BySize = WaitLineSelector;

    public static int WaitLineSelector(WaitLine first, WaitLine second) => first.UserCount - second.UserCount;

    public void Init()
    {
        for (int i = 0; i < waitLines.Length; i++)
        {
            waitLines[i].InitWaitLine();
            waitLines[i].Id = i + 1;
        }
    }

    /// <summary>Puts a person with their group mates, or else in the shortest line. Null when every line is full.</summary>
    public WaitLineUser? Enqueue(IWaitPeople people, bool group)
    {
        if (group)
        {
            foreach (WaitLine line in waitLines)
            {
                if (line.FindMyGroupLine(people) is not null)
                    return line.Enqueue(people, group, expand: false);
            }
        }

        // Every guest who joins a queue comes here, so this neither captures nor enumerates through an interface.
        Array.Sort(waitLines, BySize);
        foreach (WaitLine line in waitLines)
        {
            if (line.Enqueue(people, group, expand: false) is { } entry)
                return entry;
        }

        return null;
    }

    public void Dequeue(IWaitPeople people) => FindMyLine(people)?.Dequeue(people);

    public WaitLine? FindMyLine(IWaitPeople people)
    {
        foreach (WaitLine line in waitLines)
        {
            if (line.FindMyLine(people) is not null)
                return line;
        }

        return null;
    }

    /// <summary>The line with the fewest occupied points, the first of them when several tie.</summary>
    public WaitLine? GetLineLesser()
    {
        WaitLine? lesser = null;
        foreach (WaitLine line in waitLines)
        {
            if (lesser is null || line.UserCount < lesser.UserCount)
                lesser = line;
        }

        return lesser;
    }
}
