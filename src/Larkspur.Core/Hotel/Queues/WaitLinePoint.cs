namespace Larkspur.Core.Hotel.Queues;

/// <summary>
/// One group's turn in a wait line. It holds a place for each mate, come or still on the way, and keeps them all until the
/// last of the group has gone, so the line behind moves up once for the whole group.
/// </summary>
public sealed class WaitLinePoint(WaitLine owner, int size)
{
    public readonly List<WaitLineUser> users = [];
    public readonly WaitLine owner = owner;

    private int _joined;

    public bool Empty => users.Count == 0;

    /// <summary>The places that the group takes up.</summary>
    public int Span => Math.Max(size, _joined);

    public WaitLineUser Enqueue(IWaitPeople people)
    {
        var user = new WaitLineUser(people, _joined++, this);
        users.Add(user);
        return user;
    }

    public void Dequeue(IWaitPeople people)
    {
        for (var i = users.Count - 1; i >= 0; i--)
        {
            if (users[i].people == people)
                users.RemoveAt(i);
        }
    }

    public bool Contains(IWaitPeople people) => Find(people) is not null;

    public WaitLineUser? Find(IWaitPeople people)
    {
        foreach (WaitLineUser user in users)
        {
            if (user.people == people)
                return user;
        }

        return null;
    }
}
