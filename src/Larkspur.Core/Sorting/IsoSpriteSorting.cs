namespace Larkspur.Core.Sorting;

/// <summary>
/// Puts an object's renderers into the map's depth order. Its footprint on the floor is a point, or a line for
/// anything long, such as a wall or a counter, that people pass both behind and in front of.
/// </summary>
public sealed partial class IsoSpriteSorting : Component
{
    /// <summary>Compared with its neighbours every frame, instead of once.</summary>
    public bool isMovable;

    /// <summary>A floor: drawn under everything that is sorted.</summary>
    public bool renderBelowAll;

    /// <summary>Scales the offsets by <see cref="scale"/>, or by the scale transform when there is one.</summary>
    public bool useScale;

    public Vector3 scale = Vector3.One;

    /// <summary>Takes part in the next pass even when out of sight.</summary>
    public bool forceSort;

    /// <summary>Never takes part; set while it rides on another sorter.</summary>
    public bool ignoreSort;

    public SortType sortType;

    /// <summary>The point, or the ends of the line, from the object's position.</summary>
    public Vector3 SorterPositionOffset, SorterPositionOffset2;

    /// <summary>
    /// Left empty, it is filled from the object and all below it. Those on the default layer move to "Runtime".
    /// </summary>
    public List<Renderer> renderersToSort = [];

    public List<AttachSort> attachesToSort = [];

    private List<IsoSpriteSorting>? _activeDependencies;
    private SceneObject? _scaleTransform;

    public enum SortType
    {
        Point = 0,
        Line = 1,
    }

    /// <summary>The static sorters that are drawn before this one. It stays empty on a movable one.</summary>
    public List<IsoSpriteSorting> staticDependencies { get; } = [];

    /// <summary>The sorters that have this one among their static dependencies.</summary>
    public List<IsoSpriteSorting> inverseStaticDependencies { get; } = [];

    /// <summary>What is drawn before this one in this frame because one of the two moves.</summary>
    public List<IsoSpriteSorting> movingDependencies { get; } = new(8);

    /// <summary>The static dependencies that the latest pass found in sight, then the moving ones.</summary>
    public List<IsoSpriteSorting> ActiveDependencies
    {
        get
        {
            // Without static ones, as on everything that moves, the moving ones are the whole answer.
            if (staticDependencies.Count == 0)
                return movingDependencies;

            var active = _activeDependencies ??= new(16);
            active.Clear();
            foreach (var dependency in staticDependencies)
            {
                if (dependency.InSight)
                    active.Add(dependency);
            }
            active.AddRange(movingDependencies);
            return active;
        }
    }

    public Vector3 SortingPoint1 => Scaled(SorterPositionOffset) + Position;

    public Vector3 SortingPoint2 => Scaled(SorterPositionOffset2) + Position;

    public Vector3 AsPoint => sortType == SortType.Line ? (SortingPoint1 + SortingPoint2) / 2 : SortingPoint1;

    public float SortingLineCenterHeight
    {
        get
        {
            if (sortType != SortType.Line)
                Dbg.Error("calling line center height on point type");
            return AsPoint.Y;
        }
    }

    /// <summary>The manager's list that it joined, so that it leaves the right one whatever its flags say by then.</summary>
    internal List<IsoSpriteSorting>? Home { get; set; }

    internal bool InSight { get; set; }

    /// <summary>The number of the topological sort that last reached it.</summary>
    internal long VisitedIn { get; set; }

    public bool IsNear(Vector2 point, float distance) =>
        Vector2.Distance(point, SortingPoint1.XY()) <= distance
        || (sortType == SortType.Line && Vector2.Distance(point, SortingPoint2.XY()) <= distance);

    public void SetScaleTransform(SceneObject? transform) => _scaleTransform = transform;

    public void Unregister() => IsoSpriteSortingManager.UnregisterSprite(this);

    protected override void OnFirstFrame() => IsoSpriteSortingManager.RegisterSprite(this);

    protected override void OnDestroyed()
    {
        _attach.IfAlive()?.DettachFrom(this);
        Unregister();
    }

    private Vector3 Scaled(Vector3 offset) =>
        useScale ? offset * new Vector3(_scaleTransform?.LocalScale ?? scale.XY(), 1) : offset;

    /// <summary>Another object whose renderers join the sorter: its own, or all below it.</summary>
    public sealed class AttachSort
    {
        public SceneObject transform = null!;
        public bool children;
    }
}
