namespace Larkspur.Engine.Trees;

/// <summary>
/// A behaviour tree as written in <c>content/trees</c>. Its tasks are made once and shared by every runner; each runner
/// holds an instance of its own, with a run of each task, the shared values and the variables.
/// </summary>
public sealed class TreeAsset : IAsset
{
    private const string VariablesKey = "variables";

    // More than a crowd has of one tree at a time; the rest are left to the collector.
    private const int MaxFree = 128;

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

    // The tasks, made once and shared, read only, by every instance; each shared field of theirs has a slot in an
    // instance, and holds the slot's place and what the file gave it.
    private readonly TreeTask[] _tasks;
    private readonly (Shared Template, FieldPlan? Plan)[] _slots;
    private readonly int[] _ownSlots;
    private readonly int[] _globalSlots;

    // What reuse needs: the instances given back, and the variables as a new instance has them.
    private readonly Stack<TreeInstance> _free = new();
    private readonly TreeInstance _pristine;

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

        _tasks = new TreeTask[_plans.Length];
        var made = 0;
        Make(ref made);
        var slots = new List<(Shared, FieldPlan?)>();
        for (var i = 0; i < _plans.Length; i++)
        {
            Settle(i, slots);
        }

        _slots = [.. slots];
        _ownSlots = [.. Enumerable.Range(0, _slots.Length).Where(k => _slots[k].Plan is not { IsBound: true })];
        _globalSlots = [.. Enumerable.Range(0, _slots.Length).Where(k => _slots[k].Plan is { IsGlobal: true })];

        // Finds every bad value and dangling name now, not when some object first runs the tree.
        _pristine = Instantiate(null);
        IsReused = CanReuse();
    }

    /// <summary>
    /// Whether a runner that is done with an instance gives it back for the next one, which then finds it as if it were new.
    /// </summary>
    public bool IsReused { get; }

    public string Name { get; set; } = "";

    public static TreeAsset FromData(DataNode data) => new(data);

    public override string ToString() => Name;

    /// <summary>An instance given back in an earlier frame, else a new one: runs and shared values, never tasks.</summary>
    internal TreeInstance Take(TreeRunner owner)
    {
        if (!_free.TryPop(out var tree))
        {
            return Instantiate(owner);
        }

        foreach (var run in tree.Runs)
        {
            run.Runner = owner;
        }

        return tree;
    }

    /// <summary>
    /// Its runner is done with it. It is put back as new after the frame, once nothing of the run can reach it any more.
    /// False when the tree is not reused.
    /// </summary>
    internal bool GiveBack(TreeInstance tree)
    {
        foreach (var run in tree.Runs)
        {
            run.GiveBack();
        }

        if (!IsReused)
        {
            return false;
        }

        TreeManager.Quarantine(this, tree);
        return true;
    }

    /// <summary>Puts every run, shared value of the instance's own and variable back as a new instance has them; the
    /// tasks are read only and need nothing.</summary>
    internal void Recycle(TreeInstance tree)
    {
        if (_free.Count >= MaxFree)
        {
            return;
        }

        foreach (var run in tree.Runs)
        {
            (run.Entered, run.LastResult) = (false, TaskResult.Inactive);
            if (!TreeRun.Call(run, static r => r.Reset()))
            {
                return;
            }
        }

        foreach (var k in _ownSlots)
        {
            tree.Slots[k]!.CopyFrom(_slots[k].Template);
        }

        // The global variables may have been read anew since.
        foreach (var k in _globalSlots)
        {
            tree.Slots[k] = _slots[k].Plan!.Bound(tree.Variables);
        }

        tree.Variables.Recycle(_pristine.Variables);
        tree.Loaded = false;
        _free.Push(tree);
    }

    internal TreeInstance Instantiate(TreeRunner? owner)
    {
        var tree = new TreeInstance(_tasks, _slots.Length, new TreeVariables(_layout));
        foreach (var name in _variables.Keys)
        {
            tree.Variables.Declare(name, DeclaredType(name));
        }

        for (var k = 0; k < _slots.Length; k++)
        {
            var (template, plan) = _slots[k];
            tree.Slots[k] = plan is null ? Copy(template) : plan.IsBound ? plan.Bound(tree.Variables) : plan.Own();
        }

        for (var i = 0; i < _tasks.Length; i++)
        {
            var run = tree.Runs[i] = _tasks[i].NewRun();
            (run.Task, run.Instance, run.Runner) = (_tasks[i], tree, owner);
        }

        return tree;
    }

    private static Shared Copy(Shared template)
    {
        var own = (Shared)Activator.CreateInstance(template.GetType())!;
        own.CopyFrom(template);
        return own;
    }

    /// <summary>
    /// Sets the task's settings and pointers as the file gives them, and gives each of its shared fields a slot: the
    /// field then holds what the file gave, or what the task was made with, and the slot's place.
    /// </summary>
    private void Settle(int index, List<(Shared, FieldPlan?)> slots)
    {
        var (task, plans) = (_tasks[index], _plans[index].Fields);
        foreach (var plan in plans.Where(plan => !plan.IsShared))
        {
            plan.Set(task, _tasks);
        }

        foreach (var field in TaskFields.Of(task.GetType()).Shared)
        {
            var plan = plans.FirstOrDefault(named => named.Names(field));
            var template = plan is { IsBound: false } ? plan.Own() : (Shared?)field.GetValue(task);
            if (plan is null && template is null)
            {
                continue;
            }

            template ??= (Shared)Activator.CreateInstance(field.FieldType.IsAbstract ? typeof(Shared<object>) : field.FieldType)!;
            template.Slot = slots.Count;
            field.SetValue(task, template);
            slots.Add((template, plan));
        }
    }

    // The tasks and their settings serve every instance as they are. An instance is put back by copying its own values
    // from what the file gave, so none of these may hold an object that a task could change within.
    private bool CanReuse() =>
        _ownSlots.All(k => _pristine.Slots[k]!.BoxedValue is var held && (held is null or ValueType || TaskFields.Unowned(held)));

    private Type DeclaredType(string variable) =>
        _variables[variable] is { IsAbstract: true } ? typeof(Shared<object>) : _variables[variable];

    /// <summary>A variable takes the narrowest type among the fields bound to it.</summary>
    private static Type Agree(Type known, FieldPlan field) =>
        known.IsAssignableTo(field.Type) ? known
        : field.Type.IsAssignableTo(known) ? field.Type
        : throw field.Node.Error($"{field.Node} is used with two different types");

    /// <summary>Makes the next task in depth-first order, with all that is below it.</summary>
    private TreeTask Make(ref int made)
    {
        var plan = _plans[made];
        var task = _tasks[made] = (TreeTask)Activator.CreateInstance(plan.Type)!;
        (task.Name, task.Index) = (plan.Name, made++);
        task.Reset();
        if (task is ParentTask parent)
        {
            parent.ChildTasks = new TreeTask[plan.Children.Count];
            foreach (ref var child in parent.ChildTasks.AsSpan())
            {
                child = Make(ref made);
            }
        }

        return task;
    }
}
