namespace Larkspur.Playtest.Checks;

/// <summary>A toy's row, template, model and icon must agree, and the hotels it is sold in must have room for it.</summary>
public sealed class ToysCheck : IContentCheck
{
    public void Run(Findings findings)
    {
        var toys = (ConfigToy)TableFile.All.First(file => file.Table == typeof(ConfigToy)).Read();
        foreach (var toy in toys.data)
            findings.Try($"Toy {toy.id}", () => Check(toy, findings));

        foreach (var hotel in HotelLayout.Ids)
            findings.Require(new HotelLayout(hotel).GroundToyCells().Any(), $"Hotel {hotel} has no ground for toys.");
        findings.RequireText("UIString", "PlaceError", nameof(ToyPlacer));
    }

    private static void Check(ConfigToy.Data toy, Findings findings)
    {
        var who = $"Toy {toy.id}";
        findings.RequireAddress(AssetHelper.ToyIcon(toy.GetRes()), who);
        findings.Require(toy.map == 0 || HotelLayout.Ids.Contains(toy.map), $"{who} is sold in a hotel that does not exist.");

        var template = Content.Load<Template>(AssetHelper.ToyPrefab(toy.GetRes())).Prototype;
        var cells = template.Require<ToyPreset>().size;
        var tiles = template.FindInChildren<ModelRenderer>(includeInactive: true)!.model!.Size;

        // The grid's x runs along a model's y, and the other way round.
        var covered = new Vector2(cells.Y, cells.X) * HotelLayout.ToyCell;
        findings.Require(covered == tiles, $"{who} takes {cells}, but its model is {tiles} tiles.");
    }
}
