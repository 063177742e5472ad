namespace Larkspur.Core.Ui.Behaviours;

/// <summary>Moves a widget straight up or down from its anchors to the height of <see cref="pos"/>.</summary>
public sealed class AnchoredPositionController : DelayController
{
    public Widget rectTransform = null!;

    /// <summary>Holds its last value past the duration.</summary>
    public Ease curve = Ease.Linear;

    public Vector2 pos;
    public DeltaTimeCd time = new(1);

    protected override void OnEnter()
    {
        base.OnEnter();
        time.Reset(false);
    }

    protected override void Updating(float deltaTime)
    {
        time.Update(deltaTime, false);
        rectTransform.AnchoredPosition = new Vector2(0, curve.Apply(time.Percent) * pos.Y);
    }
}
