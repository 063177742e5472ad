using Larkspur.Playtest.Checks.Tables;

namespace Larkspur.Playtest.Checks;

/// <summary>
/// Every model builds at every level, those that no other uses too, and keeps its seats, every coin item changes its look
/// twice, and every kind has an icon and stands in some hotel.
/// </summary>
public sealed class ModelsCheck : IContentCheck
{
    public void Run(Findings findings)
    {
        foreach (var model in Models.All)
            findings.Try(model.Name, () => Verify(model, findings));
        foreach (var model in Models.Loose)
            findings.Try(model.Name, () => Enumerable.Range(1, Model.TopLevel).Select(level => model.Look(level)).ToList());
        foreach (var type in Enum.GetValues<ItemType>().Except([ItemType.None, ItemType.Static]))
            findings.RequireAddress(AssetHelper.RoomItemIcon((int)type), $"item type {type}");
        var stood = new HashSet<ItemType>();
        foreach (var map in new ShippedTables().FindConfigFile<ConfigMap>(-1)!.data)
            stood.UnionWith(VerifyItems(map.id, findings));
        // A museum's exhibits stand in its plan, and have no rows.
        foreach (var type in Enum.GetValues<ItemType>().Except([ItemType.None, ItemType.Static, .. stood]))
            findings.Add($"item type {type} stands in no hotel");
    }

    /// <summary>A number for each look, the same for two levels that the player cannot tell apart.</summary>
    public static int Likeness(Model model, int level) =>
        model.Look(level).Solids.Aggregate(0, (hash, solid) => HashCode.Combine(hash, solid.Center, solid.Color));

    /// <summary>Gives the kinds of item that the hotel has.</summary>
    private static IEnumerable<ItemType> VerifyItems(int hotelId, Findings findings)
    {
        var rows = new ShippedTables(hotelId).FindConfigFile<ConfigItem>(-1)!.data;
        foreach (var top in rows.Where(row => row.IsMaxLevel && row.costType == PlayerItemType.Coin))
        {
            // The car park's bays are no model: their path only names an icon.
            if (top.itemType == ItemType.ParkingSlot || Models.Find(top.path) is not { } model)
                continue;
            int looks = Enumerable.Range(1, top.level).DistinctBy(level => Likeness(model, level)).Count();
            findings.Require(looks >= 3, $"Hotel {hotelId}: {model} has only {looks} looks up to level {top.level}");
        }
        return rows.Select(row => row.itemType);
    }

    private static void Verify(Model model, Findings findings)
    {
        // Whoever sits on an item while it levels up is put back on the seat of the same number.
        for (int level = 2; level <= Model.TopLevel; level++)
        {
            bool keepsSeats = model.Look(level).Seats.Count >= model.Look(level - 1).Seats.Count;
            findings.Require(keepsSeats, $"{model} loses a seat at level {level}");
        }
        Content.Load<Template>(AssetHelper.RoomItemPrefab(model.Name, 1)).Prototype.Get<Animator>()?.Verify();
    }
}
