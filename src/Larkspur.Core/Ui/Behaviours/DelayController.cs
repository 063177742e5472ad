namespace Larkspur.Core.Ui.Behaviours;

/// <summary>An actor controller that starts its work some time after it has entered.</summary>
public class DelayController : ActorController
{
    /// <summary>Frame seconds.</summary>
    public float delay;

    private DeltaTimeCd _delayCd;

    protected override void OnEnter() => _delayCd = new DeltaTimeCd(delay);

    protected override void OnUpdate(float deltaTime)
    {
        if (_delayCd.Update(deltaTime, false))
            Updating(deltaTime);
    }

    protected virtual void Updating(float deltaTime)
    {
    }
}
