namespace Larkspur.Core.Data.Rooms;

/// <summary>The car park. One item stands for all its places: that item's level is how many are open.</summary>
public sealed class ParkingRoomData : RoomData
{
    private ParkingSlotData[]? _slots;

    /// <summary>Every place the car park can ever have, open or not.</summary>
    public ParkingSlotData[] ParkingSlots
    {
        get => _slots ?? throw new NullReferenceException("ParkingSlotsNotInitialized");
        set => _slots = value;
    }

    private ItemData SlotItem =>
        FindItemOfType(ItemType.ParkingSlot) ?? throw new NullReferenceException("ParkingSlotItemNotFound");

    public void InitParkingSlots() =>
        _slots = [.. Enumerable.Range(1, SlotItem.MaxLevelConfig.level).Select(index => new ParkingSlotData { index = index })];

    public ParkingSlotData? FindSlotData(int index) => Array.Find(ParkingSlots, slot => slot.index == index);

    public override int UnlockedItemCount(ItemType type) =>
        type == ItemType.ParkingSlot ? SlotItem.level : base.UnlockedItemCount(type);

    public override float CalcServiceIncome() => base.CalcServiceIncome() * ParkingSlots.Count(slot => !slot.Empty);
}
