/*
 * Starts a real game and steps it until the hall and the dining room are open, then gives derived
 * tests short ways to bring in a group and to wait for a state. The waits step the game
 * themselves.
 */
using Larkspur.Core.Tests.Shell;

namespace Larkspur.Core.Tests.Agents;

/// <summary>The first hotel on its first morning, to which nobody comes but those the test sends for.</summary>
public abstract class RunningHotelTest : RealGameTest
{
    protected RunningHotelTest()
    {
        StartGame();
        // Inactive, the manager sends no guests of its own, yet the tests can still call it to
        // make some.
        Hotel.SetActive(false);
        StepUntil(() => RoomOf(RoomType.HallRoom).Status == RoomStatus.Open);
        StepUntil(() => RoomOf(RoomType.DiningRoom).Status == RoomStatus.Open);
    }

    protected static HotelManager Hotel => HotelManager.Instance;

    protected static Room RoomOf(RoomType type) => RoomManager.Instance.FindOfType(type)!;

    protected static GuestGroup OnFoot(int size) => Await(Hotel.SpawnWalkersMapPos(size));

    protected static GuestGroup ByCar(int size)
    {
        // A group by car needs a road to the hotel before it is made.
        StepUntil(() => RoadManager.Instance.FindRoad(toHotel: true, force: false) is not null);
        var group = Await(Hotel.GenerateCarDrivingGuests(size));
        group.StartDrive();
        return group;
    }

    protected static void UntilIn(AgentController agent, string tree) => StepUntil(() => agent.behaviour.TreeName == tree, 200);

    protected static void UntilGone(GuestGroup group) => StepUntil(() => !Hotel.ContainGroup(group.Id), 300);

    protected static GuestGroup Await(Task<GuestGroup?> arrival)
    {
        StepUntil(() => arrival.IsCompleted);
        // GetResult throws a failed arrival's own exception, not an AggregateException.
        return arrival.GetAwaiter().GetResult()!;
    }
}
