namespace Larkspur.Playtest.Bench;

/// <summary>
/// The depth sorting alone, for a busy view: 600 things that stand and 130 that walk, all in sight and overlapping.
/// Runs on an empty world, before the game starts.
/// </summary>
public static class Sorters
{
    private const int Static = 600, Moving = 130;
    private static readonly Sprite Box = new("box", new Rect(-1, -1, 2, 2), _ => { });

    public static FrameTimes Time(Rig rig)
    {
        var camera = new SceneObject("bench camera");
        camera.Add<Camera>(view => view.Size = 40);
        var statics = Enumerable.Range(0, Static).Select(i => Place(false, i % 3 == 0 ? new Vector2(1, i % 2 - 0.5f) : null))
            .ToList();
        var movers = Enumerable.Range(0, Moving).Select(_ => Place(true, null)).ToList();
        rig.Step();

        // The first passes size the lists of dependencies; from then on a pass is what every frame costs.
        FrameTimes.Of(IsoSpriteSortingManager.UpdateSorting, frames: 300, between: Walk);
        var times = FrameTimes.Of(IsoSpriteSortingManager.UpdateSorting, frames: 3000, between: Walk);

        camera.Destroy();
        statics.Concat(movers).ToList().ForEach(sorter => sorter.SceneObject.Destroy());
        rig.Step();
        return times;

        void Walk()
        {
            foreach (var mover in movers)
                mover.Position += new Vector3(Rng.Range(-0.05f, 0.05f), Rng.Range(-0.05f, 0.05f), 0);
        }
    }

    private static IsoSpriteSorting Place(bool movable, Vector2? line)
    {
        var thing = new SceneObject("sorter") { Position = new Vector3(Rng.Range(-14f, 14f), Rng.Range(-14f, 14f), 0) };
        thing.Add<SpriteRenderer>(renderer => renderer.Sprite = Box);
        return thing.Add<IsoSpriteSorting>(sorter =>
        {
            (sorter.isMovable, sorter.sortType) =
                (movable, line is null ? IsoSpriteSorting.SortType.Point : IsoSpriteSorting.SortType.Line);
            (sorter.SorterPositionOffset, sorter.SorterPositionOffset2) = (-line?.WithZ() ?? default, line?.WithZ() ?? default);
        });
    }
}
