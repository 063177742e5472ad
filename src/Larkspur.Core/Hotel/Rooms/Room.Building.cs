/*
 * Turns saved item records into models and settles the room once they have arrived. Unlocking runs
 * BuildRoom, which starts a spawn for each item that has a level and then calls OnBuildRoom
 * without waiting for the models. Each spawn reports back to RoomItemBuildSpawn, and the one that
 * brings the shared count to zero links the items and recounts the seats.
 */
namespace Larkspur.Core.Hotel.Rooms;

// Building the room and its items, at load or when the player buys it, and replacing an item's model.
public partial class Room
{
    private int _buildItemSpawnCount;

    /// <summary>No item of a build is still loading its model.</summary>
    public bool HasBuiltCompleted => _buildItemSpawnCount <= 0;

    public virtual void OnBuildNewRoom() => UpdateLockStatus(true);

    public void UpdateLockStatus(bool unlocked)
    {
        roof?.SetActive(!unlocked);
        if (unlocked)
            BuildRoom(roomData);
        else
            OnRoomLocked();
    }

    public void BuildRoom(RoomData data)
    {
        BuildRoomItems(data);
        OnBuildRoom();
    }

    public void BuildRoomItems(RoomData data)
    {
        foreach (ItemData record in data.items ?? [])
        {
            if (TypeUtility.IgnoreOnBuild(record.Config.itemType))
                continue;

            if (FindRoomItemOfLocateId(record.locateId) is not { } item)
            {
                Dbg.ErrorT(this, $"初始化房间道具错误: 道具配置未找到, 位置Id: {record.locateId}");
            }
            else if (record.level > 0)
            {
                // Raised before the spawn starts, so a callback within the call is already
                // counted. With three spawns pending, the count falls 3, 2, 1, 0, and the last
                // completes the build.
                _buildItemSpawnCount++;
                item.SetItemDataAndSpawn(record, RoomItemBuildSpawn);
            }
            else
            {
                // At level 0 the item gets its record but no model, and adds nothing to the count.
                item.ItemData = record;
            }
        }
    }

    public void RoomItemBuildSpawn(RoomItem item)
    {
        OnRoomItemBuildSpawn(item);
        // Lowered after the item's own hook, so the last item is set up before the links are made.
        _buildItemSpawnCount--;
        if (HasBuiltCompleted)
            OnRoomItemsBuildSpawnComplete();
    }

    public void OnRoomItemBuildSpawn(RoomItem item) => item.OnBuildSpawn();

    /// <summary>Items may be drawn as part of one another, so their links wait until the last model is there.</summary>
    public void OnRoomItemsBuildSpawnComplete()
    {
        foreach (RoomItem item in roomItems)
            item.AttachIsoSorting();
        if (IsServeRoom)
            RecountSeats();
    }

    public void OnBeforeItemLevelUp(RoomItem item) => item.ClearOldItem();

    public virtual void OnAfterItemLevelUp(RoomItem item)
    {
        if (item.IfAlive() is { } live)
            live.OnLevelUp();
        else
            Dbg.ErrorT(this, $"OnAfterItemLevelUp item not found: {item.locateId}");
    }

    public void OnSpawnNewLevelItemGameObject(RoomItem item)
    {
        // The other items may be linked to the replaced model, so each is offered the new one.
        foreach (RoomItem other in roomItems)
        {
            if (other != item)
                other.ReAttachIsoSorting(item);
        }

        if (!IsServeRoom)
            return;

        // Level 1 is the item's first model, which may change whether the room can open.
        if (item.ItemData!.level <= 1)
            UpdateRoomOpenStatus();
        RecountSeats();
    }

    public void OnItemGameObjectSpawned(RoomItem item)
    {
    }

    protected virtual void OnRoomLocked() => setting.SetUnlockState(locked: true);

    protected virtual void OnBuildRoom() => setting.SetUnlockState(locked: false);
}
