/*
 * Shows the power supply total and lists rooms with their usage, one pooled row for each. The page
 * methods act when their page opens and ignore its closing. Both room lists go through List and
 * share one pool and one layout, so showing either replaces the other.
 */
namespace Larkspur.Core.Screens.Rooms;

/// <summary>What the power room's screen adds to a room screen: the hotel's supply, and what each room uses.</summary>
public sealed class UIPowerRoom : Component
{
    public SceneObject layout = null!;
    public UIPowerRoomUsageItem powerItemPrefab = null!;
    public Label totalPower = null!;

    private ComponentPool<UIPowerRoomUsageItem> _itemPool = null!;

    public void OpenRoomItemPage(bool open)
    {
        if (open)
            UpdateRoomPowerSupplyValue();
    }

    public void OpenBedroomsPowerPage(bool open)
    {
        if (open)
            ListBedroomsPowerStatus();
    }

    public void OpenServeRoomsPowerPage(bool open)
    {
        if (open)
            ListServeRoomsPowerStatus();
    }

    /// <summary>
    /// UIRoom reaches this by name through SceneObject.Send once an item has levelled up, so that
    /// the total follows the new supply.
    /// </summary>
    public void OnRoomItemLevelUp() => UpdateRoomPowerSupplyValue();

    public void UpdateRoomPowerSupplyValue() => totalPower.Text = $"{HotelData.Data.totalPowerSupply.Value:f0}";

    public void ListBedroomsPowerStatus() => List(type => type == RoomType.GuestRoom);

    /// <summary>
    /// The power room itself is left out along with the guest rooms; a clean room or a parking room
    /// is listed.
    /// </summary>
    public void ListServeRoomsPowerStatus() => List(type => type is not (RoomType.GuestRoom or RoomType.PowerRoom));

    public UIPowerRoomUsageItem SpawnItem() => _itemPool.Spawn(layout);

    protected override void OnWake() => _itemPool = new ComponentPool<UIPowerRoomUsageItem>(powerItemPrefab);

    private void List(Func<RoomType, bool> isListed)
    {
        _itemPool.RecycleAll();
        foreach (var room in RoomManager.Instance.Rooms.Where(room => isListed(room.RoomType)))
            SpawnItem().SetItem(room);
        layout.FindInParents<ScrollView>()?.VerticalPosition = 1;
    }
}
