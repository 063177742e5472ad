/*
 * Builds each model with seats as a small scene, fills the seats with guests and paints it into a
 * cell of a sheet. Paint chooses the looks and makes one camera that all cells share; PaintInUse
 * builds, frames, sorts, paints and destroys a scene; Sit places one guest. Each scene must be
 * gone before the next is built, as they stand in the same world before the same camera.
 */
using SkiaSharp;

namespace Larkspur.Playtest.Gallery;

/// <summary>
/// Every model that has seats, from the front and from behind, with a guest in each seat, sorted as on the map.
/// </summary>
public sealed class SeatsPage : IGalleryPage
{
    private const float SeatedDepth = -6;

    /// <summary>By a word in the model's name; at anything else people eat.</summary>
    private static readonly (string Word, AgentAnimType Pose)[] Poses =
    [
        ("bed", AgentAnimType.Sleep), ("massage", AgentAnimType.Sleep), ("toilet", AgentAnimType.Shit),
        ("bathtub", AgentAnimType.Shower), ("shower", AgentAnimType.Shower), ("basin", AgentAnimType.Wash),
        ("pool", AgentAnimType.Spring), ("tub", AgentAnimType.Spring), ("arcade", AgentAnimType.Play), ("tv", AgentAnimType.Idle),
        ("exhibit", AgentAnimType.Visit), ("board", AgentAnimType.Visit), ("plinth", AgentAnimType.Visit),
    ];

    public void Paint(Rig rig, Album album)
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        (camera.Background, camera.TextureSize) = (Color.Parse("#efe3cf"), Vector2.One);
        // Each model gives two neighbouring cells, level 5 from the front and level 10 from
        // behind. A sheet of 24 thus holds 12 models, and no pair is split between sheets.
        var looks = Models.All.Where(model => model.Look().Seats.Count > 0)
            .SelectMany(model => new[] { model.Look(5, ModelFacing.LeftDown), model.Look(10, ModelFacing.LeftUp) });
        foreach (var (index, sheet) in looks.Chunk(24).Index())
            album.Sheet($"models-in-use-{index + 1}", 6, new SKSizeI(320, 320), [.. sheet.Select(Cell)]);

        (string, Action<SKCanvas, SKRect>) Cell(ModelLook look) =>
            (look.Model.Name, (canvas, area) => PaintInUse(rig, camera, look, canvas, area));
    }

    private static void PaintInUse(Rig rig, Camera camera, ModelLook look, SKCanvas canvas, SKRect area)
    {
        var root = new SceneObject("Scene");
        // The first word found in the name wins, so the order of Poses matters: "bathtub" also
        // contains "tub", and would get Spring instead of Shower if "tub" came first. With no
        // match the fallback pose is Eat.
        var pose = Poses.FirstOrDefault(entry => look.Model.Name.Contains(entry.Word), (Word: "", Pose: AgentAnimType.Eat)).Pose;
        var seats = ModelPlacer.Build(root, look).MakeSeats<Seat>(inWorld: true);
        root.Add<RoomItemPreset>(preset => preset.seats = seats);
        seats.ForEach(seat => Sit(root, seat, pose));

        camera.SceneObject.Position2D = look.Sprite.Bounds.Center;
        // Size is half the height of the view. A sprite 4 units wide gives 2.2, so the square cell
        // shows 4.4 units, a margin of 5% on either side; sprites narrower than 2 units get the
        // minimum of 1.1. The height of the sprite plays no part.
        camera.Size = MathF.Max(1.1f, 0.55f * look.Sprite.Bounds.Width);
        rig.Step(2);
        // Sorting comes after the guests are seated and two steps have run, and before the
        // painting, so that the order drawn includes them.
        IsoSpriteSortingManager.UpdateSorting();
        camera.Paint(canvas, area);
        root.DestroyNow();
    }

    private static void Sit(SceneObject root, Seat seat, AgentAnimType pose)
    {
        var guest = new SceneObject("Guest", root);
        // Only a seat with a sorter of its own puts its guest at SeatedDepth; at any other the
        // guest stays at depth 0.
        guest.Position = seat.place.position.WithZ(seat.isoSorter is null ? 0 : SeatedDepth);
        guest.Add<FacingAnimator>().Play(seat.place.direction.ToString());
        // Seat indexes start at 0 and guest names at 1, so the first seat gets guest1 and
        // neighbours differ. A model with more seats needs a template for each number.
        var body = Content.Load<Template>($"Prefab/Guest/Model1/guest{seat.index + 1}").Instantiate(guest);
        body.Require<FigureAnimator>().Play(pose.ToString());
        seat.SitDown(guest);
    }
}
