namespace Larkspur.Engine.Trees;

// How code reaches into the tree: its variables, its tasks, and the events it sends back.
public sealed partial class TreeRunner
{
    private readonly List<(string Name, Delegate Handler)> _events = [];

    /// <summary>Reaches every task bound to the name, even mid-run, and declares the variable if it is new.</summary>
    public void SetVariable<T>(string name, T value) => Tree.Variables.Set(name, value);

    public Shared? FindVariable(string name) => _tree?.Variables.Find(name);

    /// <summary>The variable's value; the default when there is no such variable or it holds something else.</summary>
    public T? GetVariable<T>(string name) => FindVariable(name) switch
    {
        Shared<T> same => same.Value,
        { BoxedValue: T value } => value,
        _ => default,
    };

    /// <summary>The first task of the type or a subclass, depth first, with that name if one is given.</summary>
    public T? FindTask<T>(string? name = null) where T : TreeTask
    {
        foreach (var task in _tree?.Tasks ?? [])
        {
            if (task is T match && (name is null || task.Name == name))
            {
                return match;
            }
        }

        return null;
    }

    public TreeTask? FindTask(string name) => FindTask<TreeTask>(name);

    public TasksOf<T> FindTasks<T>() where T : TreeTask => new(_tree?.Tasks ?? []);

    /// <summary>The run that a task of this runner's tree has in it.</summary>
    public TaskRun RunOf(TreeTask task) => Tree.Runs[task.Index];

    /// <inheritdoc cref="RunOf(TreeTask)"/>
    public TRun RunOf<TRun>(TreeTask task) where TRun : TaskRun => (TRun)RunOf(task);

    /// <summary>
    /// The run of the first task, depth first, whose run is of the type or a subclass, with that name if one is given.
    /// A task's run extends the run of the task it is built on, so this is the first task of that task type.
    /// </summary>
    public TRun? FindRun<TRun>(string? name = null) where TRun : TaskRun
    {
        foreach (var run in _tree?.Runs ?? [])
        {
            if (run is TRun match && (name is null || run.Task.Name == name))
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>For a run the code cannot do without.</summary>
    public TRun RequireRun<TRun>(string? name = null) where TRun : TaskRun =>
        FindRun<TRun>(name) ?? throw new InvalidOperationException(
            $"The tree \"{TreeName}\" has no task with a {typeof(TRun).DeclaringType?.Name ?? typeof(TRun).Name} run {name}"
                .Trim());

    /// <summary>For a task the code cannot do without.</summary>
    public T RequireTask<T>(string? name = null) where T : TreeTask =>
        FindTask<T>(name)
        ?? throw new InvalidOperationException($"The tree \"{TreeName}\" has no {typeof(T).Name} {name}".Trim());

    /// <summary>The handler is an <see cref="Action"/> with up to three arguments.</summary>
    public void RegisterEvent(string name, Delegate handler) => _events.Add((name, handler));

    /// <summary>Calls, at once, the handlers of that name that take this many arguments.</summary>
    public void SendEvent(string name, params object?[] arguments)
    {
        // A handler may register more; those hear only the next event.
        for (int i = 0, known = _events.Count; i < known; i++)
        {
            var (named, handler) = _events[i];
            if (named != name)
            {
                continue;
            }

            if (handler is Action plain && arguments.Length == 0)
            {
                plain();
            }
            else if (handler.Method.GetParameters().Length == arguments.Length)
            {
                handler.DynamicInvoke(arguments);
            }
        }
    }
}
