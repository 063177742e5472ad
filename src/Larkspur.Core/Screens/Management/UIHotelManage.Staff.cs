/*
 * Lists the rooms that need employees and keeps the hiring panel on the chosen one. Each opening
 * of the tab recycles the entries, spawns them anew and selects the first. Hiring and firing share
 * ChangeStaff, which finds the entry for the panel's room, asks HotelManager for the change and
 * refreshes entry and panel in the callback.
 */
namespace Larkspur.Core.Screens.Management;

public sealed partial class UIHotelManage
{
    public MemberPageInfo memberPage = new();

    /// <summary>The Staff tab: the rooms that employ people, and the panel for the chosen one.</summary>
    public sealed class MemberPageInfo
    {
        public UIHireAndFire hireAndFire = null!;
        public ToggleGroup roomList = null!;
        public UIMemberPageItem roomListItemPrefab = null!;

        private readonly ComponentPool<UIMemberPageItem> _itemPool = new(32);

        public UIMemberPageItem SpawnItem()
        {
            var entry = _itemPool.Spawn(roomListItemPrefab, roomList.SceneObject);
            // Joins the entry to the list's group, so that choosing one room releases another.
            entry.Toggle.Group = roomList;
            return entry;
        }

        public void SelectDefault()
        {
            // With no room to staff nothing is selected, but the list still scrolls to the top.
            if (_itemPool.UsingItems.FirstOrDefault() is { } first)
                UITool.SetToggle(first.Toggle, true, true);
            roomList.SceneObject.FindInParents<ScrollView>()?.VerticalPosition = 1;
        }

        public void Clear() => _itemPool.RecycleAll();

        /// <summary>
        /// Looks only at entries in use, as a recycled one may still hold the room it showed
        /// before.
        /// </summary>
        public UIMemberPageItem? FindByRoom(Room room) => _itemPool.UsingItems.FirstOrDefault(entry => entry.Room == room);
    }

    public void OpenEmployeePage(bool open)
    {
        if (open)
            ListAllJobRooms();
    }

    public void ListAllJobRooms()
    {
        // Without this, each opening would add the same rooms again below the old ones.
        memberPage.Clear();
        foreach (var room in RoomManager.Instance.Rooms.Where(room => room.Config.NeedEmployee))
        {
            var entry = memberPage.SpawnItem();
            (entry.Room, entry.Owner, entry.SceneObject.Name) = (room, this, $"Jobs{room.roomData.TypeId}");
            // Comes after the room is assigned, since the entry's status depends on it.
            entry.UpdateStatus();
        }

        memberPage.SelectDefault();
    }

    public void OnJobRoomSelected(UIMemberPageItem item) => memberPage.hireAndFire.ShowRoomEmployees(item.Room);

    /// <summary>
    /// The entry is updated first, then the panel is loaded again for the same room, so both show
    /// the new staff.
    /// </summary>
    public void UpdateSelectedMemberItem(UIMemberPageItem item)
    {
        item.UpdateStatus();
        OnJobRoomSelected(item);
    }

    public void HireRoomEmployee() =>
        ChangeStaff((room, done) => HotelManager.Instance.HireEmployeeToRoom(room, done), "招聘UI错误");

    public void FireRoomEmployee() =>
        ChangeStaff((room, done) => HotelManager.Instance.FireEmployeeFromRoom(room, done), "解雇UI错误");

    /// <summary>
    /// The room comes from the panel, not from a toggle. The entry found for it is captured, so the
    /// callback refreshes that entry and shows its room whatever is selected by then. If none
    /// matches, only the given error is logged.
    /// </summary>
    private void ChangeStaff(Action<Room, Action<MsgData>> change, string noEntryError)
    {
        if (memberPage.FindByRoom(memberPage.hireAndFire.Room) is { } entry)
            change(entry.Room, _ => UpdateSelectedMemberItem(entry));
        else
            Dbg.ErrorT(this, noEntryError);
    }
}
