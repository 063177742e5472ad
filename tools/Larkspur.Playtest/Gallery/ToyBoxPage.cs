using SkiaSharp;

namespace Larkspur.Playtest.Gallery;

/// <summary>The toy box's two pages, and every toy in hand on the rug before the hall, to see that its picture sits on
/// its footprint and that the free cells around it read as free.</summary>
public sealed class ToyBoxPage : ScreenPage
{
    protected override void PaintScreens()
    {
        Screen("toy-box-bag", () => UIToyBox.OpenUI());
        Screen("toy-box-store", () => UIToyBox.OpenUI(box => box.OpenStorePage()));

        PointerWords.Wheel(Rig, 30);
        ToyWords.ViewTile(Rig, 25.5f, 34.5f);
        var held = ConfigToy.FindAll().Select(toy => (toy.name, Picture: InHand(toy))).ToList();
        var middle = SKRect.Create(View.Size.X / 2 - 200, View.Size.Y / 2 - 330, 400, 460);
        Album.Sheet("toys-in-hand", 5, new(300, 345), [.. held.Select(toy => (toy.name, Cropped(toy.Picture, middle)))]);
    }

    private static Action<SKCanvas, SKRect> Cropped(SKImage picture, SKRect part) =>
        (canvas, area) => canvas.DrawImage(picture, part, area, new SKSamplingOptions(SKFilterMode.Linear));

    private SKImage InHand(ConfigToy.Data toy)
    {
        PlayerData.Data.AddToy(toy, 1, save: false);
        ToySystem.Instance.StartPlaceToyPreview(PlayerData.Data.FindToy(toy.id)!, null);
        Rig.Run(0.6);
        var picture = Rig.Capture();
        if (ToyWords.FreeCellsThatReadBlocked(picture) is { } problem)
            Log.Error($"toys-in-hand, {toy.name}: {problem}");
        World.Find<ToyPlacer>()!.OnClickCancel();
        return picture;
    }
}
