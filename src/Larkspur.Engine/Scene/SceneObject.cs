namespace Larkspur.Engine.Scene;

/// <summary>A named node of the scene: a transform, components and children.</summary>
public sealed partial class SceneObject : IDestroyable, IDoomable
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];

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
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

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

    private List<SceneObject> Siblings => Parent?._children ?? World.RootList;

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

    internal void NoteHierarchyChange()
    {
        for (var node = this; node is not null; node = node.Parent)
            node.HierarchyVersion++;
    }
}
