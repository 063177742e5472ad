/*
 * Keeps the people who share one place of a WaitLine, which adds and removes them here and moves
 * whole groups forward with TransferTo.
 */
namespace Larkspur.Core.Hotel.Queues;

/// <summary>One standing place of a wait line. A group shares it, its members one behind the other.</summary>
public sealed class WaitLinePoint(WaitLine owner, int index, PosDir point)
{
    /// <summary>World units between the people of one point.</summary>
    public const float MateDist = 0.4f;

    public readonly List<WaitLineUser> users = [];
    public readonly PosDir point = point;
    public readonly WaitLine owner = owner;
    /// <summary>
    /// Equals the point's position in the owner's WaitPoints; WaitLineForward relies on that.
    /// </summary>
    public readonly int index = index;

    public bool Empty => users.Count == 0;

    public WaitLineUser Enqueue(IWaitPeople people)
    {
        // The count before adding is the place in the group: the third person gets 2 and a
        // distance of 0.8.
        var user = new WaitLineUser(people, users.Count, this);
        users.Add(user);
        return user;
    }

    public void Dequeue(IWaitPeople people)
    {
        // Going backwards, a removal shifts only entries already checked.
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

    public PosDir MatePos(int groupIndex) => point.Back(groupIndex * MateDist);

    public void TransferTo(WaitLinePoint other)
    {
        // The target must be another point, or this would empty the group before it moves. The
        // entries themselves move, so references to them stay valid.
        other.Clear();
        foreach (WaitLineUser user in users)
        {
            other.users.Add(user);
            user.SetNewPoint(other);
        }

        Clear();
    }

    public void Clear() => users.Clear();
}
