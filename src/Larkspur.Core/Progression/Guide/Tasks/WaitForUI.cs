namespace Larkspur.Core.Progression.Guide.Tasks;

/// <summary>Waits until a screen has been open for a moment, so that its widgets are where they will stay.</summary>
public sealed class WaitForUI : TimeoutAction
{
    /// <summary>The name that the screen is opened under, which need not be its class's.</summary>
    public readonly string name = "";

    /// <summary>Frame seconds.</summary>
    public readonly float delay = 0.5f;

    protected override TaskRun NewRun() => new Run();

    protected override void OnStart(TaskRun run)
    {
        base.OnStart(run);
        ((Run)run).openSeconds = 0;
    }

    protected override TaskResult OnTick(TaskRun run)
    {
        var wait = (Run)run;
        if (TimeoutUpdate(wait))
            return run.Fail($"{nameof(WaitForUI)} not found: {name}");
        if (UIManager.Instance.FindCtrl(name) is not { Opened: true })
            return TaskResult.Running;

        wait.openSeconds += Time.Delta;
        return BehaviorTaskUtility.RunningUntil(wait.openSeconds >= delay);
    }

    /// <summary>The time counted, and how long the screen has been open.</summary>
    public new sealed class Run : TimeoutAction.Run
    {
        /// <summary>Frame seconds.</summary>
        public float openSeconds;

        public override void Reset()
        {
            base.Reset();
            openSeconds = 0;
        }
    }
}
