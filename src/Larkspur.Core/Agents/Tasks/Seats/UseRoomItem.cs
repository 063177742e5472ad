namespace Larkspur.Core.Agents.Tasks.Seats;

/// <summary>Picks a piece of furniture with a free seat and reserves the seat. Fails when there is none.</summary>
public sealed class UseRoomItem : FindTableSeat
{
    public readonly SharedRoom room = new();
    public readonly bool anyType;
    public readonly bool random = true;
    public readonly int userCount = 1;

    /// <summary>In a full service room, wait for a seat rather than fail.</summary>
    public readonly bool waitForSpace = true;

    public readonly SharedRoomItem roomItem = new();

    protected override TaskRun NewRun() => new Run();

    protected override TaskResult OnTick(TaskRun run)
    {
        if (room[run].Value.IfAlive() is not { } place)
        {
            return run.Fail($"RoomMissing,{run.SceneObject.Name}");
        }

        if (waitForSpace && !place.HasRoomSpace)
        {
            return TaskResult.Running;
        }

        var use = (Run)run;
        var item = anyType || use.itemTypes.array is not { Length: > 0 } types
            ? place.FindAnyUsableItem(userCount)
            : place.FindUsableItemOfTypeRandom(random, userCount, types);
        if (item is null || !item.StartUse(use))
        {
            return TaskResult.Failure;
        }

        roomItem[run].Value = item;
        use.onFindItem?.Invoke(item);
        return TaskResult.Success;
    }

    /// <summary>The seat that one run reserved, and the kinds of furniture it may pick from.</summary>
    public new sealed class Run : FindTableSeat.Run
    {
        /// <summary>The kinds of furniture to pick from, which code sets by <see cref="SetItemTypes"/>. None allows
        /// any.</summary>
        public ItemTypes itemTypes = new();

        /// <summary>Set by code for one run of the tree; called when an item is taken.</summary>
        public Action<RoomItem>? onFindItem;

        public override Seat? Seat =>
            ((UseRoomItem)Task).roomItem[this].Value.IfAlive()?.Preset.IfAlive()?.FindSeatOfIndex(SeatIndex);

        public override void OnPoseEnd(SceneObject target) =>
            ((UseRoomItem)Task).roomItem[this].Value.IfAlive()?.OnItemPoseEnd(target);

        public void SetItemTypes(params ItemType[]? types) => itemTypes = new ItemTypes { array = types ?? [] };

        // The picker keeps its place in the list, so another runner gets one of its own.
        public override void Reset()
        {
            base.Reset();
            (itemTypes, onFindItem) = (new(), null);
        }
    }
}
