using System.Diagnostics;

namespace Larkspur.Core.Agents.Tasks;

/// <summary>Log lines of tasks, which name the tree they come from.</summary>
public static class BehaviorTaskUtility
{
    public static void Error(this TreeTask task, string message) => Dbg.ErrorT(task, $"{task.Owner}: {message}");

    [Conditional("DBG_WARNING")]
    public static void Warning(this TreeTask task, string message) => Dbg.Warning($"{task.Owner}: {message}");

    [Conditional("DBG_LOG")]
    public static void Log(this TreeTask task, string message) => Dbg.Log($"{task.Owner}: {message}");

    /// <summary>Logs the error and gives the result to return.</summary>
    public static TaskResult Fail(this TreeTask task, string message)
    {
        task.Error(message);
        return TaskResult.Failure;
    }

    /// <summary>Fails for a variable the tree did not fill, under the task's type name.</summary>
    public static TaskResult Missing(this TreeTask task, string what) => task.Fail($"{task.GetType().Name}:{what} missing");

    public static TaskResult SuccessIf(bool condition) => condition ? TaskResult.Success : TaskResult.Failure;

    public static TaskResult RunningUntil(bool condition) => condition ? TaskResult.Success : TaskResult.Running;
}
