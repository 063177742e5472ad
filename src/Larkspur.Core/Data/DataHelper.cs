namespace Larkspur.Core.Data;

/// <summary>
/// Checks prices, charges them and grants rewards. Coins are the current hotel's; everything else is the player's.
/// </summary>
public static partial class DataHelper
{
    /// <summary>Only coins and gems can ever be enough. A gem price counts in whole gems.</summary>
    public static bool EnoughCost(PlayerItemType type, float value, bool throwException = false) => type switch
    {
        PlayerItemType.Gems => Require(PlayerData.Data.EnoughGems((int)value), "NoMoreGems", throwException),
        PlayerItemType.Coin => Require(HotelData.Data.EnoughMoney(value), "NoMoreGold", throwException),
        _ => false,
    };

    public static bool EnoughCoin(float value, bool throwException = false) =>
        EnoughCost(PlayerItemType.Coin, value, throwException);

    public static bool EnoughGems(float value, bool throwException = false) =>
        EnoughCost(PlayerItemType.Gems, value, throwException);

    public static bool EnoughPower(int power, bool throwException = false) =>
        Require(HotelData.Data.EnoughPower(power), "NoMorePower", throwException);

    public static bool AddPlayerItem(PlayerItemType type, double num, bool save) => AddPlayerItem(type, 0, num, save);

    /// <summary>Grants a manager, gems or coins; a negative amount is a charge. False for anything else.</summary>
    public static bool AddPlayerItem(PlayerItemType type, int id, double num, bool save)
    {
        switch (type)
        {
            case PlayerItemType.Manager:
                return PlayerData.Data.AddNewOperator(id, save);
            case PlayerItemType.Gems:
                PlayerData.Data.AddGems((int)num, save);
                return true;
            case PlayerItemType.Coin:
                HotelData.Data.GrantMoney(num, save);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Grants a list of rewards. One that fails is logged and does not cost the player the others.</summary>
    /// <returns>Whether anything was granted.</returns>
    public static bool AddPlayerItems(params PlayerItem?[] items)
    {
        var granted = Array.FindAll(items, Grant);
        if (Array.Exists(granted, item => item!.type == PlayerItemType.Coin))
            SoundManager.Instance.PlaySfx("Sfx_Coin");
        return granted.Length > 0;
    }

    /// <summary>Takes the reward of a completed quest.</summary>
    /// <param name="x">The multiplier earned by a video, or 0.</param>
    public static bool EndQuest(int questId, float x = 0)
    {
        if (HotelData.Quest.GetStatus(questId, out var quest) != QuestStatus.Complete)
            return false;

        quest!.EndThis();

        // The row's own item is shared, so only a copy may be scaled.
        var reward = quest.Config.Reward?.Copy();
        if (x > 0)
            reward?.AmountX(x);
        if (AddPlayerItems([reward]))
            UITool.ShowUIStringToast("ReceiveSuccessfully", true);
        if (quest.Config.category == QuestCategory.Main)
            HotelData.Quest.UpdateMainQuest();
        return true;
    }

    public static bool IsIdle(this QuestData? quest) => quest is null or { status: QuestStatus.Idle };

    /// <summary>The room on the map that shows this record.</summary>
    public static Room? Get(this RoomData room) => RoomManager.Instance.FindOfId(room.id);

    public static Type GetRoomDataType(RoomType type) => RoomData.TypeMap.GetType((int)type);

    /// <summary>Calls back now and whenever the balance changes. Null for a type that has no balance.</summary>
    public static IDisposable? Subscribe(PlayerItemType type, Action callback) => type switch
    {
        PlayerItemType.Gems => PlayerData.Data.Gems.RGems.Subscribe(_ => callback()),
        PlayerItemType.Coin => HotelData.Coin.RCoin.Subscribe(_ => callback()),
        _ => null,
    };

    /// <returns>Whether any record was saved.</returns>
    public static bool LoadCollectionData<T>(ReactiveList<T> collection, Func<int, T?>? remake = null) where T : SaveData<T>
    {
        var records = SaveData<T>.LoadList(remake) ?? [];
        foreach (var record in records)
            collection.Add(record);
        return records.Count > 0;
    }

    public static void SaveCollectionData(IEnumerable<ISavePlayerData> collection, bool force) =>
        SaveSystem.Instance.SaveManyData(collection, force);

    public static void DeleteCollectionData(IEnumerable<ISavePlayerData> collection) =>
        SaveSystem.Instance.DeleteData(collection);

    private static bool Require(bool enough, string key, bool throwException) =>
        enough || !throwException ? enough : throw LocalizationManager.NewException(key);

    private static bool Grant(PlayerItem? item)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(item);
            if (AddPlayerItem(item.type, item.id, item.num, true))
                return true;
            if (!PlayerItemUtility.IsBagItemType(item.type))
                return false;

            PlayerData.Data.AddItem(item.id, (int)item.num);
            return true;
        }
        catch (Exception error)
        {
            Utility.Error(error, $"AddPlayerItems:{item}");
            return false;
        }
    }
}
