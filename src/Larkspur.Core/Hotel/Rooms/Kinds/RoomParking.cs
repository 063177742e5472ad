namespace Larkspur.Core.Hotel.Rooms.Kinds;

/// <summary>The car park. Each level of its slot item unlocks one more slot, and its sign counts the free ones.</summary>
public sealed class RoomParking : Room
{
    /// <summary>In the order in which a car passes them.</summary>
    public ParkingSlot[] slots = [];

    /// <summary>Where cars stop for the toll gate.</summary>
    public SceneObject etcEnterPoint = null!;

    private ParkingRoomData Data => (ParkingRoomData)roomData;

    public override CloseReason IsRoomInOpenStatus() => CloseReason.None;

    public override void OnAfterItemLevelUp(RoomItem item)
    {
        if (item.ItemType != ItemType.ParkingSlot)
        {
            base.OnAfterItemLevelUp(item);
            return;
        }

        int level = item.ItemData!.level;
        if (FindOfLocateId(level) is { } bought)
        {
            PoolManager.Instance.SpawnFxs(HotelEffects.Smoke, bought.pos.WithZ());
            bought.SetLockStatus(level);
        }

        UpdateParkingLotStatus();

        // Only a selected item moves its glow on: an unselected one would never be told to switch it off.
        if (item.IsSelected)
            item.SelectParkingSlot();
    }

    public void UpdateParkingLotStatus() => Monitor?.SetNumber(slots.Count(slot => slot.Usable));

    public void OnParkingChange() => UpdateParkingLotStatus();

    public ParkingSlot? FindOfLocateId(int locateId) => Array.Find(slots, slot => slot.locateId == locateId);

    public ParkingSlot? FindOfIndex(int index) => slots.ElementAtOrDefault(index);

    public ParkingSlot? FindUsableOfIndex(int index) => FindOfIndex(index) is { Usable: true } slot ? slot : null;

    /// <summary>The next slot to buy, or the last when all are bought.</summary>
    public ParkingSlot FindLast() => Array.Find(slots, slot => !slot.Unlocked) ?? slots[^1];

    /// <summary>Locked slots are empty too: a car needs a <see cref="ParkingSlot.Usable"/> one.</summary>
    public ParkingSlot? FindEmptySlot(bool random)
    {
        ParkingSlot[] empty = Array.FindAll(slots, slot => slot.Empty);
        return random ? Utility.Random(empty) : empty.FirstOrDefault();
    }

    public ParkingSlot? FindSlot(CarController car) => Array.Find(slots, slot => slot.Car == car);

    /// <summary>Puts the saved cars back in their slots.</summary>
    public void OnLoadDataBuild()
    {
        foreach (ParkingSlot slot in slots)
        {
            if (slot.Data is null || HotelData.Guest.FindCarOfLocateId(slot.locateId) is not { } car)
                continue;

            slot.Data.carData = car;
            slot.InitSpawnCar(car.id);
        }

        UpdateParkingLotStatus();
    }

    protected override void OnInitRoom() => Data.InitParkingSlots();

    protected override void OnRoomStatusChange(RoomStatus status, CloseReason reason)
    {
    }

    protected override void OnBuildRoom()
    {
        base.OnBuildRoom();
        foreach (ItemData record in roomData.items.Where(record => record.Config.itemType == ItemType.ParkingSlot))
        {
            if (FindRoomItemOfLocateId(record.locateId) is { } item)
            {
                item.ItemData = record;
                InitSlots(record);
                break;
            }

            Dbg.ErrorT(this, $"ParkingSlotNotFound: LocateId: {record.locateId}");
        }

        OnLoadDataBuild();
    }

    private void InitSlots(ItemData record)
    {
        for (int number = 1; number <= record.MaxLevelConfig!.level; number++)
        {
            if (FindOfLocateId(number) is not { } slot)
            {
                Dbg.ErrorT(this, $"初始化停车场数据失败:{record}");
                continue;
            }

            slot.InitParkingSlotData(this, Data.FindSlotData(number));
            slot.SetLockStatus(record.level);
        }
    }
}
