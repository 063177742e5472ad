using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Larkspur.Core.Tests.Agents;

/// <summary>
/// Scribbles over the runs, shared values, pointers and callbacks of every task of the reused trees, gives the tree back
/// and takes it again: each task must then be as one just made, so that a field which a run forgets to put back shows here
/// by name. The settings are read only, and nothing but the file writes them.
/// </summary>
public sealed class TreeReuseGuardTests : TreeTest
{
    private const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private const BindingFlags Own = Any | BindingFlags.DeclaredOnly;

    private static readonly string[] Globals = ["MoveTimeout", "HumanMoveSpeed", "WorkerMoveSpeed", "CarMoveSpeed"];

    // What a run makes once and keeps for whichever runner comes next: a walk's route, a call's routine and its steps.
    private static readonly string[] KeptForTheNextRunner = ["route", "call", "pending"];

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
            foreach (var task in tasks)
            {
                foreach (var field in Fields(task.GetType()))
                {
                    ScribbleOver(task, field);
                }

                HandCallbacks(task);
            }

            used.Asset = null;
            Tick();
            var reused = Runner(asset).FindTasks<TreeTask>().ToArray();
            var made = Runner(asset).FindTasks<TreeTask>().ToArray();

            Assert.Same(tasks[0], reused[0]);
            Assert.NotSame(reused[0], made[0]);
            for (var i = 0; i < made.Length; i++)
            {
                foreach (var field in Fields(made[i].GetType()))
                {
                    Assert.True(Alike(field.GetValue(reused[i]), field.GetValue(made[i]), reused, made),
                        $"{file}: {made[i]}.{field.Name}");
                }

                foreach (var callback in Callbacks(made[i].GetType()))
                {
                    Assert.True(callback.GetValue(made[i]) is null && callback.GetValue(reused[i]) is null,
                        $"{file}: {made[i]}.{callback.Name}");
                }
            }
        }
    }

    [Fact]
    public void Every_task_keeps_what_changes_in_its_run_and_its_settings_read_only()
    {
        var writable = typeof(TimeoutAction).Assembly.GetTypes().Concat(typeof(TreeTask).Assembly.GetTypes())
            .Where(type => type.IsAssignableTo(typeof(TreeTask)))
            .SelectMany(type => Fields(type).Select(field => (type, field)))
            .Where(slot => !slot.field.IsInitOnly && !slot.field.IsLiteral
                && !slot.field.FieldType.IsAssignableTo(typeof(TreeTask)))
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

    // What code hands a running tree, such as the call at "OnSuccess", is for that run alone.
    private static IEnumerable<PropertyInfo> Callbacks(Type type) =>
        type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
            .Where(property => property.PropertyType.IsAssignableTo(typeof(Delegate)) && property.CanWrite);

    private static void HandCallbacks(TreeTask task)
    {
        foreach (var callback in Callbacks(task.GetType()))
        {
            callback.SetValue(task, Handler(callback.PropertyType));
        }

        foreach (var listened in task.GetType().GetEvents(BindingFlags.Instance | BindingFlags.Public))
        {
            listened.AddEventHandler(task, Handler(listened.EventHandlerType!));
        }
    }

    // Changes the value a field holds, in place as a task would and by replacing it as code does. A task's run is kept,
    // and changed within; the settings and the global variables are left alone, since nothing may change them.
    private static void ScribbleOver(object owner, FieldInfo field)
    {
        var value = field.GetValue(owner);
        if (value is TaskRun run)
        {
            ScribbleOver(run);
            return;
        }

        // A shared value is changed within, as a task or code does; nothing may replace it.
        if (value is Shared shared && !Globals.Any(name => ReferenceEquals(TreeManager.Globals.Find(name), shared)))
        {
            shared.BoxedValue = ScribbledShared(shared.GetType(), shared.BoxedValue).BoxedValue;
        }

        // Settings are read only, as the file gave them.
        if (field.IsInitOnly)
        {
            return;
        }

        field.SetValue(owner, Scribble(field.FieldType, value));
    }

    // Every field of a run, down to the objects it keeps for good, which are changed within; a list gains an item.
    // Handlers it makes once of the task's own methods are kept as they are; those that code hands it come by the task.
    private static void ScribbleOver(TaskRun run)
    {
        foreach (var field in run.GetType().GetFields(Any))
        {
            var value = field.GetValue(run);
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
            else if (!field.FieldType.IsAssignableTo(typeof(Delegate)) && !KeptForTheNextRunner.Contains(field.Name))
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

    // Shared values alike in value and in which other fields of the tree hold the very same one; tasks by their place.
    private static bool Alike(object? reused, object? made, TreeTask[] reusedTree, TreeTask[] madeTree) => (reused, made) switch
    {
        (null, null) => true,
        (TreeTask a, TreeTask b) => Array.IndexOf(reusedTree, a) == Array.IndexOf(madeTree, b),
        (Shared a, Shared b) => a.GetType() == b.GetType() && a.IsSet == b.IsSet && Equals(a.BoxedValue, b.BoxedValue)
            && Holders(a, reusedTree).SequenceEqual(Holders(b, madeTree)),
        (TaskRun a, TaskRun b) => a.GetType() == b.GetType() && a.GetType().GetFields(Any).All(field =>
            field.FieldType.IsAssignableTo(typeof(Delegate))
                ? (field.GetValue(a) is null) == (field.GetValue(b) is null)
                : Alike(field.GetValue(a), field.GetValue(b), reusedTree, madeTree)),
        (Array a, Array b) => a.Length == b.Length,
        (ICollection a, ICollection b) => a.Count == b.Count,
        (Delegate, Delegate) => true,
        (string or ValueType, _) => Equals(reused, made),
        ({ } a, { } b) => a.GetType() == b.GetType() && a.GetType().GetFields(Any).All(field => field.FieldType.IsValueType
            ? Equals(field.GetValue(a), field.GetValue(b))
            : (field.GetValue(a) is null) == (field.GetValue(b) is null)),
        _ => false,
    };

    private static IEnumerable<string> Holders(Shared value, TreeTask[] tree) =>
        tree.SelectMany((task, i) => Fields(task.GetType())
            .Where(field => ReferenceEquals(field.GetValue(task), value))
            .Select(field => $"{i}.{field.Name}"));
}
