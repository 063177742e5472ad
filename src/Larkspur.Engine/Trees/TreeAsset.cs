using System.Reflection;

namespace Larkspur.Engine.Trees;

/// <summary>A behaviour tree as written in <c>content/trees</c>. Each runner makes its own tasks and variables from it.</summary>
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

    // What reuse needs, worked out once from the plans and from an instance that never ran.
    private readonly Stack<TreeInstance> _free = new();
    private readonly TaskFields[] _fields;
    private readonly (int Task, FieldInfo Field)[] _ownShared;
    private readonly (int Task, FieldPlan Plan)[] _refill;
    private readonly (int Task, FieldInfo Field)[] _unnamedTasks;
    private readonly TreeInstance _pristine;
    private readonly Shared?[] _pristineOwn;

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

        _fields = [.. _plans.Select(plan => TaskFields.Of(plan.Type))];
        _refill = [.. Enumerable.Range(0, _plans.Length)
            .SelectMany(i => _plans[i].Fields.Where(Refilled).Select(field => (i, field)))];
        _ownShared = [.. Slots(fields => fields.Shared).Where(slot => !Named(slot).Any(field => field.IsBound))];
        _unnamedTasks = [.. Slots(fields => fields.Tasks).Where(slot => !Named(slot).Any())];

        // Finds every bad value and dangling name now, not when some object first runs the tree.
        _pristine = Instantiate(null!);
        _pristineOwn = [.. _ownShared.Select(slot => (Shared?)slot.Field.GetValue(_pristine.Tasks[slot.Task]))];
        IsReused = CanReuse();
    }

    /// <summary>
    /// Whether a runner that is done with an instance gives it back for the next one, which then finds it as if it were new.
    /// </summary>
    public bool IsReused { get; }

    public string Name { get; set; } = "";

    public static TreeAsset FromData(DataNode data) => new(data);

    public override string ToString() => Name;

    /// <summary>An instance given back in an earlier frame, else a new one.</summary>
    internal TreeInstance Take(TreeRunner owner)
    {
        if (!_free.TryPop(out var tree))
        {
            return Instantiate(owner);
        }

        foreach (var task in tree.Tasks)
        {
            task.Owner = owner;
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

        if (!IsReused || tree.Own is null)
        {
            return false;
        }

        TreeManager.Quarantine(this, tree);
        return true;
    }

    /// <summary>Puts every run, shared value, pointer to a task and variable back as a new instance has them; the
    /// settings are read only and need nothing.</summary>
    internal void Recycle(TreeInstance tree)
    {
        if (_free.Count >= MaxFree)
        {
            return;
        }

        var tasks = tree.Tasks;
        foreach (var run in tree.Runs)
        {
            (run.Entered, run.LastResult, run.Task.Owner) = (false, TaskResult.Inactive, null!);
            if (!TreeRun.Call(run, static r => r.Reset()))
            {
                return;
            }
        }

        // Shared values are read only fields, changed only within.
        for (var k = 0; k < _ownShared.Length; k++)
        {
            tree.Own![k]?.CopyFrom(_pristineOwn[k]!);
        }

        foreach (var (task, field) in _unnamedTasks)
        {
            field.SetValue(tasks[task], null);
        }

        tree.Variables.Recycle(_pristine.Variables);
        foreach (var (task, plan) in _refill)
        {
            plan.Fill(tasks[task], tree);
        }

        tree.Loaded = false;
        _free.Push(tree);
    }

    internal TreeInstance Instantiate(TreeRunner owner)
    {
        var tree = new TreeInstance(new TreeTask[_plans.Length], 0, new TreeVariables(_layout));
        var made = 0;
        Make(owner, tree.Tasks, ref made);
        for (var i = 0; i < tree.Tasks.Length; i++)
        {
            var run = tree.Runs[i] = tree.Tasks[i].NewRun();
            (run.Task, run.Instance, run.Runner) = (tree.Tasks[i], tree, owner);
        }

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

        if (IsReused)
        {
            tree.Own = new Shared?[_ownShared.Length];
            for (var k = 0; k < _ownShared.Length; k++)
            {
                tree.Own[k] = (Shared?)_ownShared[k].Field.GetValue(tree.Tasks[_ownShared[k].Task]);
            }
        }

        return tree;
    }

    /// <summary>A field the file names that a copy cannot put back: a binding, another task, or an object a task may
    /// change.</summary>
    private static bool Refilled(FieldPlan field) =>
        field.Type.IsAssignableTo(typeof(Shared)) ? field.IsBound : !field.Type.IsValueType && field.Type != typeof(string);

    private IEnumerable<(int Task, FieldInfo Field)> Slots(Func<TaskFields, FieldInfo[]> fields) =>
        Enumerable.Range(0, _plans.Length).SelectMany(i => fields(_fields[i]).Select(field => (i, field)));

    private IEnumerable<FieldPlan> Named((int Task, FieldInfo Field) slot) =>
        _plans[slot.Task].Fields.Where(field => field.Member == slot.Field);

    // Every task may be reused, and what a copy would share between instances is nothing that a task could change.
    private bool CanReuse()
    {
        for (var i = 0; i < _plans.Length; i++)
        {
            foreach (var field in _fields[i].References)
            {
                if (!_plans[i].Fields.Any(named => named.Member == field)
                    && !TaskFields.Unowned(field.GetValue(_pristine.Tasks[i])))
                {
                    return false;
                }
            }
        }

        return _pristineOwn.All(own => own?.BoxedValue is null or ValueType || TaskFields.Unowned(own.BoxedValue));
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
        var task = all[made] = (TreeTask)Activator.CreateInstance(plan.Type)!;
        (task.Name, task.Index, task.Owner) = (plan.Name, made++, owner);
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
