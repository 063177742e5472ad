namespace Larkspur.Core.Hotel.Queues;

/// <summary>One person's entry in a wait line.</summary>
public sealed class WaitLineUser(IWaitPeople people, int groupIndex, WaitLinePoint point)
{
    public readonly IWaitPeople people = people;

    /// <summary>The person's place among the group's, from 0, in the order they joined.</summary>
    public readonly int groupIndex = groupIndex;

    public readonly WaitLinePoint point = point;

    /// <summary>Where the person stands; the line moves it on as those in front leave.</summary>
    public PosDir place;

    /// <summary>The segment of the line that <see cref="place"/> lies on: a move between places on one segment is straight.</summary>
    public int stretch;
}
