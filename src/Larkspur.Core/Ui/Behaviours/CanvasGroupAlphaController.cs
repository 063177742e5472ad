/*
 * Blends the group's alpha from startAlpha to endAlpha over time, once the inherited delay has
 * passed.
 */
namespace Larkspur.Core.Ui.Behaviours;

/// <summary>Fades a group of widgets.</summary>
public sealed class CanvasGroupAlphaController : DelayController
{
    public WidgetGroup canvasGroup = null!;
    public float startAlpha, endAlpha;
    public DeltaTimeCd time = new(1);

    protected override void OnEnter()
    {
        base.OnEnter();
        time.Reset(false);
        // Set on entering, so that the group already shows startAlpha during the delay.
        canvasGroup.Alpha = startAlpha;
    }

    protected override void Updating(float deltaTime)
    {
        time.Update(deltaTime, false);
        canvasGroup.Alpha = float.Lerp(startAlpha, endAlpha, Math.Clamp(time.Percent, 0, 1));
    }
}
