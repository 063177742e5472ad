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

    private readonly Run _run;

    public UseRoomItem()
        : this(new Run())
    {
    }

    private UseRoomItem(Run run)
        : base(run) => _run = run;

    /// <summary>Set by code for one run of the tree; called when an item is taken.</summary>
    public Action<RoomItem>? onFindItem
    {
        get => _run.onFindItem;
        set => _run.onFindItem = value;
    }

    public override Seat? Seat => roomItem.Value.IfAlive()?.Preset.IfAlive()?.FindSeatOfIndex(SeatIndex);

    /// <summary>The kinds of furniture to pick from, which code sets by <see cref="SetItemTypes"/>. None allows any.</summary>
    public ItemTypes itemTypes => _run.itemTypes;

    public void SetItemTypes(params ItemType[]? types) => _run.itemTypes = new ItemTypes { array = types ?? [] };

    public override void OnPoseEnd(SceneObject target) => roomItem.Value.IfAlive()?.OnItemPoseEnd(target);

    protected override TaskResult OnTick()
    {
        if (room.Value.IfAlive() is not { } place)
        {
            return this.Fail($"RoomMissing,{SceneObject.Name}");
        }

        if (waitForSpace && !place.HasRoomSpace)
        {
            return TaskResult.Running;
        }

        var item = anyType || itemTypes.array is not { Length: > 0 } types
            ? place.FindAnyUsableItem(userCount)
            : place.FindUsableItemOfTypeRandom(random, userCount, types);
        if (item is null || !item.StartUse(this))
        {
            return TaskResult.Failure;
        }

        roomItem.Value = item;
        onFindItem?.Invoke(item);
        return TaskResult.Success;
    }

    /// <summary>The seat that one run reserved, and the kinds of furniture it may pick from.</summary>
    public new sealed class Run : FindTableSeat.Run
    {
        public ItemTypes itemTypes = new();
        public Action<RoomItem>? onFindItem;

        // The picker keeps its place in the list, so another runner gets one of its own.
        public override void Reset()
        {
            base.Reset();
            (itemTypes, onFindItem) = (new(), null);
        }
    }
}
