namespace Larkspur.Core.Hotel.Queues;

/// <summary>One person's entry in a wait line.</summary>
public sealed class WaitLineUser(IWaitPeople people, WaitLinePoint point)
{
    public readonly IWaitPeople people = people;
    public readonly WaitLinePoint point = point;

    /// <summary>Where the person stands; the line moves it on as those in front leave.</summary>
    public PosDir place;
}
