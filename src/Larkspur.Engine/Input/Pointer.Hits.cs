namespace Larkspur.Engine.Input;

public static partial class Pointer
{
    private static readonly List<IHitSource> Sources = [];
    private static readonly List<Hit> Scratch = [];
    private static readonly List<Collider> Touched = [];

    /// <summary>Whether a click here would do something, which the cursor shows.</summary>
    public static bool IsOverClickable => HandlerOf<IClickHandler>(FrontHit(Position)?.Target) is not null;

    /// <summary>Sources are asked in the order added. They stay when the engine is started afresh.</summary>
    public static void AddSource(IHitSource source)
    {
        if (!Sources.Contains(source))
            Sources.Add(source);
    }

    public static bool IsOverUi(Vector2 point) => FrontHit(point) is { IsUi: true };

    public static Hit? FrontHit(Vector2 point)
    {
        Scratch.Clear();
        return HitsAt(point, Scratch) is [var front, ..] ? front : null;
    }

    /// <summary>Everything at a point of the view, front first: the widgets, then the map's colliders.</summary>
    public static List<Hit> HitsAt(Vector2 point, List<Hit>? into = null)
    {
        into ??= [];
        foreach (var source in Sources)
            source.Collect(point, into);
        if (Camera.Main is not { } camera)
            return into;

        Touched.Clear();
        foreach (var collider in Collider.At(camera.ScreenToWorld(point), Touched))
            into.Add(new Hit(collider.SceneObject, IsUi: false));
        return into;
    }
}
