namespace Larkspur.Core.Hotel.Queues;

/// <summary>One person's entry in a wait line.</summary>
public sealed class WaitLineUser(IWaitPeople people, int groupIndex, WaitLinePoint point)
{
    public readonly IWaitPeople people = people;

    /// <summary>The person's place among those at the same point, from 0.</summary>
    public readonly int groupIndex = groupIndex;

    public PosDir place = point.MatePos(groupIndex);
    public WaitLinePoint point = point;

    public void SetNewPoint(WaitLinePoint newPoint)
    {
        point = newPoint;
        place = newPoint.MatePos(groupIndex);
    }
}
