namespace Larkspur.Core.Data.Rooms;

/// <summary>One item in a room. Each level is a row of its own, so its id changes as it is levelled up.</summary>
[SaveData(SaveDataPath.Hotel, array: true)]
public sealed partial class ItemData : SaveData<ItemData>
{
    public int locateId;
    public int id;

    /// <summary>0 until it is bought.</summary>
    public int level;

    public int roomId;
    public RentData rent = new();

    private readonly LazyDataDefault<RoomData> _roomData = new(id => HotelData.Data.FindRoomData(id), defaultId: 0);
    private ConfigItem.Data? _config;

    public override int Id => id;

    public override string SaveFile => $"{TypePath}/{SavePath.NameOf(roomId)}_{SavePath.NameOf(locateId)}";

    public ConfigItem.Data Config
    {
        get => _config ??= ConfigItem.FindOfId(id);
        set => _config = value;
    }

    public ItemType ItemType => Config.itemType;

    public bool Unlocked => level > 0;

    public bool HasGain => level > 0;

    public bool MaxLevel => Config.IsMaxLevel;

    public ConfigItem.Data MaxLevelConfig => Config.GetMaxLevel()!;

    public RoomData RoomData => _roomData.Get(roomId)!;

    public override void OnCreate()
    {
        base.OnCreate();
        rent.SetMinute(ConfigVariable.GetVideoRentItemTime());
    }

    public override void OnLoad()
    {
        base.OnLoad();

        // Looked up now, so that an item of an unknown row costs its own file and not the whole hotel.
        _ = Config;
        LoadRent();
    }

    public override void Dispose()
    {
        base.Dispose();
        rent.OnDispose();
    }

    public float GetLevelUpCost() => GetLevelUpCost(Config);

    /// <summary>The price of leaving that row's level, after the room's discount on coin prices.</summary>
    public float GetLevelUpCost(ConfigItem.Data row) =>
        row.costType == PlayerItemType.Coin ? RoomData.itemLevelCostReducer.Value(row.levelUpCost) : row.levelUpCost;

    public bool IsPowerChange(ConfigItem.Data? next) =>
        next is not null
        && ((Config.gainType == GainType.Power && !Approximately(Config.gain, next.gain)) || Config.powerCost != next.powerCost);

    /// <exception cref="HException">There is no next level, or the player lacks the price or the power for it.</exception>
    public bool TryLevelUp(out ConfigItem.Data next)
    {
        rent.TryReturn();
        if (ConfigItem.FindNextLevel(id) is not { } row)
        {
            Dbg.ErrorT(this, $"道具升级,下级配置未找到: {Config.nextLevelId}");
            throw LocalizationManager.NewException("ConfigError");
        }

        next = row;
        return DataHelper.EnoughCost(next.costType, GetLevelUpCost(), true)
               && DataHelper.EnoughPower(next.powerCost - Config.powerCost, true);
    }

    /// <summary>
    /// Takes the next level and pays for it. The price, the level and whatever hears of it are saved with one wait for the
    /// disk, which goes on after the call, so that the frame of the purchase does not wait for it.
    /// </summary>
    public void LevelUp(ConfigItem.Data next) => SaveSystem.Instance.SaveTogether(() =>
    {
        var previous = Config;
        var powerChanges = IsPowerChange(next);
        OnLevelUp(next);
        if (powerChanges)
            HotelData.Data.RecalculatePowerStatus();

        PayForLevel(previous, next.costType);
        Telecaster.Instance.SendT(Msg.RoomItemLevelUp, this);
        this.Save(true);
    });

    public void OnLevelUp() => OnLevelUp(ConfigItem.FindNextLevel(id)!);

    public void OnLevelUp(ConfigItem.Data row)
    {
        IsDirty = true;
        id = row.id;
        Config = row;
        level = row.level;
    }

    public override string ToString() => $"Id:{id} Room:{roomId} Level:{level}";

    private static bool Approximately(float a, float b) => MathF.Abs(a - b) <= 1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b));

    // Stars count the list price, so that a discount cannot put the fifth out of reach.
    private void PayForLevel(ConfigItem.Data previous, PlayerItemType currency)
    {
        DataHelper.AddPlayerItem(currency, -GetLevelUpCost(previous), true);
        if (Config.costType == PlayerItemType.Coin)
            HotelData.Data.AddPlayerCost(previous.levelUpCost);
    }
}
