namespace Larkspur.Core.Agents.Tasks.Orders;

/// <summary>Places an order with a room, or joins the group's. Fails when the room takes no more.</summary>
public sealed class MakeRoomOrder : ActionTask
{
    public readonly Shared<SceneObject> guest = new();
    public readonly SharedRoom room = new();
    public readonly SharedOrder order = new();
    public readonly OrderType orderType;
    public readonly Shared<bool> group = false;

    private readonly Run _run = new();

    /// <summary>The kind of order: the tree's <see cref="orderType"/>, unless code has chosen another for this run.</summary>
    public OrderType OrderType
    {
        get => _run.orderType ?? orderType;
        set => _run.orderType = value;
    }

    protected override TaskRun State => _run;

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

        order.Value = room.Value.MakeOrder(guest.Value, OrderType, group.Value);
        return BehaviorTaskUtility.SuccessIf(order.Value is not null);
    }

    /// <summary>The kind of order that code chose for one run.</summary>
    private sealed class Run : TaskRun
    {
        public OrderType? orderType;

        public override void Reset() => orderType = null;
    }
}
