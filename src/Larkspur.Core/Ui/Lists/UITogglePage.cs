namespace Larkspur.Core.Ui.Lists;

/// <summary>
/// Binds a row of tabs to a screen's pages, which are the states of an enumeration with handlers on the screen.
/// </summary>
public sealed class UITogglePage
{
    /// <summary>One for each page, in the order of the enumeration.</summary>
    public ToggleInfo[] toggles = [];

    public SimpleState state = null!;

    public sealed class ToggleInfo
    {
        public string name = "";
        public Toggle toggle = null!;
        public bool isDefault;
    }

    public int Page => state.CurrId;

    /// <summary>No page has been entered yet.</summary>
    public bool ZeroTimes => !state.HasState;

    public void Init<TEnum>(Component owner) where TEnum : struct, Enum => Init(StateExtension.MembersOf(typeof(TEnum)), owner);

    private void Init((int Id, string Name)[] pages, Component owner)
    {
        state = new SimpleState(toggles.Length);
        state.RegisterEnums(pages, owner);
        if (pages.Length != toggles.Length)
        {
            Dbg.ErrorT(this, "StatesAndTogglesNotMatch");
            return;
        }

        foreach (var (info, (page, _)) in toggles.Zip(pages))
        {
            info.toggle.Changed += on =>
            {
                if (on)
                    state.FireStateRestart(page);
            };
        }
    }

    public bool IsPage(int id) => state.IsState(id);

    public ToggleInfo? Find(string name) => Array.Find(toggles, info => info.name == name);

    /// <summary>Enters the named page, or the default one, even when it is already shown.</summary>
    public void OpenPage(string? name = null) =>
        (name is null ? Array.Find(toggles, info => info.isDefault) : Find(name))?.toggle.Set(true, force: true);

    public void OpenLastPage()
    {
        if (!ZeroTimes)
            state.FireStateRestart(Page);
    }

    public void Refresh(string? name = null)
    {
        if (ZeroTimes)
            OpenPage(name);
        else
            OpenLastPage();
    }

    public void SetActive(bool interactable)
    {
        foreach (var info in toggles)
            info.toggle.Interactable = interactable;
    }
}
