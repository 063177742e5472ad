namespace Larkspur.Core.Progression.Sponsors;

/// <summary>The sponsor on the map. He answers taps only while he dances; the manager's trees move him.</summary>
public sealed class SponsorController : AgentController, IClickHandler
{
    public AsyncGameObject holyLight = new();

    private Phase _status = Phase.Come;

    private enum Phase
    {
        Come = 1,
        Dance = 2,
        Leave = 3,
    }

    public void StartDance() => _status = Phase.Dance;

    public void GoAway() => _status = Phase.Leave;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (_status == Phase.Dance)
            SponsorManager.Instance.OnClickSponsorMan();
    }

    protected override void OnFirstFrame() => holyLight.Instantiate(SceneObject);

    protected override void OnDestroyed() => holyLight.Destroy();
}
