namespace Larkspur.Core.Progression.Guide.Tasks;

/// <summary>Cheers the player on.</summary>
public sealed class GuideGreat : ActionTask
{
    protected override void OnStart() => UINovice.Instance?.PlayGreatFx();
}

/// <summary>Pops an emoji over a guest.</summary>
public sealed class GuestEmoji : ActionTask
{
    public readonly Shared<SceneObject> guest = new();
    public readonly Shared<string> emoji = new();
    public readonly float speed = 0.2f;

    private readonly Run _run = new();

    protected override TaskRun State => _run;

    protected override void OnStart() => _run._controller = guest.Value.IfAlive()?.Get<GuestController>();

    protected override TaskResult OnTick()
    {
        _run._controller?.Hud.PopSmallEmoji(emoji.Value ?? "", speed);
        return TaskResult.Success;
    }

    /// <summary>The guest whose emoji one run pops.</summary>
    private sealed class Run : TaskRun
    {
        // It keeps the name it had as the task's own field.
        public GuestController? _controller;

        public override void Reset() => _controller = null;
    }
}
