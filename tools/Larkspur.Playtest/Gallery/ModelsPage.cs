/*
 * Draws the models straight from their looks, without starting the game. Paint splits the models
 * by whether their look changes with level, then sends the groups and the cars through Sheets,
 * which cuts a long list into numbered sheets. Icons get a single sheet, and PaintBedrooms draws
 * one model at three levels side by side.
 */
using Larkspur.Playtest.Checks;
using SkiaSharp;

namespace Larkspur.Playtest.Gallery;

/// <summary>Every look of every model, the cars all round, the item icons, and a bedroom at three levels.</summary>
public sealed class ModelsPage : IGalleryPage
{
    /// <summary>
    /// 45 cells in 9 columns make five full rows a sheet.
    /// </summary>
    private const int Side = 210, Columns = 9, PerSheet = 45;

    public void Paint(Rig rig, Album album)
    {
        // NewLooks keeps the first level of each distinct likeness: a model that changes only at
        // level 5 gives 1 and 5, and counts as levelling. One that never changes gives just 1 and
        // goes to the scenery.
        var levelling = Models.All.ToLookup(model => NewLooks(model).Count > 1);
        Sheets(album, "models-items",
            levelling[true].SelectMany(NewLooks, (model, level) => ($"{model} {level}", model.Look(level).Sprite)));
        Sheets(album, "models-scenery", levelling[false].Select(model => (model.Name, model.Look().Sprite)));
        Sheets(album, "models-cars",
            from model in Models.All
            where model.Name.StartsWith("car_", StringComparison.Ordinal)
            from facing in Enum.GetValues<ModelFacing>()
            select ($"{model} {facing}", model.Look(1, facing).Sprite));
        album.Sheet("models-icons", 14, 112,
            Models.All.Where(model => model.IconNumber != 0).Select(model => ($"{model.IconNumber}", model.Icon())));
        album.Picture("models-bedroom", 2100, 700, PaintBedrooms);
    }

    /// <summary>The levels at which its look changes.</summary>
    private static List<int> NewLooks(Model model) =>
        [.. Enumerable.Range(1, Model.TopLevel).DistinctBy(level => ModelsCheck.Likeness(model, level))];

    private static void Sheets(Album album, string name, IEnumerable<(string, Sprite)> sprites)
    {
        // Index starts at 0 and the names at 1: 100 sprites give sheets 1 and 2 with 45 cells
        // each, and sheet 3 with 10. An empty list gives no sheet.
        foreach (var (index, sheet) in sprites.Chunk(PerSheet).Index())
            album.Sheet($"{name}-{index + 1}", Columns, Side, sheet);
    }

    private static void PaintBedrooms(SKCanvas canvas)
    {
        canvas.Translate(350, 200);
        canvas.Scale(130);
        foreach (int level in (int[])[1, 5, 10])
        {
            SolidSprites.Of(Models.Get("sample_bedroom").Look(level).Solids).Paint(canvas);
            // The step is in scaled units: 5.38 × 130 is about 699 pixels, a third of the
            // picture's 2100, so the origins fall near 350, 1049 and 1749.
            canvas.Translate(5.38f, 0);
        }
    }
}
