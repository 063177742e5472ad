namespace Larkspur.Core.Screens.Management;

/// <summary>
/// The management screen: Build, Staff, Stats and Advertising. It is also where a manager or pet is given a room.
/// </summary>
public sealed partial class UIHotelManage : UIController<UIHotelManage>
{
    public Toggle buildTag = null!, memberTag = null!, statsTag = null!, adTag = null!;

    private UIHotelManageStats _statsPage = null!;
    private UIAdvertisement _adPage = null!;

    /// <summary>The manager or pet for which the player is choosing a room, if any.</summary>
    public IDeploy? DeployingTarget { get; private set; }

    public static void OpenBuild(Action<UIHotelManage>? callback = null) => OpenUI(screen =>
    {
        screen.OpenAsBuild();
        callback?.Invoke(screen);
    });

    public static void OpenAd(Action<UIHotelManage>? callback = null) => OpenUI(screen =>
    {
        screen.OpenAsAd();
        callback?.Invoke(screen);
    });

    public void OpenAsBuild() => UITool.SetToggle(buildTag, true, true);

    public void OpenAsMember() => UITool.SetToggle(memberTag, true, true);

    public void OpenAsStats() => UITool.SetToggle(statsTag, true, true);

    public void OpenAsAd() => UITool.SetToggle(adTag, true, true);

    public void OpenStatsPage(bool open)
    {
        if (!open)
            return;

        _statsPage.UpdateStatus();
        _statsPage.SelectDefaultTag();
    }

    public void OpenAdPage(bool open)
    {
        if (open)
            _adPage.OnStart();
    }

    /// <summary>While there is a target, nothing but choosing its room works.</summary>
    public void AsDeployer(IDeploy? target)
    {
        DeployingTarget = target;
        Control[] controls = [buildTag, memberTag, statsTag, adTag, .. buildPage.AllItems.Select(item => item.buildButton)];
        foreach (var control in controls)
            control.Interactable = target is null;
    }

    protected override void OnAwake()
    {
        _statsPage = SceneObject.FindInChildren<UIHotelManageStats>(includeInactive: true)!;
        _adPage = SceneObject.FindInChildren<UIAdvertisement>(includeInactive: true)!;
        // Inside the tab's upper left corner, clear of the tab bar's edge and of the tab's name, which in some languages
        // runs to the tab's right edge.
        RedDotSystem.instance?.GetOrAddNode(BuildTree, BuildNode)
            .AddLeave(buildTag.SceneObject.Widget(), RedDotLeave.Edge.Top, new Vector2(16, -14));
    }

    protected override void OnOpen()
    {
        closeDisposable.Add(PlayerData.Data.Operators.Replaced.Subscribe(change => OnDeployUpdate(change.NewValue)));
        closeDisposable.Add(Deployer.Instance.OnChange.Subscribe(OnDeployUpdate));
    }

    protected override void OnClose(bool destroy)
    {
        if (destroy)
            buildPage.Clear();
        if (DeployingTarget is not null)
            AsDeployer(null);
    }
}
