namespace Larkspur.Engine.Trees.Tasks;

/// <summary>Waits for some frame seconds, and up to <see cref="spread"/> more so that a crowd does not move as one.</summary>
public sealed class Delay : ActionTask
{
    public readonly Shared<float> seconds = 1;
    public readonly float spread;

    private readonly Run _run = new();

    protected internal override TaskRun State => _run;

    protected internal override void OnStart() => _run.left = seconds.Value + (spread > 0 ? Rng.Range(0, spread) : 0);

    protected internal override TaskResult OnTick()
    {
        if (_run.left <= 0)
        {
            return TaskResult.Success;
        }

        _run.left -= Time.Delta;
        return TaskResult.Running;
    }

    private sealed class Run : TaskRun
    {
        public float left;

        public override void Reset() => left = 0;
    }
}
