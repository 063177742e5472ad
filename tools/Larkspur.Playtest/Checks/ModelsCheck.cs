namespace Larkspur.Playtest.Checks;

/// <summary>Every model builds at every level and keeps its seats on the way, and every kind of furniture has an icon.</summary>
public sealed class ModelsCheck : IContentCheck
{
    public void Run(Findings findings)
    {
        foreach (var model in Models.All)
            findings.Try(model.Name, () => Verify(model, findings));
        foreach (var type in Enum.GetValues<ItemType>().Except([ItemType.None, ItemType.Static]))
            findings.RequireAddress(AssetHelper.RoomItemIcon((int)type), $"item type {type}");
    }

    private static void Verify(Model model, Findings findings)
    {
        // Whoever sits on an item while it levels up is put back on the seat of the same number.
        for (int level = 2; level <= Model.TopLevel; level++)
            findings.Require(model.Look(level).Seats.Count >= model.Look(level - 1).Seats.Count, $"{model} loses a seat at level {level}");
        Content.Load<Template>(AssetHelper.RoomItemPrefab(model.Name, 1)).Prototype.Get<Animator>()?.Verify();
    }
}
