using System.Diagnostics.CodeAnalysis;

namespace Larkspur.Core.Data.Hotels;

/// <summary>
/// The saved state of one hotel, and the hub for all that hangs on it: rooms, guests, quests and placed toys.
/// Its coins and its clock are records of their own, <see cref="HotelCoin"/> and <see cref="HotelTime"/>.
/// </summary>
[SaveData(SaveDataPath.Hotel)]
public sealed partial class HotelData : SaveData<HotelData>
{
    public int hotelId;

    /// <summary>Where older saves kept the clock. Read only when there is no <see cref="HotelTime"/> file.</summary>
    public float gameTime;

    /// <inheritdoc cref="gameTime"/>
    public long realTime;

    public Reactive<int> stars = new(0);
    public AdsData adData = new();
    public ActivityData activityData = new();

    /// <summary>Ticks of the midnight that began the day on which <see cref="collectCoin"/> was counted.</summary>
    public long collectTime;

    public float collectCoin;

    public readonly ReactiveDataCollection<ToyPlaceData> toyPlaces = new();

    private readonly HotelQuest _quest = new();
    private readonly HotelGuestData _guest = new();
    private float _openTime;
    private float _closeTime;

    static HotelData() => Runtime.Started += () => Data = null;

    public HotelData() { }

    /// <summary>A hotel that has never been played. It becomes the current one.</summary>
    public HotelData(int hotelId)
    {
        this.hotelId = hotelId;
        AsMain(this);
        LoadConfig();
    }

    /// <summary>The current hotel. Null between hotels, which only the code that loads and leaves them needs to test.</summary>
    [AllowNull]
    public static HotelData Data { get; set; } = null!;

    public static int HotelId => Data.hotelId;

    public static HotelGuestData Guest => Data._guest;

    public static HotelGuestRoom GuestRoom => Data._guestRoom;

    public static HotelQuest Quest => Data._quest;

    public static HotelCoin Coin => HotelCoin.Data;

    public static bool IsFirstHotel => HotelId == ConfigGame.Config.startStageId;

    public override int Id => hotelId;

    public ConfigHotel.Data Config { get; private set; } = null!;

    public ConfigMap.Data Map { get; private set; } = null!;

    public MapType MapType => Map.mapType;

    public bool IsActivity => MapType == MapType.Activity;

    public bool IsNewActivityWeek => IsActivity && activityData.NewWeek;

    private int CurrentActivityWeek => ConfigActivity.GetWeekOf(Game.GetServerDateTime(), hotelId);

    public static void AsMain(HotelData hotel) => Data = hotel;

    public static void Destroy() => Data?.Dispose();

    public void LoadConfig()
    {
        Map = ConfigMap.FindOfId(hotelId);
        Config = ConfigHotel.FindOfId(hotelId);
        _openTime = Tools.ToSeconds(Config.openTime);
        _closeTime = Tools.ToSeconds(Config.closeTime);
    }

    public bool IsOpening() => IsOpening(TimeSystem.seconds);

    public bool IsOpening(float secondOfDay) => _openTime <= secondOfDay && secondOfDay < _closeTime;

    /// <summary>Whether this is an event hotel left over from another week.</summary>
    public bool IsActivityOutOfDate() => IsActivity && CurrentActivityWeek != activityData.week;

    public void SetActivity(ConfigActivity.Data activity)
    {
        if (activity.mapId == hotelId)
            activityData.Init(activity, Coin.totalEarn);
    }

    /// <summary>The given placement, or a new one for that toy. Either way it is on this map afterwards.</summary>
    public ToyPlaceData FindOrAddPlace(int toyId, ToyPlaceData? place)
    {
        place ??= ToyPlaceData.Create(toyId, hotelId);
        if (!toyPlaces.Contains(place))
            toyPlaces.Add(place);
        return place;
    }

    public bool DisPlace(ToyPlaceData place)
    {
        if (!toyPlaces.Remove(place))
            return false;

        place.Remove();
        return true;
    }

    public int CountPlacedToy(int toyId) => toyPlaces.Count(place => place.toyId == toyId);

    public override void Dispose()
    {
        base.Dispose();

        // A rent left counting would later save its stale item, perhaps into another hotel's folder.
        foreach (var room in AllRooms)
            room.Dispose();
        if (Data == this)
            Data = null;
    }
}
