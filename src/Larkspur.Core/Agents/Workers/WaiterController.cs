/*
 * Handles the serve callbacks relayed by its WorkerOrderServer: an animation at the start, then
 * the group's check-in or check-out, whose result decides whether the order is paid or failed.
 */
namespace Larkspur.Core.Agents.Workers;

/// <summary>Staff behind a desk: checks groups in and out, and sells the room's tickets.</summary>
public sealed class WaiterController : WorkerController
{
    private AgentAnimator? Animator => SceneObject.Get<AgentAnimator>();

    public override void OnServeStart(Order order) =>
        Animator?.PlayWithName(Utility.Select(WaiterAnimBehaviour.Phoning, WaiterAnimBehaviour.Writing));

    public override void OnServeFinish(Order order)
    {
        var leader = order.orderer.Leader!;
        // Other order types involve no group, so they count as accepted and are paid.
        var accepted = order.type switch
        {
            OrderType.CheckIn => HotelManager.Instance.CheckIn(leader.Group!),
            OrderType.CheckOut => HotelManager.Instance.CheckOut(leader.Group!),
            _ => true,
        };

        if (accepted)
        {
            HotelManager.Instance.AddMoneyWithPop(Room.GetRoomTicketMoneyGain(), leader.SceneObject, save: false);
            order.Complete();
        }
        else
        {
            order.Fail();
        }

        // Reached on both outcomes, so a refused order also ends the pose from OnServeStart.
        Animator?.Play(AgentAnimType.Idle);
    }
}
