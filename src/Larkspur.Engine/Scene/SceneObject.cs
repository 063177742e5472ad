namespace Larkspur.Engine.Scene;

/// <summary>A named node of the scene: a transform, components and children.</summary>
public sealed partial class SceneObject : IDestroyable, IDoomable
{
    // Many objects of a template only place or group others, and most are leaves, so a list is made for the first
    // component or child. Until then the walks see these, to which nothing is ever added.
    private static readonly List<Component> NoComponents = [];
    private static readonly List<SceneObject> NoChildren = [];

    private List<Component>? _components;
    private List<SceneObject>? _children;

    public SceneObject(string name, SceneObject? parent = null) : this(name, parent, held: false)
    {
    }

    /// <summary>A held object stays asleep, whatever its active flag says, until it is released.</summary>
    internal SceneObject(string name, SceneObject? parent, bool held)
    {
        if (parent is { IsDestroyed: true })
            throw new InvalidOperationException($"\"{name}\" cannot be put under \"{parent.Name}\", which is destroyed.");

        (Name, Parent, _held) = (name, parent, held);
        Siblings.Add(this);
        IsActive = ShouldBeActive;
        parent?.NoteHierarchyChange();
    }

    public string Name { get; set; }

    /// <summary>Unique, and rising in the order of creation.</summary>
    public int Id { get; } = World.NextId();

    public SceneObject? Parent { get; private set; }
    public SceneObject Root => Parent?.Root ?? this;

    // Whoever asks for these may keep them, and sees what is added later; the walks in here take the shared empty ones.
    public IReadOnlyList<SceneObject> Children => _children ??= [];
    public IReadOnlyList<Component> Components => _components ??= [];

    /// <summary>A persistent root survives scene loads, with all that is under it.</summary>
    public bool Persistent { get; set; }

    /// <summary>Changes whenever an object at or below this one is added, removed, reordered, shown or hidden.</summary>
    public int HierarchyVersion { get; private set; }

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string FullPath => Parent is null ? Name : $"{Parent.FullPath}/{Name}";

    /// <summary>The place among the parent's children. A value past the end means last.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (!Siblings.Remove(this))
                return;
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            NoteHierarchyChange();
        }
    }

    /// <summary>The template, or the part of one, that this object was built from.</summary>
    internal Template? Origin { get; set; }

    private List<SceneObject> Siblings => Parent is null ? World.RootList : Parent._children ??= [];

    private List<Component> ComponentList => _components ?? NoComponents;
    private List<SceneObject> ChildList => _children ?? NoChildren;

    /// <param name="keepWorld">Keep where the object appears; otherwise it keeps its local position, rotation and scale.</param>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
            throw new InvalidOperationException($"\"{FullPath}\" cannot be put under \"{parent.FullPath}\".");

        var (position, rotation, scale) = (Position, WorldRotation, WorldScale);
        Siblings.Remove(this);
        Parent?.NoteHierarchyChange();
        Parent = parent;
        Siblings.Add(this);
        NoteHierarchyChange();
        Invalidate();
        if (keepWorld)
            PlaceInWorld(position, rotation, scale);
        RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies somewhere below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Builds another object as this one was authored; what has happened to this one since is not copied.</summary>
    public SceneObject Clone(SceneObject? parent = null, Vector3? position = null) =>
        (Origin ?? throw new InvalidOperationException($"\"{FullPath}\" was not built from a template."))
        .Instantiate(parent, position);

    public override string ToString() => Name;

    /// <summary>Makes room for so many more components and children, for a builder that knows how many there will be.</summary>
    internal void Reserve(int components, int children)
    {
        if (components > 0)
            Grow(_components ??= [], components);
        if (children > 0)
            Grow(_children ??= [], children);
    }

    internal void NoteHierarchyChange()
    {
        for (var node = this; node is not null; node = node.Parent)
            node.HierarchyVersion++;
    }

    // To the exact size: a list that grows by itself starts at four and doubles.
    private static void Grow<T>(List<T> list, int more)
    {
        if (list.Count + more > list.Capacity)
            list.Capacity = list.Count + more;
    }
}
