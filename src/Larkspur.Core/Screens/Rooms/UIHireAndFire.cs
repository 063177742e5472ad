namespace Larkspur.Core.Screens.Rooms;

/// <summary>A room's staff: one avatar for each place, what they cost and serve, and the buttons that hire and fire.</summary>
public sealed class UIHireAndFire : Component
{
    public Label employeeName = null!, serveCount = null!, salary = null!, totalSalary = null!, hirePrice = null!;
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
        if (places is [var sample, ..])
        {
            (employeeName.Text, serveCount.Text) = (sample.name, $"{sample.serve * hired}");
            salary.Text = UITool.ToCurrencyString(room.roomData.CalcSalaryEach(), "C");
        }
        else
        {
            Dbg.ErrorT(this, $"房间雇员配置未找到,房间:{room.Config.id}");
        }

        var canHire = hired < places.Count;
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
