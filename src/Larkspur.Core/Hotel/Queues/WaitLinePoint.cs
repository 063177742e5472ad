namespace Larkspur.Core.Hotel.Queues;

/// <summary>One group's turn in a wait line. It holds a place for each mate, come or still on the way.</summary>
public sealed class WaitLinePoint(WaitLine owner, int size)
{
    public readonly List<WaitLineUser> users = [];
    public readonly WaitLine owner = owner;

    /// <summary>Places held: as many as the group had when it joined, until one of it leaves the line.</summary>
    private int _held = size;

    public bool Empty => users.Count == 0;

    /// <summary>The places that the group takes up.</summary>
    public int Span => Math.Max(users.Count, _held);

    public WaitLineUser Enqueue(IWaitPeople people)
    {
        var user = new WaitLineUser(people, this);
        users.Add(user);
        return user;
    }

    /// <summary>Those who remain step up, and no longer hold places for mates who have not come.</summary>
    public void Dequeue(IWaitPeople people)
    {
        users.RemoveAll(user => user.people == people);
        _held = users.Count;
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
