namespace Larkspur.Engine.Ui.Controls;

/// <summary>A control that is on or off. It reports both changes inside the call that makes them.</summary>
public sealed class Toggle : Control
{
    /// <summary>The state it starts in.</summary>
    public bool on;

    /// <summary>Objects that are shown only while it is on, such as a highlight or a tab's page.</summary>
    public SceneObject[] whenOn = [];

    public SceneObject[] whenOff = [];

    /// <summary>Raised when it goes on, for a handler that serves several toggles.</summary>
    public event Action<Toggle>? Chosen;

    /// <summary>Raised after the objects have been shown and hidden.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => on;
        set => Set(value);
    }

    /// <summary>By default the group on the toggle's parent.</summary>
    public ToggleGroup? Group
    {
        get => field ?? SceneObject.Parent?.Get<ToggleGroup>();
        set
        {
            field = value;
            value?.Join(this);
        }
    }

    // The chosen tab of a locked row still has to show which page this is.
    internal override bool LooksGrey => base.LooksGrey && !on;

    /// <summary>Switches it, interactable or not. With <paramref name="force"/> an unchanged value is reported too.</summary>
    public void Set(bool value, bool force = false)
    {
        if (on == value && !force)
            return;
        Switch(value, notify: true);
        if (value)
            Chosen?.Invoke(this);
        Changed?.Invoke(value);
    }

    public void SetSilently(bool value) => Switch(value, notify: false);

    private protected override void Act()
    {
        if (!on || Group is not { allowNone: false })
            Set(!on);
    }

    protected override void OnEnabled()
    {
        Group?.Join(this);
        ShowState();
    }

    private void Switch(bool value, bool notify)
    {
        on = value;
        if (value)
            Group?.SwitchOffAllBut(this, notify);
        ShowState();
    }

    private void ShowState()
    {
        foreach (var item in whenOff)
            item.SetActive(!on);
        foreach (var item in whenOn)
            item.SetActive(on);
    }
}
