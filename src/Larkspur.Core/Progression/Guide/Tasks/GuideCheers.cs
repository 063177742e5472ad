namespace Larkspur.Core.Progression.Guide.Tasks;

/// <summary>Cheers the player on.</summary>
public sealed class GuideGreat : ActionTask
{
    protected override void OnStart(TaskRun run) => UINovice.Instance?.PlayGreatFx();
}

/// <summary>Pops an emoji over a guest.</summary>
public sealed class GuestEmoji : ActionTask<GuestEmoji.Run>
{
    public readonly Shared<SceneObject> guest = new();
    public readonly Shared<string> emoji = new();
    public readonly float speed = 0.2f;

    protected override void OnStart(Run run) => run._controller = guest[run].Value.IfAlive()?.Get<GuestController>();

    protected override TaskResult OnTick(Run run)
    {
        run._controller?.Hud.PopSmallEmoji(emoji[run].Value ?? "", speed);
        return TaskResult.Success;
    }

    /// <summary>The guest whose emoji one run pops.</summary>
    public sealed class Run : TaskRun
    {
        // It keeps the name it had as the task's own field.
        public GuestController? _controller;

        public override void Reset() => _controller = null;
    }
}
