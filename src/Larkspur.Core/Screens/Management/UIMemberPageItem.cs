/*
 * Fills one list row with a room's staffing and pay, and passes its selection on to the management
 * screen. Room must be set before UpdateStatus runs and Owner before the row is selected.
 * UpdateStatus also relies on OnWake having fetched the state helper.
 */
namespace Larkspur.Core.Screens.Management;

/// <summary>One room in the Staff tab's list.</summary>
public sealed class UIMemberPageItem : Component
{
    /// <summary>What one employee is paid for a day, on average.</summary>
    public Label hourSalary = null!;

    public Label jobName = null!, daySalary = null!, count = null!;
    public Image jobIcon = null!;

    private UIStateHelper _animator = null!;

    public Toggle Toggle { get; private set; } = null!;

    public Room Room { get; set; } = null!;

    public UIHotelManage Owner { get; set; } = null!;

    public void UpdateStatus()
    {
        // The pattern rejects null as well as an empty list, so a room without employee places
        // leaves the row's texts and state as they were.
        if (ConfigEmployee.FindOfRoom(HotelData.HotelId, Room.Config.id) is not [_, ..] places)
            return;

        count.Text = $"{Room.roomData.EmployeeCount}/{places.Count}";
        UITool.SetEmployeeIconImage(jobIcon, (JobType)Room.Config.job);
        jobName.Text = Room.Config.name;
        // Each language puts the unit where it writes its rates: "23.00 per employee", "従業員1人あたり23.00".
        var each = UITool.ToCurrencyString(Room.roomData.CalcSalaryEach(), "C");
        UITool.SetLocalizedString(hourSalary, "UIHotel", "PerEmployee", rate => string.Format(rate, each));
        daySalary.Text = UITool.ToCurrencyString(Room.roomData.CalcSalary(), "C");
        SetStatus(Room.Unlocked ? "Open" : "Close");
    }

    public void OnSelected(bool active)
    {
        // Switching off is not reported, so the owner hears of the newly chosen room and not of
        // the one left.
        if (active)
            Owner.OnJobRoomSelected(this);
    }

    public void SetStatus(string state) => _animator.SetState(state);

    protected override void OnWake()
    {
        _animator = SceneObject.Require<UIStateHelper>();
        Toggle = SceneObject.FindInChildren<Toggle>()!;
    }

    protected override void OnDisabled() => Toggle.IsOn = false;
}
