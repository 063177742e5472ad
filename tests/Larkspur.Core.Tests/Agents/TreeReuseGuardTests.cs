using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Larkspur.Core.Tests.Agents;

/// <summary>
/// Scribbles over the runs, shared values and callbacks of every task of the reused trees, gives the tree back and takes
/// it again: each run and value must then be as one just made, so that a field which a run forgets to put back shows here
/// by name. The tasks are the asset's settings, read only, and nothing but the file writes them.
/// </summary>
public sealed class TreeReuseGuardTests : TreeTest
{
    private const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private const BindingFlags Own = Any | BindingFlags.DeclaredOnly;

    private static readonly string[] Globals = ["MoveTimeout", "HumanMoveSpeed", "WorkerMoveSpeed", "CarMoveSpeed"];

    // What a run makes once and keeps for whichever runner comes next: a walk's route and the handler of its paths, a
    // call's routine and its steps.
    private static readonly string[] KeptForTheNextRunner = ["route", "pathDone", "call", "pending"];

    [Fact]
    public void A_reused_tree_is_as_one_just_made_whatever_was_done_to_it()
    {
        // Those the asset does not reuse are left out; TreeReuseTests holds the trees agents start all day to being reused.
        var files = Content.Files("trees").ToList();
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var asset = TreeAsset.FromData(Content.ReadData(file));
            if (!asset.IsReused)
            {
                continue;
            }

            var used = Runner(asset);
            var tasks = used.FindTasks<TreeTask>().ToArray();
            var runs = tasks.Select(used.RunOf).ToArray();
            foreach (var task in tasks)
            {
                ScribbleOver(used.RunOf(task));
                foreach (var value in SharedValues(task, used))
                {
                    ScribbleOver(value);
                }
            }

            used.Asset = null;
            Tick();
            var reused = Runner(asset);
            var made = Runner(asset);

            Assert.Same(runs[0], reused.RunOf(tasks[0]));
            Assert.NotSame(runs[0], made.RunOf(made.FindTasks<TreeTask>().First()));
            var madeTasks = made.FindTasks<TreeTask>().ToArray();
            for (var i = 0; i < madeTasks.Length; i++)
            {
                var (a, b) = (reused.RunOf(tasks[i]), made.RunOf(madeTasks[i]));
                Assert.True((a.Entered, a.Runner) == (b.Entered, reused) && b.Runner == made, $"{file}: {madeTasks[i]}");
                Assert.True(Alike(a, b), $"{file}: {madeTasks[i]}.run");
                foreach (var field in SharedFields(madeTasks[i].GetType()))
                {
                    var (was, fresh) = (Value(tasks[i], field, reused), Value(madeTasks[i], field, made));
                    Assert.True(Alike(was, fresh) && Holders(was, tasks, reused).SequenceEqual(Holders(fresh, madeTasks, made)),
                        $"{file}: {madeTasks[i]}.{field.Name}");
                }
            }
        }
    }

    [Fact]
    public void Every_task_keeps_what_changes_in_its_run_and_its_settings_and_pointers_read_only()
    {
        var writable = typeof(TimeoutAction).Assembly.GetTypes().Concat(typeof(TreeTask).Assembly.GetTypes())
            .Where(type => type.IsAssignableTo(typeof(TreeTask)))
            .SelectMany(type => Fields(type).Select(field => (type, field)))
            .Where(slot => !slot.field.IsInitOnly && !slot.field.IsLiteral)
            .Select(slot => $"{slot.type.Name}.{slot.field.Name}")
            .ToList();

        Assert.True(writable.Count == 0, string.Join(", ", writable));
    }

    private static TreeRunner Runner(TreeAsset asset)
    {
        var runner = new SceneObject("Runner").Add<TreeRunner>();
        runner.Asset = asset;
        return runner;
    }

    // Every field a task type declares, down to the engine's own bookkeeping.
    private static IEnumerable<FieldInfo> Fields(Type type)
    {
        for (var level = type; level != typeof(ParentTask) && level != typeof(TreeTask); level = level.BaseType!)
        {
            foreach (var field in level.GetFields(Own))
            {
                yield return field;
            }
        }
    }

    private static IEnumerable<FieldInfo> SharedFields(Type type) =>
        Fields(type).Where(field => field.FieldType.IsAssignableTo(typeof(Shared)));

    // The value a task's shared field has in the runner's tree: a variable, a global one or the tree's own.
    private static Shared? Value(TreeTask task, FieldInfo field, TreeRunner runner) =>
        field.GetValue(task) is Shared named ? named[runner] : null;

    // The values of the task's shared fields in this tree, but the global variables, which nothing may change.
    private static IEnumerable<Shared> SharedValues(TreeTask task, TreeRunner runner) =>
        SharedFields(task.GetType()).Select(field => Value(task, field, runner)).OfType<Shared>()
            .Where(value => !Globals.Any(name => ReferenceEquals(TreeManager.Globals.Find(name), value)));

    // A shared value is changed within, as a task or code does; nothing may replace it.
    private static void ScribbleOver(Shared shared) =>
        shared.BoxedValue = ScribbledShared(shared.GetType(), shared.BoxedValue).BoxedValue;

    // The fields of a run, but what the engine keeps of every run: its task, its instance and whom it serves.
    private static IEnumerable<FieldInfo> RunFields(Type type) =>
        type.GetFields(Any).Where(field => field.DeclaringType != typeof(TaskRun));

    // Every field of a run, down to the objects it keeps for good, which are changed within; a list gains an item, and
    // what code hands it for one run gets a handler. What it makes once for every runner is kept as it is.
    private static void ScribbleOver(TaskRun run)
    {
        foreach (var field in RunFields(run.GetType()))
        {
            var value = field.GetValue(run);
            if (KeptForTheNextRunner.Contains(field.Name))
            {
                continue;
            }

            if (value is IList { IsFixedSize: false } list)
            {
                list.Add(null);
            }
            else if (field.IsInitOnly && value is not null)
            {
                foreach (var inner in value.GetType().GetFields(Any))
                {
                    inner.SetValue(value, Scribble(inner.FieldType, inner.GetValue(value)));
                }
            }
            else
            {
                field.SetValue(run, Scribble(field.FieldType, value) ?? Stranger(field.FieldType));
            }
        }
    }

    // An object of the field's own type that no run of a new tree holds, made without running any of its code.
    private static object? Stranger(Type type) =>
        type.IsClass && !type.IsAbstract && !type.IsArray && type != typeof(string)
            ? RuntimeHelpers.GetUninitializedObject(type)
            : null;

    private static object? Scribble(Type type, object? value) => value switch
    {
        bool flag => !flag,
        int count => count + 1,
        float number => number + 1,
        Vector2 point => point + Vector2.One,
        Enum kind => Enum.ToObject(type, Convert.ToInt32(kind) + 1),
        Shared shared => ScribbledShared(shared.GetType(), shared.BoxedValue),
        _ when type == typeof(string) => "scribbled",
        _ when type == typeof(SceneObject) => new SceneObject("Stale"),
        _ when type == typeof(Vector2?) => Vector2.One,
        _ when Nullable.GetUnderlyingType(type) is { } held => Scribble(held, Activator.CreateInstance(held)),
        _ when type.IsAssignableTo(typeof(Delegate)) => Handler(type),
        Array => Array.CreateInstance(type.GetElementType()!, 1),
        _ when type.IsValueType => value,
        _ => null,
    };

    // A fresh value, as code makes when it assigns a plain value to a task's field.
    private static Shared ScribbledShared(Type type, object? value)
    {
        var held = type;
        while (!held.IsGenericType || held.GetGenericTypeDefinition() != typeof(Shared<>))
        {
            held = held.BaseType!;
        }

        held = held.GetGenericArguments()[0];
        var shared = (Shared)Activator.CreateInstance(type)!;
        shared.BoxedValue = held.IsValueType ? Scribble(held, value ?? Activator.CreateInstance(held))
            : held == typeof(SceneObject) ? new SceneObject("Stale")
            : null;
        return shared;
    }

    private static Delegate Handler(Type type)
    {
        var parameters = type.GetMethod("Invoke")!.GetParameters()
            .Select(parameter => Expression.Parameter(parameter.ParameterType));
        return Expression.Lambda(type, Expression.Empty(), parameters).Compile();
    }

    // Runs and values alike, field by field; of the objects a run keeps, their plain values.
    private static bool Alike(object? reused, object? made) => (reused, made) switch
    {
        (null, null) => true,
        (Shared a, Shared b) => a.GetType() == b.GetType() && a.IsSet == b.IsSet && Equals(a.BoxedValue, b.BoxedValue),
        (TaskRun a, TaskRun b) => a.GetType() == b.GetType() && RunFields(a.GetType()).All(field =>
            field.FieldType.IsAssignableTo(typeof(Delegate)) && !KeptForTheNextRunner.Contains(field.Name)
                ? (field.GetValue(a) is null) == (field.GetValue(b) is null)
                : Alike(field.GetValue(a), field.GetValue(b))),
        (Array a, Array b) => a.Length == b.Length,
        (ICollection a, ICollection b) => a.Count == b.Count,
        (Delegate, Delegate) => true,
        (string or ValueType, _) => Equals(reused, made),
        ({ } a, { } b) => a.GetType() == b.GetType() && a.GetType().GetFields(Any).All(field => field.FieldType.IsValueType
            ? Equals(field.GetValue(a), field.GetValue(b))
            : (field.GetValue(a) is null) == (field.GetValue(b) is null)),
        _ => false,
    };

    // Which shared fields of the tree hold the very same value, as a variable that several are bound to.
    private static IEnumerable<string> Holders(Shared? value, TreeTask[] tasks, TreeRunner runner) =>
        value is null ? [] : tasks.SelectMany((task, i) => SharedFields(task.GetType())
            .Where(field => ReferenceEquals(Value(task, field, runner), value))
            .Select(field => $"{i}.{field.Name}"));
}
