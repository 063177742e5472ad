namespace Larkspur.Core.Agents.Tasks.Orders;

/// <summary>Places an order with a room, or joins the group's. Fails when the room takes no more.</summary>
public sealed class MakeRoomOrder : ActionTask
{
    public Shared<SceneObject> guest = new();
    public SharedRoom room = new();
    public SharedOrder order = new();
    public OrderType orderType;
    public Shared<bool> group = false;

    protected override TaskResult OnTick()
    {
        if (!room.Value.IsAlive())
        {
            return this.Missing("room");
        }

        if (!guest.Value.IsAlive())
        {
            return this.Missing("guest");
        }

        if (!order.IsSet)
        {
            return this.Missing("order");
        }

        order.Value = room.Value.MakeOrder(guest.Value, orderType, group.Value);
        return BehaviorTaskUtility.SuccessIf(order.Value is not null);
    }
}
