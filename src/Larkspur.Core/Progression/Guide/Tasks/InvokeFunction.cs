using System.Reflection;

namespace Larkspur.Core.Progression.Guide.Tasks;

/// <summary>Calls a method by name and keeps what it returns. A property is read as "get_" and its name.</summary>
public abstract class InvokeFunction : ActionTask
{
    public readonly Shared<string> methodName = new();
    public readonly Shared? result;

    /// <summary>Only what the game's own classes declare in public can be called, nothing of the engine's.</summary>
    public static MethodInfo? FindMethod(Type type, string? name, int argumentCount) =>
        Array.Find(
            type.GetMethods(BindingFlags.Public | BindingFlags.Instance),
            method => method.Name == name
                && method.GetParameters().Length == argumentCount
                && method.DeclaringType?.Assembly == typeof(InvokeFunction).Assembly);

    public TaskResult Call(TaskRun run)
    {
        SceneObject? target = GetTarget(run);
        if (GetComponent(run, target) is not { } component)
            return run.Fail($"Unable to invoke method with component:{target}");

        try
        {
            object?[] arguments = GetParameters(run);
            if (FindMethod(component.GetType(), methodName[run].Value, arguments.Length) is not { } method)
                return run.Fail($"Unable to invoke method with component:{methodName[run].Value}");

            if (method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null) is { } value)
                result?[run].BoxedValue = value;
            return TaskResult.Success;
        }
        catch (Exception failure)
        {
            Utility.Error(failure, run.Task);
            return TaskResult.Failure;
        }
    }

    public abstract object?[] GetParameters(TaskRun run);

    protected virtual SceneObject? GetTarget(TaskRun run) => run.SceneObject;

    protected virtual Component? GetComponent(TaskRun run, SceneObject? target) => null;

    protected override TaskResult OnTick(TaskRun run) => Call(run);
}

/// <summary>Calls with arguments that are written in the tree.</summary>
public abstract class InvokeFunctionTV : InvokeFunction
{
    public readonly TypeValue[] parameters = [];

    /// <summary>A variable to pass after them, for what cannot be written down, such as a guest.</summary>
    public readonly Shared? argument;

    public override object?[] GetParameters(TaskRun run)
    {
        IEnumerable<object?> written = parameters.Select(parameter => parameter.ToObject());
        return [.. argument is null ? written : written.Append(argument[run].BoxedValue)];
    }
}

/// <summary>Calls with the present values of variables.</summary>
public abstract class InvokeFunctionSV : InvokeFunction
{
    public readonly Shared[] parameters = [];

    public override object?[] GetParameters(TaskRun run) => [.. parameters.Select(parameter => parameter.BoxedValue)];
}

/// <summary>Calls a method of the running guide's behaviour.</summary>
public sealed class InvokeGuideBehaviourFunction : InvokeFunctionTV
{
    protected override Component? GetComponent(TaskRun run, SceneObject? target) => target?.Get<GuideBehaviour>();
}

/// <summary>Calls a method of a screen.</summary>
public sealed class InvokeUIFunction : InvokeFunctionTV
{
    /// <summary>The name of the screen's class.</summary>
    public readonly Shared<string> uiName = new();

    protected override SceneObject? GetTarget(TaskRun run) => null;

    protected override Component? GetComponent(TaskRun run, SceneObject? target)
    {
        UIController? screen = UIManager.Instance.FindCtrlOfTypeName(uiName[run].Value ?? "");
        if (screen is null)
            run.Error($"InvokeUIFunctionNotFound:{target},{uiName[run].Value}");
        return screen;
    }
}
