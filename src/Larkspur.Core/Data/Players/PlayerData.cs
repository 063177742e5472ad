using System.Diagnostics.CodeAnalysis;

namespace Larkspur.Core.Data.Players;

/// <summary>
/// What the player owns across all hotels: gems, bag, toys, managers, the school, achievements and finished guides.
/// </summary>
[SaveData(SaveDataPath.Player)]
public sealed partial class PlayerData : SaveData<PlayerData>
{
    public string id = "";

    /// <summary>The names of the finished guides.</summary>
    public List<string> guide = new(8);

    /// <summary>Real seconds of double earnings left.</summary>
    public float leftDoubleTime;

    /// <summary>The seconds of double earnings ever added, up to the most that can be stored.</summary>
    public float maxDoubleTime;

    /// <summary>1 once the player has rated the game.</summary>
    public int rate;

    /// <summary>How often a bankrupt hotel has been bailed out.</summary>
    public int brokenTimes;

    static PlayerData() => Runtime.Started += () => Data = null;

    public PlayerData()
    {
        DoubleTime = new Reactive<PlayerData>(this);
        InitDoubleData();
    }

    /// <summary>A new player, who becomes the current one.</summary>
    public PlayerData(string id) : this()
    {
        this.id = id;
        CreateDefaultSchool();
        CreateDefaultToys();
        AsMain(this);
    }

    /// <summary>The current player. Null between hotels, which only the code that loads and leaves them needs to test.</summary>
    [AllowNull]
    public static PlayerData Data { get; set; } = null!;

    public override int Id => id.GetHashCode();

    public PlayerGems Gems { get; } = new();

    public Reactive<int> UserRating { get; } = new(0);

    public bool Rated => rate != 0;

    public uint GetGems
    {
        get => Gems.gems;
        set => Gems.SetGems(value, true);
    }

    public uint TotalGems => Gems.totalGems;

    public static void AsMain(PlayerData player) => Data = player;

    public static void Destroy() => Data?.Dispose();

    public override void OnLoad()
    {
        base.OnLoad();
        AsMain(this);
        UserRating.Value = rate;
        _doubleSeconds.SetTime(leftDoubleTime);
        LoadGems();
    }

    public void LoadGems() => Gems.LoadInto();

    public void LoadAll()
    {
        LoadAchievementData();
        LoadToyData();
        LoadOperatorData();
        LoadBagItems();
        LoadSchool();
    }

    public void OnStart() { }

    public void SaveAll(bool force)
    {
        SaveOperators(force);
        SaveSchool(force);
        SaveToys(force);
        SaveAchievements(force);
        SaveBagItems(force);

        // The save hook writes the gems only when this record itself has changed.
        if (!this.Save(force))
            Gems.Save(force);
    }

    public override void OnBeforeSave() => SavePath.AssertPlayerIdMatch(id);

    public override void OnSave()
    {
        base.OnSave();
        Gems.Save(true);
    }

    /// <summary>Deletes the player's own files. The hotels' folders stay.</summary>
    public void DeleteAll()
    {
        foreach (var entry in SaveTypes.Of(SaveDataPath.Player))
        {
            if (entry.attribute.array)
                SaveSystem.Instance.DeleteFolder(SavePath.GetPath(entry.type));
            else
                SaveSystem.Instance.DeleteFile(SavePath.GetPath(entry.type));
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        DoubleTime.Dispose();
        UserRating.Dispose();
        if (Data == this)
            Data = null;
    }

    /// <summary>Takes an account's id. Everything saved from now on goes to that account's folder.</summary>
    public void SetPlayerId(string playerId)
    {
        if (playerId == id)
            return;

        id = playerId;
        IsDirty = true;
        SavePath.SetPlayerId(playerId);
    }

    public bool EnoughGems(int cost) => GetGems >= cost;

    public void SetGems(uint value, bool save) => Gems.SetGems(value, save);

    /// <summary>A negative value is a charge.</summary>
    public void AddGems(int value, bool save = true)
    {
        if (value > 0)
            Gems.AddGems((uint)value, save);
        else if (value < 0)
            Gems.CostGems((uint)-(long)value, save);
    }

    public void RateSuccess()
    {
        UserRating.Value = rate = 1;
        this.Save(true);
    }

    /// <summary>Uses up one of the account's bail-outs, if any is left.</summary>
    public bool BrokenCharity()
    {
        if (brokenTimes >= ConfigVariable.GetCharityTimes())
            return false;

        brokenTimes++;
        IsDirty = true;
        return true;
    }

    public bool IsTutorialCompleted(string guideName) => guide.Contains(guideName);

    public bool CanTutorialStart(string guideName) => !IsTutorialCompleted(guideName);

    public void SaveTutorial(string guideName)
    {
        if (!IsTutorialCompleted(guideName))
            guide.Add(guideName);
        this.Save(true);
    }
}
