/*
 * Turns one on/off value into a set of configured changes. OnChange passes the value to the
 * entries in array order, and an entry applies just the kinds whose flags are set. SetActive and
 * SetInActive bypass the entries and switch this component's own object.
 */
namespace Larkspur.Core.Ui.Lists;

/// <summary>Changes objects as a toggle goes on and off. Templates bind its methods to the toggle.</summary>
public sealed class ToggleHelper : Component
{
    public Changes[] changes = [];

    public sealed class Changes
    {
        public SceneObject gameObject = null!;
        public bool changeActive, reverse;
        public bool changeColor;
        public Color activeColor = Color.White, inactiveColor = Color.White;
        public bool changeEvent;
        public Action<bool>? onChange;
        public bool changeSprite;
        public Sprite? activeSprite, inactiveSprite;
        public bool checkedEvent;
        public Action? onChecked;

        public void OnChange(bool on)
        {
            // With reverse set the object shows while the toggle is off: on gives true != true,
            // which is false.
            if (changeActive)
                gameObject.SetActive(on != reverse);

            if (changeColor)
            {
                // Without a Graphic this entry ends here, so its sprite and callbacks are skipped
                // too; later entries still run.
                if (gameObject.Get<Graphic>() is not { } graphic)
                    return;
                graphic.Color = on ? activeColor : inactiveColor;
            }

            if (changeSprite)
            {
                if (gameObject.Get<Image>() is not { } image)
                    return;
                image.Sprite = on ? activeSprite : inactiveSprite;
            }

            if (changeEvent)
                onChange?.Invoke(on);
            if (checkedEvent && on)
                onChecked?.Invoke();
        }
    }

    public void OnChange(bool on)
    {
        foreach (var change in changes)
            change.OnChange(on);
    }

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public void SetInActive(bool inactive) => SceneObject.SetActive(!inactive);
}
