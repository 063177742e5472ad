namespace Larkspur.Core.Progression.Guide.Tasks;

/// <summary>Cheers the player on.</summary>
public sealed class GuideGreat : ActionTask
{
    protected override void OnStart() => UINovice.Instance?.PlayGreatFx();
}

/// <summary>Pops an emoji over a guest.</summary>
public sealed class GuestEmoji : ActionTask
{
    public Shared<SceneObject> guest = new();
    public Shared<string> emoji = new();
    public float speed = 0.2f;

    private GuestController? _controller;

    protected override void OnStart() => _controller = guest.Value.IfAlive()?.Get<GuestController>();

    protected override TaskResult OnTick()
    {
        _controller?.Hud.PopSmallEmoji(emoji.Value ?? "", speed);
        return TaskResult.Success;
    }
}
