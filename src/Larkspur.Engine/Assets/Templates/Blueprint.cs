/*
 * Flattens a YAML template into settings, components and child blueprints, from which scene
 * objects can then be built again and again. Read fills in the parameters and calls Apply, which
 * works in the template named by "extends" or "use" before the node's own entries, so that these
 * override what is inherited. BuildInto makes two passes: Create makes the whole tree of objects
 * and components, then Binder fills their fields. Building only reads what Apply has gathered, so
 * Apply must be finished first.
 */
namespace Larkspur.Engine.Assets.Templates;

/// <summary>A template written in YAML, with everything it uses or extends already worked in.</summary>
internal sealed class Blueprint(string name) : Template(name)
{
    private const int MaxNesting = 40;
    private const string Removal = "remove";

    private static readonly Stack<List<(Component, DataNode)>> SpareLists = new();

    /// <summary>
    /// Keyed by the name as written, suffix included. Components are created and filled in this
    /// order, and merging into an inherited one keeps its place.
    /// </summary>
    private readonly OrderedDictionary<string, (Type Type, DataNode Fields)> _components = [];
    private readonly List<Blueprint> _children = [];
    private Vector3 _position;
    private Vector2 _scale = Vector2.One;
    private float _rotation;
    private string? _stage;
    private bool _active = true, _persistent;

    public static Blueprint Read(DataNode node)
    {
        var blueprint = new Blueprint(Path.GetFileNameWithoutExtension(node.File));
        blueprint.Apply(Parameters.Apply(node, arguments: null), depth: 0);
        return blueprint;
    }

    public override void BuildInto(SceneObject root)
    {
        // Every object and component must exist before any field can refer to one. Filling one may build another
        // template, so each build takes a list of its own from the spares.
        var unfilled = SpareLists.TryPop(out var spare) ? spare : [];
        try
        {
            Create(root, unfilled);
            foreach (var (component, fields) in unfilled)
                Binder.Fill(component, fields, component.SceneObject);
        }
        finally
        {
            // Runs after a failed build too, so the list goes back empty and holds on to no
            // component.
            unfilled.Clear();
            SpareLists.Push(unfilled);
        }
    }

    private void Create(SceneObject target, List<(Component, DataNode)> unfilled)
    {
        (target.LocalPosition, target.LocalScale, target.LocalRotation) = (_position, _scale, _rotation);
        (target.Origin, target.Persistent, target.Stage) = (this, _persistent, _stage);
        target.SetActive(_active);
        target.Reserve(_components.Count, _children.Count);
        foreach (var (type, fields) in _components.Values)
            unfilled.Add((target.Add((Component)Activator.CreateInstance(type, nonPublic: true)!), fields));
        foreach (var child in _children)
            child.Create(new SceneObject(child.Name, target), unfilled);
    }

    private void Apply(DataNode node, int depth)
    {
        // If both are written, "extends" is followed and "use" is ignored.
        if ((node["extends"] ?? node["use"]) is { } address)
        {
            // Depth counts the templates entered through "extends" or "use". Children pass it on
            // unchanged, so a template that contains itself through a child is caught too. At
            // depth 40 one more may be entered; at 41 this throws.
            if (depth > MaxNesting)
                throw address.Error($"{address} uses itself");
            // The outer template's parameters are already filled in within "with", so values can
            // be handed down from level to level.
            Apply(Parameters.Apply(Content.ReadSource(address), node["with"]), depth + 1);
        }

        foreach (var (key, value) in node.Entries)
            ApplyEntry(key, value, depth);
    }

    private void ApplyEntry(string key, DataNode value, int depth)
    {
        switch (key)
        {
            // Already dealt with: the first three in Apply, "when" in ApplyChild.
            case "extends" or "use" or "with" or "when":
                break;
            case "at":
                _position = value.As<Vector3>();
                break;
            case "scale":
                _scale = value.As<Vector2>();
                break;
            case "rotation":
                _rotation = value.As<float>();
                break;
            case "active":
                _active = value.As<bool>();
                break;
            case "persistent":
                _persistent = value.As<bool>();
                break;
            case "stage":
                _stage = value.Text;
                break;
            case "children":
                foreach (var (path, child) in value.Entries.SelectMany(Parameters.Repeat))
                    ApplyChild(path, child, depth);
                break;
            case [>= 'A' and <= 'Z', ..]:
                ApplyComponent(key, value);
                break;
            default:
                throw value.Error(
                    $"unknown key \"{key}\"; expected a component or "
                    + "at, scale, rotation, active, persistent, stage, children, use");
        }
    }

    /// <summary>A second component of one class is told apart by a suffix: "Animator#door".</summary>
    private void ApplyComponent(string key, DataNode fields)
    {
        // Removing a component that is not there does nothing, unlike removing a child. A key
        // without a value adds the component if it is new and leaves an inherited one as it is.
        if (fields is { Kind: DataKind.Text, Text: Removal })
            _components.Remove(key);
        else if (!_components.TryGetValue(key, out var inherited))
            _components[key] = (TypeCatalog.Require(key.Split('#')[0], typeof(Component), fields), fields);
        else if (fields.Kind != DataKind.Null)
            _components[key] = (inherited.Type, inherited.Fields.Merge(fields));
    }

    /// <summary>A path such as "Panel/Header/Title" reaches into what has been inherited.</summary>
    private void ApplyChild(string path, DataNode node, int depth)
    {
        // "Panel/Header/Title" splits into "Panel" and "Header/Title", and Panel's own ApplyChild
        // splits the rest again. Every object on the way must exist already; only the last name
        // can add one.
        var names = path.Split('/', 2);
        var child = _children.Find(other => other.Name == names[0]);
        if (names is [var first, var rest])
        {
            (child ?? throw node.Error($"\"{Name}\" has no child \"{first}\"")).ApplyChild(rest, node, depth);
        }
        else if (node is { Kind: DataKind.Text, Text: Removal })
        {
            _children.Remove(child ?? throw node.Error($"\"{Name}\" has no child \"{path}\" to remove"));
        }
        else if (node["when"] is not ({ Kind: DataKind.Null } or { Kind: DataKind.Text, Text: "false" }))
        {
            // A missing "when" counts as yes. An empty one or "false" skips the node, so no child
            // is added and an inherited one stays as it was.
            if (child is null)
                _children.Add(child = new Blueprint(path));
            child.Apply(node, depth);
        }
    }
}
