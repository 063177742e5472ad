/*
 * Paints two contact sheets of people: each figure look as an idle portrait, and each pose of the
 * person rig in eight facings. Paint finds the looks through the content's locations, then passes
 * the rig's poses through InEveryFacing, which dresses the pose from Costumes and yields its eight
 * captioned cells. Both sheets draw through Standing, which wraps a sprite in a paint action that
 * runs when its cell is drawn.
 */
using SkiaSharp;

namespace Larkspur.Playtest.Gallery;

/// <summary>Every look, and one figure in every pose and facing.</summary>
public sealed class FiguresPage : IGalleryPage
{
    private static readonly SKSizeI Cell = new(120, 150);

    /// <summary>The poses that are only ever seen in other clothes, or with a tool.</summary>
    private static readonly Dictionary<string, (string Look, bool Dressed, string[] Props)> Costumes = new()
    {
        ["Walk"] = ("guest4", true, ["suitcase"]),
        ["Sleep"] = ("guest1", false, ["pyjamas"]),
        ["Shower"] = ("guest2", false, ["towel"]),
        ["Spring"] = ("guest3", false, ["towel"]),
        ["UnSpring"] = ("guest3", false, ["towel"]),
        ["Clean"] = ("cleaner", true, []),
        ["DianGuo"] = ("chef", true, ["frying_pan"]),
        ["QieChai"] = ("chef", true, ["knife"]),
        ["JiaoBan"] = ("chef", true, ["stew_pot"]),
        ["DaDianHua"] = ("receptionist", true, ["phone"]),
        ["XieZi"] = ("receptionist", true, ["pen", "clipboard"]),
        ["Dance"] = ("sponsor", true, []),
    };

    public void Paint(Rig rig, Album album)
    {
        var looks = Content.Locations.Where(location => location.Type == typeof(FigureLook))
            .Select(location => Content.Load<FigureLook>(location.Address));
        album.Sheet("figures-looks", 10, new SKSizeI(150, 250),
            [.. looks.Select(look => (look.Name, Standing(look.Everyday.Portrait(look.Rig.Poses["Idle"], 0, -20), 180)))]);
        // Sixteen columns hold two poses to a row, as each pose yields eight cells.
        album.Sheet("figures-poses", 16, Cell, [.. Content.Load<FigureRig>("Rig/person").Poses.SelectMany(InEveryFacing)]);
    }

    private static IEnumerable<(string, Action<SKCanvas, SKRect>)> InEveryFacing(KeyValuePair<string, FigurePose> pose)
    {
        // A pose without an entry is worn by guest1, dressed and with empty hands. A Costumes key
        // that matches no pose in the rig is passed over without an error.
        var (name, dressed, props) = Costumes.GetValueOrDefault(pose.Key, ("guest1", true, []));
        var look = Content.Load<FigureLook>($"Figure/{name}");
        var outfit = look.Outfit(dressed, [.. props.Select(prop => look.Rig.Pieces[prop])]);
        // The eight cells turn the figure and advance its motion together: i = 2 gives the frame
        // at 0.25 and a facing of 90 degrees, and i = 7 ends at 0.875 and 315.
        return Enumerable.Range(0, 8)
            .Select(i => (pose.Key, Standing(outfit.OnMap(pose.Value, pose.Value.FrameAt(i / 8f), 45 * i), 125)));
    }

    private static Action<SKCanvas, SKRect> Standing(Sprite figure, float pixelsPerUnit) => (canvas, area) =>
    {
        // The move comes before the scaling, so the 16 is in pixels: the figure's origin stands 16
        // pixels above the cell's bottom edge. After the scaling, the same number would count in
        // units.
        canvas.Translate(area.MidX, area.Bottom - 16);
        canvas.Scale(pixelsPerUnit);
        figure.Paint(canvas);
    };
}
