namespace Larkspur.Core.Data.Rooms;

/// <summary>One room of the hotel: whether it is built, its staff, and its items, which have files of their own.</summary>
[SaveData(SaveDataPath.Hotel, array: true)]
public partial class RoomData : SaveData<RoomData>
{
    public static readonly TypeDataMap<RoomType, RoomData> TypeMap = new();

    public int id;
    public bool unlocked;
    [NonSerialized] public List<ItemData> items = [];

    /// <summary>In the order they were hired.</summary>
    public List<EmployeeData> employees = [];

    private ConfigRoom.Data? _config;

    public override int Id => id;

    public ConfigRoom.Data Config
    {
        get => _config ??= ConfigRoom.FindOfId(id);
        set => _config = value;
    }

    public RoomType RoomType => Config.roomType;

    /// <summary>The genre that managers and pets are deployed to. Each grade of guest room is a genre of its own.</summary>
    public virtual int TypeId => (int)RoomType * 1000 + (IsGuestRoom ? (int)Config.level : 0);

    public bool IsGuestRoom => RoomType == RoomType.GuestRoom;

    public bool IsServeRoom => TypeUtility.IsService(RoomType);

    /// <summary>The number on the door.</summary>
    public string RoomNumber => DoorNumber(id);

    public static string DoorNumber(int roomId) => $"1{roomId % 100:00}";

    /// <summary>How far the coin items have come, from 0 to 1. A room without any has nothing left to do.</summary>
    public float ItemCompletion
    {
        get
        {
            var coinItems = items.FindAll(item => item.Config.costType == PlayerItemType.Coin);
            var most = coinItems.Sum(item => item.MaxLevelConfig.level);
            return most > 0 ? (float)coinItems.Sum(item => item.level) / most : 1f;
        }
    }

    public override void OnCreate()
    {
        base.OnCreate();
        InitRoomSkills();
    }

    public override void OnLoad()
    {
        base.OnLoad();
        InitRoomSkills();
        items = new List<ItemData>(32);
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var item in items)
            item.Dispose();
    }

    public void SaveRoom(bool withItems, bool force) =>
        SaveSystem.Instance.SaveManyData(withItems ? [this, .. items] : [this], force);

    public void LinkItem(ItemData item) => items.Add(item);

    public ItemData? FindItemOfId(int itemId) => items.Find(item => item.id == itemId);

    /// <summary>The first item of the type; the index plays no part.</summary>
    public ItemData? FindItemOfType(ItemType type, int index = 0)
    {
        foreach (var item in items)
        {
            if (item.ItemType == type)
                return item;
        }

        return null;
    }

    public virtual int UnlockedItemCount(ItemType type)
    {
        var count = 0;
        foreach (var item in items)
            count += item.Unlocked && item.ItemType == type ? 1 : 0;
        return count;
    }

    public bool IsMaximum(bool includeGems = false) => items.TrueForAll(item => item.MaxLevel || (item.Rentable && !includeGems));

    public override string ToString() => $"Id:{id},Unlocked:{unlocked}";
}
