namespace Larkspur.Engine.Assets.Templates;

/// <summary>A recipe for a scene object with its components and children.</summary>
public abstract class Template(string name) : IAsset
{
    public string Name { get; set; } = name;

    /// <summary>A copy outside the scene that never wakes: for reading the authored values, and for <see
    /// cref="SceneObject.Clone"/>.</summary>
    public SceneObject Prototype
    {
        get
        {
            if (field is null)
            {
                field = BuildAsleep(parent: null);
                field.Withdraw();
            }

            return field;
        }
    }

    /// <param name="build">Fills in the root. Nothing it adds wakes before it returns.</param>
    public static Template FromCode(string name, Action<SceneObject> build) => new Coded(name, build);

    public static Template FromData(DataNode node) => Blueprint.Read(node);

    /// <summary>Builds the object and, if it is active, wakes it.</summary>
    /// <param name="position">A world position to take in place of the authored one, before anything wakes.</param>
    public SceneObject Instantiate(SceneObject? parent = null, Vector3? position = null)
    {
        var root = BuildAsleep(parent);
        if (position is { } place)
            root.Position = place;
        root.Release();
        return root;
    }

    /// <summary>Builds this template into an object that is still asleep, so that code templates can use authored ones.</summary>
    public abstract void BuildInto(SceneObject root);

    public override string ToString() => Name;

    private SceneObject BuildAsleep(SceneObject? parent)
    {
        var root = new SceneObject(Name, parent, held: true);
        try
        {
            BuildInto(root);
        }
        catch
        {
            root.DestroyNow();
            throw;
        }

        root.Origin = this;
        return root;
    }

    private sealed class Coded(string name, Action<SceneObject> build) : Template(name)
    {
        public override void BuildInto(SceneObject root) => build(root);
    }
}
