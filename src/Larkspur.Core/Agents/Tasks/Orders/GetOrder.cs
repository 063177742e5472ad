namespace Larkspur.Core.Agents.Tasks.Orders;

/// <summary>Takes the next waiting order of the first room of a kind.</summary>
public sealed class GetOrder : ActionTask
{
    public readonly RoomType roomType;
    public readonly SharedOrder order = new();

    protected override TaskResult OnTick(TaskRun run)
    {
        if (RoomManager.Instance.FindOfType(roomType, 0) is not { } room)
        {
            return run.Fail("GetOrderRoomNotFoundError");
        }

        if (!room.TryGetOrder(out var next))
        {
            return TaskResult.Failure;
        }

        order[run].Value = next;
        return TaskResult.Success;
    }
}
