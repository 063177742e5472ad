/*
 * Sums frame time from each enabling and acts on the object once the period is reached.
 */
namespace Larkspur.Core.Framework.Timers;

/// <summary>Hides or destroys its object some frame seconds after each enabling.</summary>
public sealed class EnableTimer : Component
{
    /// <summary>
    /// Left unset, its period is 0 and the first frame acts.
    /// </summary>
    public DeltaTimeCd timer;
    public Behaviour behaviour;

    public enum Behaviour
    {
        Inactive = 0,
        Destroy = 1,
    }

    /// <summary>
    /// Drops the remainder carried over from the last firing.
    /// </summary>
    protected override void OnEnabled() => timer.Reset();

    protected override void OnFrame()
    {
        if (!timer.Update(Time.Delta))
            return;
        if (behaviour == Behaviour.Inactive)
            SceneObject.SetActive(false);
        else if (behaviour == Behaviour.Destroy)
            SceneObject.Destroy();
    }
}
