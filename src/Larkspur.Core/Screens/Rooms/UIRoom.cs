namespace Larkspur.Core.Screens.Rooms;

/// <summary>
/// The screen of one room: its figures, its items and its staff. The item chosen in the grid and the item selected on the map
/// are one and the same.
/// </summary>
public sealed class UIRoom : UIController<UIRoom>
{
    public Label title = null!;
    public UIRoomItemPool gridItemPool = new();
    public UIRoomItemInfo roomItemInfo = null!;
    public UIHireAndFire hireAndFire = null!;
    public UIRoomHeadInfo headInfo = null!;
    public Image roomIcon = null!;
    public Toggle serviceToggle = null!, employeeToggle = null!;

    private UIStateHelper? _stateHelper;

    /// <summary>The order that the grid opened with, kept until the screen closes.</summary>
    private List<RoomItem>? _visitOrder;

    public sealed class UIRoomItemPool : UIListItemPool<UIRoomItemGridItem>;

    public Room Room { get; private set; } = null!;

    public RoomItem? SelectedRoomItem => RoomItem.selectedItem;

    private IEnumerable<UIRoomItemGridItem> Cells => gridItemPool.pool.UsingItems;

    public void AsRoom(Room room)
    {
        Room = room;
        _visitOrder = null;
        if (room.RoomType == RoomType.ParkingRoom)
        {
            SetUIState("Parking");
        }
        else if (room.RoomType is not (RoomType.PowerRoom or RoomType.GuestRoom))
        {
            SetRoomServiceTabIcon(room.RoomType);
            SetUIState("Default");
        }

        if (room.RoomType != RoomType.PowerRoom)
            headInfo.UpdateInfo(room);
        SetRoomTitle();
        UpdateEmployeeToggleState();
    }

    public void SetRoomTitle() => UITool.SetRoomName(title, Room.roomData);

    public void SetUIState(string state) => _stateHelper?.SetState(state);

    public void SetRoomServiceTabIcon(RoomType type) => UITool.SetRoomIconImage(roomIcon, type, false);

    public void UpdateEmployeeToggleState() => employeeToggle.SceneObject.SetActive(Room.Config.NeedEmployee);

    public void OpenServicePage() => UITool.SetToggle(serviceToggle, true, true);

    public void OpenServicePage(bool open)
    {
        if (open)
            InitItemGridItems(Room.roomItems);
    }

    public void OpenEmployeePage() => UITool.SetToggle(employeeToggle, true, true);

    public void OpenEmployeePage(bool open)
    {
        if (open)
            hireAndFire.ShowRoomEmployees(Room);
    }

    public void InitItemGridItems(IEnumerable<RoomItem> items)
    {
        gridItemPool.Clear();
        var group = gridItemPool.layout.Require<ToggleGroup>();
        // The grid opens in the items' own order, unlocked ones first. Until the screen closes it keeps that order, so that an
        // item just unlocked stays where the player found it when the grid is filled again, as on coming back to its tab.
        var shown = items.Where(item => !item.IsStatic).ToList();
        if (_visitOrder is null || _visitOrder.Count != shown.Count || !shown.TrueForAll(_visitOrder.Contains))
            _visitOrder = [.. shown.Order()];
        foreach (var item in _visitOrder)
        {
            var cell = gridItemPool.SpawnItem();
            (cell.Owner, cell.Item, cell.toggle.Group) = (this, item, group);
            cell.UpdateStatus(true);
        }
        FitShelf(Cells.Count());

        // What is selected on the map may belong to another room.
        (FindGridItem(SelectedRoomItem) ?? Cells.FirstOrDefault())?.Select();
    }

    /// <summary>The empty places behind the cells fill out the last row of items, and no row beyond it.</summary>
    private void FitShelf(int cells)
    {
        if (gridItemPool.layout.Parent?.Find("Shelf") is not { } shelf)
            return;

        var columns = Math.Max(1, shelf.Get<GridLayout>()?.columns ?? 1);
        var places = (cells + columns - 1) / columns * columns;
        for (var i = 0; i < shelf.Children.Count; i++)
            shelf.Children[i].SetActive(i < places);
    }

    public void SelectGridItem(RoomItem item)
    {
        if (item != SelectedRoomItem)
            item.OnSelected();
        OnSelectItem(item);
    }

    public void OnSelectItem(RoomItem item)
    {
        // Forcing the tab would refill the grid, which selects a cell, which comes back here.
        UITool.SetToggle(serviceToggle, true, false);
        roomItemInfo.SetItem(item);
    }

    public void UpdateRoomItem(RoomItem item)
    {
        headInfo.UpdateInfo(Room);
        if (FindGridItem(item) is not { } cell)
        {
            InitItemGridItems(Room.roomItems);
            return;
        }

        cell.UpdateStatus(true);
        cell.Select();
    }

    public void OnClickRoomItemLevelUp(RoomItem item) => item.LevelUp(_ =>
    {
        UpdateRoomItem(item);
        SceneObject.Send(nameof(UIPowerRoom.OnRoomItemLevelUp));
    });

    public void OnClickBuyRentedItem(RoomItem item) => item.BuyRented(_ => UpdateRoomItem(item));

    public void HireRoomEmployee() => HotelManager.Instance.HireEmployeeToRoom(Room, OnStaffChanged);

    public void FireRoomEmployee() => HotelManager.Instance.FireEmployeeFromRoom(Room, OnStaffChanged);

    public Button FindLevelUpButton() => roomItemInfo.levelUpButton;

    public Button FindEmployeeHireButton() => hireAndFire.hireButton;

    public UIRoomItemGridItem? FindGridItem(RoomItem? item) => Cells.FirstOrDefault(cell => cell.Item == item);

    public UIRoomItemGridItem? FindGridItemOfType(ItemType type, bool unlocked) =>
        Cells.FirstOrDefault(cell => cell.Item.ItemType == type && cell.Item.Unlocked == unlocked);

    protected override void OnAwake()
    {
        _stateHelper = SceneObject.Get<UIStateHelper>();
        gridItemPool.Init(32);
        roomItemInfo.OnInit();
    }

    protected override void OnClose(bool destroy)
    {
        gridItemPool.Clear();
        _visitOrder = null;
        if (!destroy)
            SelectedRoomItem?.OnUnSelected();
    }

    private void OnStaffChanged(MsgData request)
    {
        hireAndFire.ShowRoomEmployees(Room);
        headInfo.UpdateInfo(Room);
    }
}
