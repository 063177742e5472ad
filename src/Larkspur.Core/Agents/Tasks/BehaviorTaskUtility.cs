using System.Diagnostics;

namespace Larkspur.Core.Agents.Tasks;

/// <summary>
/// Log lines of tasks, which name the tree they come from: each is written for a task's run, which knows the runner it
/// serves, with the task as the source.
/// </summary>
public static class BehaviorTaskUtility
{
    public static void Error(this TaskRun run, string message) => Dbg.ErrorT(run.Task, $"{run.Runner}: {message}");

    [Conditional("DBG_WARNING")]
    public static void Warning(this TaskRun run, string message) => Dbg.Warning($"{run.Runner}: {message}");

    [Conditional("DBG_LOG")]
    public static void Log(this TaskRun run, string message) => Dbg.Log($"{run.Runner}: {message}");

    /// <summary>Logs the error and gives the result to return.</summary>
    public static TaskResult Fail(this TaskRun run, string message)
    {
        run.Error(message);
        return TaskResult.Failure;
    }

    /// <summary>Fails for a variable the tree did not fill, under the task's type name.</summary>
    public static TaskResult Missing(this TaskRun run, string what) => run.Fail($"{run.Task.GetType().Name}:{what} missing");

    public static TaskResult SuccessIf(bool condition) => condition ? TaskResult.Success : TaskResult.Failure;

    public static TaskResult RunningUntil(bool condition) => condition ? TaskResult.Success : TaskResult.Running;
}
