namespace Larkspur.Engine.Ui.Controls;

/// <summary>Keeps at most one of its toggles on. Its children are members without being told.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>A click on the toggle that is on switches it off.</summary>
    public bool allowNone;

    private readonly List<Toggle> _joined = [];

    public Toggle? Chosen => Members().Find(toggle => toggle.IsOn);

    internal void Join(Toggle toggle)
    {
        _joined.RemoveAll(member => member == toggle || !member.IsAlive());
        _joined.Add(toggle);
    }

    internal void SwitchOffAllBut(Toggle chosen, bool notify)
    {
        foreach (var other in Members().Where(toggle => toggle != chosen && toggle.IsOn))
        {
            if (notify)
            {
                other.Set(false);
            }
            else
            {
                other.SetSilently(false);
            }
        }
    }

    private List<Toggle> Members() =>
    [
        .. SceneObject.Children.Select(child => child.Get<Toggle>()).OfType<Toggle>().Union(_joined)
            .Where(toggle => toggle.IsAlive() && toggle.Group == this),
    ];
}
