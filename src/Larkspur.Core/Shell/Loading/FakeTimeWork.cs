using System.Runtime.ExceptionServices;

namespace Larkspur.Core.Shell.Loading;

/// <summary>Waits for tasks. They report no progress, so the bar creeps towards the step's end until they are done.</summary>
public sealed class FakeTimeWork : BaseLoadingWork
{
    /// <summary>Without it the work is done at once.</summary>
    public Func<bool>? isDone;

    public float maxFillAmount = 0.96f;

    /// <summary>Shares of the step per real second.</summary>
    public float fillSpeed = 0.1f;

    private readonly List<Task> _tasks = new(8);
    private float _currFillAmount;

    public void AsDone() => isDone = static () => true;

    public void AsTask() => isDone = AllTasksDone;

    public void AsTask(Task? task)
    {
        if (task is null)
        {
            AsDone();
            return;
        }

        AddTask(task);
        AsTask();
    }

    public void AddTask(Task? task)
    {
        if (task is null)
            return;

        isDone ??= AllTasksDone;
        if (!_tasks.Contains(task))
            _tasks.Add(task);
    }

    /// <summary>Throws the exception of a task that has faulted.</summary>
    public override bool IsDone() => isDone?.Invoke() ?? true;

    public override float GetProgress() =>
        _currFillAmount = IsDone() ? 1 : MathF.Min(maxFillAmount, _currFillAmount + fillSpeed * Time.UnscaledDelta);

    private bool AllTasksDone()
    {
        var done = true;
        foreach (var task in _tasks)
        {
            if (task.Exception?.InnerException is { } fault)
                ExceptionDispatchInfo.Throw(fault);
            done &= task.IsCompleted;
        }

        return done;
    }
}
