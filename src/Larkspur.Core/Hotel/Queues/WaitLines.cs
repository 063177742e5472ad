namespace Larkspur.Core.Hotel.Queues;

/// <summary>All the queues in front of one room.</summary>
public sealed class WaitLines
{
    public WaitLine[] waitLines = [];

    public static int WaitLineSelector(WaitLine first, WaitLine second) => first.Taken - second.Taken;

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
        if (group && Array.Find(waitLines, line => line.FindMyGroupLine(people) is not null) is { } withMates)
            return withMates.Enqueue(people, group, expand: false);

        Array.Sort(waitLines, WaitLineSelector);
        return waitLines.Select(line => line.Enqueue(people, group, expand: false)).FirstOrDefault(entry => entry is not null);
    }

    public void Dequeue(IWaitPeople people) => FindMyLine(people)?.Dequeue(people);

    public WaitLine? FindMyLine(IWaitPeople people) => Array.Find(waitLines, line => line.FindMyLine(people) is not null);

    public WaitLine? GetLineLesser() => waitLines.MinBy(line => line.Taken);
}
