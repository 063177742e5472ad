namespace Larkspur.Core.Data.Players;

/// <summary>How many toys of one kind the player has in stock.</summary>
[SaveData(SaveDataPath.Player, array: true)]
public sealed class ToyData : SaveData<ToyData>
{
    public int id;
    public Reactive<int> quantity = new(0);

    private ConfigToy.Data? _config;

    public override int Id => id;

    public ConfigToy.Data Config
    {
        get => _config ??= ConfigToy.FindOfId(id);
        set => _config = value;
    }

    public bool Usable => quantity.Value > 0;

    /// <summary>The toys that a new player starts with.</summary>
    public static List<ToyData> CreateDefault() =>
    [
        .. ConfigToy.FindAll()
            .Where(row => row.Unlocked)
            .Select(row => new ToyData { id = row.id, Config = row, quantity = new(row.startQuantity) }),
    ];

    public void SetQuantity(int value, bool save)
    {
        quantity.Value = Math.Clamp(value, 0, Config.MaxQuantity);
        this.SaveOrDirty(save);
    }

    public void AddQuantity(int value, bool save) => SetQuantity(quantity.Value + value, save);

    /// <summary>Takes one out of stock.</summary>
    public bool Use()
    {
        if (!Usable)
            return false;

        AddQuantity(-1, true);
        return true;
    }

    /// <summary>Stands a toy of this kind on the current map: a new one, or the given one at a new position.</summary>
    public ToyPlaceData Place(ToyPlaceData? place, Vector2 position, bool save)
    {
        place = HotelData.Data.FindOrAddPlace(id, place);
        place.IsDirty |= place.position != position;
        place.position = position;

        // The toy has already left the stock on disk, so its place cannot wait for a later save.
        place.Save();
        this.SaveOrDirty(save);
        return place;
    }
}
