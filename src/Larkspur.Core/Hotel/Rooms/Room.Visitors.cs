namespace Larkspur.Core.Hotel.Rooms;

// What visitors ask of the room: an item to use, a free seat, and to be let go of when they leave.
public partial class Room
{
    /// <summary>The free seats of a serve room.</summary>
    public Reactive<int> ServeRoomSpaceLeft { get; } = new(0);

    /// <summary>All seats of a serve room.</summary>
    public int MaxServeRoomSpace { get; protected set; }

    public bool HasRoomSpace => !IsServeRoom || ServeRoomSpaceLeft.Value > 0;

    public RoomItem? DefaultRoomItem => Array.Find(roomItems, item => !item.IsStatic);

    /// <summary>The types of item that visitors may use, or null for any with a seat.</summary>
    public virtual ItemType[]? GetUsableItemTypes() => null;

    public virtual AgentAnimType ParseAnimType(ItemType itemType) => Tools.ToAnimType(itemType);

    public RoomItem? FindRoomItemOfLocateId(int locateId) => Array.Find(roomItems, item => item.locateId == locateId);

    public RoomItem? FindRoomItemOfId(int id) => Array.Find(roomItems, item => item.HasData && item.Id == id);

    public RoomItem? FindRoomItemOfType(ItemType type) => Array.Find(roomItems, item => item.ItemType == type);

    public bool ExitsUnlockedItem(params ItemType[] types) =>
        Array.Exists(roomItems, item => types.Contains(item.ItemType) && item.Unlocked);

    public RoomItem? FindUsableItemOfTypeRandom(bool random, int userCount, params ItemType[] types) =>
        PickUsableItem(random, userCount, types);

    public RoomItem? FindAnyUsableItem(int userCount) => PickUsableItem(random: true, userCount, types: null);

    public IEnumerable<RoomItem> FindPresetItemsNoAlloc() => roomItems.Where(item => item.Preset is not null);

    public RoomItem[] FindPresetItems() => [.. FindPresetItemsNoAlloc()];

    public virtual void UpdateRoomSpaceCount() =>
        ServeRoomSpaceLeft.Value = FindPresetItemsNoAlloc().Sum(item => item.Preset!.EmptySeatCount);

    public virtual void UpdateMaxRoomSpace() =>
        MaxServeRoomSpace = FindPresetItemsNoAlloc().Sum(item => item.Preset!.seats.Count);

    public void OnRoomSeatChange()
    {
        if (IsServeRoom)
            UpdateRoomSpaceCount();
    }

    public virtual void OnPeopleEnter(SceneObject person)
    {
    }

    public virtual void OnPeopleLeave(SceneObject person)
    {
        LeaveItem(person);
        AbortOrdersOf(person.Get<IOrderer>());
    }

    public virtual void OnItemUseStart(RoomItem item, SceneObject user)
    {
    }

    public virtual void OnItemUseEnd(RoomItem item, SceneObject user)
    {
    }

    public void LeaveItem(SceneObject person)
    {
        foreach (RoomItem item in roomItems)
            item.EndUse(person);
    }

    public void ClearUserStates(SceneObject person) => LeaveItem(person);

    // Every visitor looks for a seat, so the usable items are counted and then walked to the one drawn, with no list
    // made: the draw is the one a list of them would have had.
    private RoomItem? PickUsableItem(bool random, int userCount, ItemType[]? types)
    {
        var count = 0;
        foreach (RoomItem item in roomItems)
        {
            if (IsUsable(item, userCount, types))
                count++;
        }

        if (count == 0)
            return null;

        var left = random ? Rng.Range(0, count) : 0;
        foreach (RoomItem item in roomItems)
        {
            if (IsUsable(item, userCount, types) && left-- == 0)
                return item;
        }

        return null;
    }

    private static bool IsUsable(RoomItem item, int userCount, ItemType[]? types) =>
        (types is null || Array.IndexOf(types, item.ItemType) >= 0) && item.CanUse(userCount);

    private void RecountSeats()
    {
        UpdateMaxRoomSpace();
        UpdateRoomSpaceCount();
    }
}
