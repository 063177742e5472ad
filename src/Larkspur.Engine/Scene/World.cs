namespace Larkspur.Engine.Scene;

/// <summary>All objects of the scene, and the passes of a frame over their components.</summary>
public static class World
{
    private const int FramesBetweenSweeps = 64;

    private static readonly List<Action> ListSweeps = [];
    private static readonly RunningList<Component> FixedSteppers = new(), Framers = new(), LateFramers = new();
    private static readonly Queue<Component> Starting = new();
    private static readonly Queue<IDoomable> Doomed = new();
    private static int _lastId;

    public static IReadOnlyList<SceneObject> Roots => RootList;

    internal static List<SceneObject> RootList { get; } = [];

    /// <summary>Counts the engine's starts; what an earlier one made is void.</summary>
    internal static int Generation { get; private set; }

    /// <summary>The first component of a type, depth first. Those about to be destroyed are passed over.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    /// <inheritdoc cref="Find{T}"/>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in RootList)
        {
            if (includeInactive || root.IsActive)
                root.FindAllInChildren(includeInactive, found);
        }

        found.RemoveAll(static match => match is Component { IsDoomed: true });
        return found;
    }

    /// <summary>Follows a path that begins with the name of a root.</summary>
    public static SceneObject? Find(string path)
    {
        var parts = path.Split('/', 2);
        return RootList.Where(root => root.Name == parts[0] && !root.IsDoomed)
            .Select(root => root.Find(parts.ElementAtOrDefault(1)))
            .FirstOrDefault(found => found is not null);
    }

    internal static int NextId() => ++_lastId;

    /// <returns>The bit that marks a component as being in that list.</returns>
    internal static int AddList(Action sweep)
    {
        ListSweeps.Add(sweep);
        return 1 << (ListSweeps.Count - 1);
    }

    internal static void Enlist(Component component)
    {
        if (!component.HasStarted)
            Starting.Enqueue(component);
        if (component.Traits.HasFixedStep)
            FixedSteppers.Add(component);
        if (component.Traits.HasFrame)
            Framers.Add(component);
        if (component.Traits.HasLateFrame)
            LateFramers.Add(component);
    }

    internal static void RunFirstFrames()
    {
        while (Starting.TryDequeue(out var component))
            component.RunFirstFrameHook();
    }

    internal static void RunFixedStep() => RunPass(FixedSteppers, static c => c.RunFixedStepHook());

    internal static void RunFrame() => RunPass(Framers, static c => c.RunFrameHook());

    internal static void RunLateFrame() => RunPass(LateFramers, static c => c.RunLateFrameHook());

    internal static void Doom(IDoomable doomed) => Doomed.Enqueue(doomed);

    internal static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var doomed))
            doomed.DestroyNow();

        // A list that nobody walks, as the lamps' by day, would keep the destroyed alive, and whole scenes with them.
        if (Time.Frame % FramesBetweenSweeps == 0)
            ListSweeps.ForEach(static sweep => sweep());
    }

    internal static void DestroyAll(bool keepPersistent)
    {
        foreach (var root in RootList.ToArray())
        {
            if (root.Parent is null && !(keepPersistent && root.Persistent))
                root.DestroyNow();
        }
    }

    internal static void Reset()
    {
        Generation++;
        RootList.Clear();
        Starting.Clear();
        Doomed.Clear();
    }

    private static void RunPass(RunningList<Component> components, Action<Component> hook)
    {
        foreach (var component in components.Sweep())
        {
            if (component is { IsRunning: true, HasStarted: true })
                Guard.Run(hook, component);
        }
    }
}
