namespace Larkspur.Engine.Trees.Tasks;

/// <summary>Waits for some frame seconds, and up to <see cref="spread"/> more so that a crowd does not move as one.</summary>
public sealed class Delay : ActionTask
{
    public readonly Shared<float> seconds = 1;
    public readonly float spread;

    protected internal override TaskRun NewRun() => new Run();

    protected internal override void OnStart(TaskRun run) =>
        ((Run)run).left = seconds[run].Value + (spread > 0 ? Rng.Range(0, spread) : 0);

    protected internal override TaskResult OnTick(TaskRun run)
    {
        var wait = (Run)run;
        if (wait.left <= 0)
        {
            return TaskResult.Success;
        }

        wait.left -= Time.Delta;
        return TaskResult.Running;
    }

    private sealed class Run : TaskRun
    {
        public float left;

        public override void Reset() => left = 0;
    }
}
