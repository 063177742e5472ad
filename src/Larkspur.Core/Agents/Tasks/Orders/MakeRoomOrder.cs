namespace Larkspur.Core.Agents.Tasks.Orders;

/// <summary>Places an order with a room, or joins the group's. Fails when the room takes no more.</summary>
public sealed class MakeRoomOrder : ActionTask<MakeRoomOrder.Run>
{
    public readonly Shared<SceneObject> guest = new();
    public readonly SharedRoom room = new();
    public readonly SharedOrder order = new();
    public readonly OrderType orderType;
    public readonly Shared<bool> group = false;

    protected override TaskResult OnTick(Run run)
    {
        if (room[run].Value.IfAlive() is not { } serving)
        {
            return run.Missing("room");
        }

        if (guest[run].Value.IfAlive() is not { } ordering)
        {
            return run.Missing("guest");
        }

        if (!order[run].IsSet)
        {
            return run.Missing("order");
        }

        order[run].Value = serving.MakeOrder(ordering, run.OrderType, group[run].Value);
        return BehaviorTaskUtility.SuccessIf(order[run].Value is not null);
    }

    /// <summary>The kind of order that code chose for one run.</summary>
    public sealed class Run : TaskRun
    {
        public OrderType? orderType;

        /// <summary>The kind of order: the tree's <see cref="MakeRoomOrder.orderType"/>, unless code has chosen another for
        /// this run.</summary>
        public OrderType OrderType
        {
            get => orderType ?? ((MakeRoomOrder)Task).orderType;
            set => orderType = value;
        }

        public override void Reset() => orderType = null;
    }
}
