namespace Larkspur.Core.Data.Players;

// The toys in stock. Those that stand on a map belong to that hotel's record.
public sealed partial class PlayerData
{
    public ReactiveDataCollection<ToyData> Toys { get; set; } = new();

    public int TotalToyCount => Toys.Sum(toy => toy.quantity.Value);

    public bool HasToy => TotalToyCount > 0;

    public void CreateDefaultToys() => Toys = [.. ToyData.CreateDefault()];

    public void LoadToyData()
    {
        Toys = [];

        // The toys that stand in the hotels need their kind's record, even with none in stock.
        if (!DataHelper.LoadCollectionData(Toys, remake: toyId => new ToyData { id = toyId }))
            CreateDefaultToys();
    }

    public void SaveToys(bool force) => DataHelper.SaveCollectionData(Toys, force);

    public ToyData? FindToy(int toyId) => Toys.Find(toyId);

    public int ToyCount(int toyId) => FindToy(toyId)?.quantity.Value ?? 0;

    /// <param name="includeMap">Also counts the toys of that kind that stand in the current hotel.</param>
    public bool IsToyFull(int toyId, bool includeMap) =>
        ToyCount(toyId) + (includeMap ? HotelData.Data.CountPlacedToy(toyId) : 0) >= ConfigToy.FindOfId(toyId).MaxQuantity;

    public void AddToy(ConfigToy.Data row, int quantity, bool save)
    {
        var toy = FindToy(row.id);
        if (toy is null)
        {
            toy = new ToyData { id = row.id, Config = row };
            Toys.Add(toy);
        }

        toy.AddQuantity(quantity, save);
    }

    public void ConsumeToy(ConfigToy.Data row, int quantity, bool save) => FindToy(row.id)?.AddQuantity(-quantity, save);
}
