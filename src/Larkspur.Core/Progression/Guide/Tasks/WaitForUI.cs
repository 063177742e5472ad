namespace Larkspur.Core.Progression.Guide.Tasks;

/// <summary>Waits until a screen has been open for a moment, so that its widgets are where they will stay.</summary>
public sealed class WaitForUI : TimeoutAction
{
    /// <summary>The name that the screen is opened under, which need not be its class's.</summary>
    public string name = "";

    /// <summary>Frame seconds.</summary>
    public float delay = 0.5f;

    private float _openSeconds;

    protected override void OnStart()
    {
        base.OnStart();
        _openSeconds = 0;
    }

    protected override TaskResult OnTick()
    {
        if (TimeoutUpdate())
            return this.Fail($"{nameof(WaitForUI)} not found: {name}");
        if (UIManager.Instance.FindCtrl(name) is not { Opened: true })
            return TaskResult.Running;

        _openSeconds += Time.Delta;
        return BehaviorTaskUtility.RunningUntil(_openSeconds >= delay);
    }
}
