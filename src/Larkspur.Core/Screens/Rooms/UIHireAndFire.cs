namespace Larkspur.Core.Screens.Rooms;

/// <summary>A room's staff: one avatar for each place, what they cost and serve, and the buttons that hire and fire.</summary>
public sealed class UIHireAndFire : Component
{
    public Label employeeName = null!, serveCount = null!, salary = null!, totalSalary = null!, hirePrice = null!;

    /// <summary>Says whose wage the figure is: the next hire's while there is a place, else the average.</summary>
    public Label salaryCaption = null!;
    public Button hireButton = null!, fireButton = null!;
    public SceneObject memberGrid = null!;

    /// <summary>An avatar has its job's picture on the child "Image".</summary>
    public Image avatarPrefab = null!;

    /// <summary>The tint of a place that is filled.</summary>
    public Color avatarColor = Color.White;

    private ComponentPool<Image> _avatarPool = null!;
    private IDisposable? _priceWatcher;

    public Room Room { get; private set; } = null!;

    public void ShowRoomEmployees(Room room)
    {
        Clear();
        Room = room;
        var places = ConfigEmployee.FindOfRoom(HotelData.HotelId, room.Config.id);
        var hired = room.roomData.EmployeeCount;

        // Later hires earn more, so an average that rose with a hire would read as a raise for those already there.
        var canHire = hired < places.Count && room.roomData.unlocked;
        if (places is [var sample, ..])
        {
            (employeeName.Text, serveCount.Text) = (sample.name, $"{sample.serve * hired}");
            var wage = hired < places.Count ? room.roomData.CalcNextSalary() : room.roomData.CalcSalaryEach();
            salary.Text = UITool.ToCurrencyString(wage, "C");
            UITool.SetLocalizedString(salaryCaption, "UIRoom", hired < places.Count ? "WageNext" : "WageEach");
        }
        else
        {
            Dbg.ErrorT(this, $"房间雇员配置未找到,房间:{room.Config.id}");
        }

        if (canHire)
            ShowHirePrice(room.roomData.NewEmployeeConfig(places)!.hireCost);
        totalSalary.Text = UITool.ToCurrencyString(room.roomData.CalcSalary(), "C");
        hireButton.SceneObject.SetActive(canHire);
        fireButton.SceneObject.SetActive(hired > 0);

        foreach (var place in places)
        {
            var avatar = SpawnItem();
            SetMemberAvatarStatus(avatar, room.roomData.FindEmployee(place.id) is not null);
            UITool.SetEmployeeIconImage(avatar.SceneObject.Find("Image")!.Require<Image>(), place.job);
        }
    }

    public Image SpawnItem() => _avatarPool.Spawn(memberGrid);

    public void Clear() => _avatarPool.RecycleAll();

    public void SetMemberAvatarStatus(Image avatar, bool hired)
    {
        avatar.Color = hired ? avatarColor : Color.White;
        foreach (var vacantLook in avatar.SceneObject.FindAllInChildren<WidgetGroup>())
            vacantLook.Enabled = !hired;
    }

    protected override void OnWake() => _avatarPool = new ComponentPool<Image>(avatarPrefab, 32);

    protected override void OnDisabled() => _priceWatcher?.Dispose();

    private void ShowHirePrice(float cost)
    {
        hirePrice.Text = UITool.ToCurrencyString(cost, "C");
        _priceWatcher?.Dispose();
        _priceWatcher = UITool.SubscribeToCost(PlayerItemType.Coin, hireButton.SceneObject, cost);
    }
}
