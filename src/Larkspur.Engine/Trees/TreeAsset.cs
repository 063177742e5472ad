namespace Larkspur.Engine.Trees;

/// <summary>A behaviour tree as written in <c>content/trees</c>. Each runner makes its own tasks and variables from it.</summary>
public sealed class TreeAsset : IAsset
{
    private const string VariablesKey = "variables";

    private static readonly Dictionary<string, Type> PlainTypes = new()
    {
        ["bool"] = typeof(bool),
        ["int"] = typeof(int),
        ["float"] = typeof(float),
        ["string"] = typeof(string),
        [nameof(Vector2)] = typeof(Vector2),
    };

    private readonly TaskPlan[] _plans;
    private readonly Dictionary<string, Type> _variables = [];
    private readonly Dictionary<string, int> _layout = [];

    private TreeAsset(DataNode data)
    {
        _plans = [.. TaskPlan.Read(data.Without(VariablesKey)).DepthFirst];
        foreach (var (name, type) in (data[VariablesKey] ?? data.WithText(null)).Entries)
        {
            var held = PlainTypes.GetValueOrDefault(type.Text) ?? TypeCatalog.Find(type.Text, typeof(object));
            _variables[name] = typeof(Shared<>).MakeGenericType(held ?? throw type.Error($"there is no type called {type}"));
        }

        foreach (var field in _plans.SelectMany(plan => plan.Fields))
        {
            if (field.Variable is { } name)
            {
                _variables[name] = Agree(_variables.GetValueOrDefault(name, typeof(Shared)), field);
            }
        }

        foreach (var name in _variables.Keys)
        {
            _layout[name] = _layout.Count;
        }

        // Finds every bad value and dangling name now, not when some guest first needs the tree.
        Instantiate(null!);
    }

    public string Name { get; set; } = "";

    public static TreeAsset FromData(DataNode data) => new(data);

    public override string ToString() => Name;

    internal TreeInstance Instantiate(TreeRunner owner)
    {
        var tree = new TreeInstance(_plans.Length, new TreeVariables(_layout));
        var made = 0;
        Make(owner, tree.Tasks, ref made);

        // A field bound to a variable would drop the empty value that its task was made with. The first such value of
        // the variable's own type becomes the variable instead of a new one, since a crowd makes trees all day.
        for (var i = 0; i < _plans.Length; i++)
        {
            foreach (var field in _plans[i].Fields)
            {
                if (field.Variable is { } name && tree.Variables.Find(name) is null)
                {
                    tree.Variables.Adopt(name, field.Untouched(tree.Tasks[i], DeclaredType(name)));
                }
            }
        }

        foreach (var name in _variables.Keys)
        {
            if (tree.Variables.Find(name) is null)
            {
                tree.Variables.Declare(name, DeclaredType(name));
            }
        }

        for (var i = 0; i < _plans.Length; i++)
        {
            foreach (var field in _plans[i].Fields)
            {
                field.Fill(tree.Tasks[i], tree);
            }
        }

        return tree;
    }

    private Type DeclaredType(string variable) =>
        _variables[variable] is { IsAbstract: true } ? typeof(Shared<object>) : _variables[variable];

    /// <summary>A variable takes the narrowest type among the fields bound to it.</summary>
    private static Type Agree(Type known, FieldPlan field) =>
        known.IsAssignableTo(field.Type) ? known
        : field.Type.IsAssignableTo(known) ? field.Type
        : throw field.Node.Error($"{field.Node} is used with two different types");

    /// <summary>Makes the next task in depth-first order, with all that is below it.</summary>
    private TreeTask Make(TreeRunner owner, TreeTask[] all, ref int made)
    {
        var plan = _plans[made];
        var task = all[made++] = (TreeTask)Activator.CreateInstance(plan.Type)!;
        (task.Name, task.Owner) = (plan.Name, owner);
        task.Reset();
        if (task is ParentTask parent)
        {
            parent.ChildTasks = new TreeTask[plan.Children.Count];
            foreach (ref var child in parent.ChildTasks.AsSpan())
            {
                child = Make(owner, all, ref made);
            }
        }

        return task;
    }
}
