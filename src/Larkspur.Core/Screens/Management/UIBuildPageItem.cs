/*
 * Presents one group of like rooms and offers to build the first that is still locked. The screen
 * sets Owner and Rooms right after spawning an entry, then calls UpdateItem, which draws the texts
 * and has UpdateStatus watch money and power. Each change runs ShowCost, which turns the build
 * button on or gives the obstacle. A click hands the next room to the owner, which does the
 * building.
 */
namespace Larkspur.Core.Screens.Management;

/// <summary>One kind of room in the Build list: how many there are, the next one to build, and its manager and pet.</summary>
public sealed partial class UIBuildPageItem : UiComponent
{
    /// <summary>
    /// States of the build button: Level when the next room can be built, LowPower when anything at
    /// all prevents it, and Maximum when none is left. The actual obstacle goes to powerCostState.
    /// </summary>
    public const string Level = "Level", LowPower = "LowPower", Maximum = "Maximum";

    public Image icon = null!;
    public Label count = null!, roomName = null!, roomDesc = null!, powerCost = null!;
    public Button buildButton = null!;
    public UIStateHelper buildButtonState = null!;

    /// <summary>Its state is the key of what stands in the way of building.</summary>
    public UIStateHelper powerCostState = null!;

    private SceneObject _price = null!;
    private Room[]? _rooms;
    private IDisposable? _operatorUpdateDisposer, _updateStatusDisposer;

    public UIHotelManage Owner { get; set; } = null!;

    public Room[] Rooms
    {
        get => _rooms ?? throw new NullReferenceException("Rooms Not Initialized");
        set => _rooms = value;
    }

    /// <summary>
    /// Stands for the whole group in the icon, the texts and Genre, so Rooms must hold at least one
    /// room.
    /// </summary>
    public Room SampleRoom => Rooms[0];

    public RoomType RoomType => SampleRoom.RoomType;

    public bool HasLocked => FindNextLockRoom() is not null;

    public void UpdateItem()
    {
        UpdateDeployButton();
        UpdateDeployPetButton();
        count.Text = $"{Rooms.Count(room => room.Unlocked)}/{Rooms.Length}";

        var row = SampleRoom.Config;
        UITool.SetRoomIconImage(icon, row, true);
        if (RoomType == RoomType.GuestRoom)
            UITool.SetRoomNameOfLevel(roomName, row.level);
        else
            roomName.Text = row.name;
        roomDesc.Text = row.desc;

        if (!UpdateStatus())
            SetStatus(Maximum);
    }

    /// <summary>Keeps the entry showing whether its next room can be built.</summary>
    /// <returns>Whether there is one left.</returns>
    public bool UpdateStatus()
    {
        // The old subscription is tied to an earlier room. It must end even when no room is left,
        // or it would paint a price over the Maximum state.
        _updateStatusDisposer?.Dispose();
        if (FindNextLockRoom() is not { } next)
            return false;

        _updateStatusDisposer = HotelData.Data.SubscribeMoneyAndPowerChange(() => ShowCost(ConfigRoom.FindOfId(next.Config.id)));
        return true;
    }

    /// <summary>
    /// Follows the order of Rooms: with the first two of five unlocked, the third is next. Null
    /// means all are built.
    /// </summary>
    public Room? FindNextLockRoom() => Array.Find(Rooms, room => !room.Unlocked);

    public void SetStatus(string state) => buildButtonState.SetState(state);

    public void OnClickBuild() => Owner.BuildRoom(FindNextLockRoom(), this);

    protected override void OnWake()
    {
        // This helper sits on the entry's own object, not on the build button.
        buildButtonState = SceneObject.Require<UIStateHelper>();
        _price = buildButton.SceneObject.Find("Price")!;
        buildButton.Clicked += OnClickBuild;
        deployButton.Clicked += OnClickDeploy;
        deployPetButton.Clicked += OnClickDeployPet;
    }

    protected override void OnFirstFrame()
    {
        // Waits for the first frame because Genre reads Rooms, which the owner assigns only after
        // spawning. The pattern skips an entry whose rooms are null or empty.
        if (_rooms is [_, ..])
        {
            RedDotSystem.instance?.AddNode(UIHotelManage.BuildTree, $"{Genre}", UIHotelManage.BuildNode)
                .AddLeave(buildButton.Widget, RedDotLeave.Edge.Top, Vector2.Zero);
        }
    }

    protected override void OnEnabled() =>
        _operatorUpdateDisposer = PlayerData.Data.Operators.Replaced.Subscribe(_ => UpdateDeployButton());

    /// <summary>
    /// OnEnabled renews the first subscription, but the second returns only with the next
    /// UpdateStatus.
    /// </summary>
    protected override void OnDisabled()
    {
        _operatorUpdateDisposer?.Dispose();
        _updateStatusDisposer?.Dispose();
    }

    private void ShowCost(ConfigRoom.Data row)
    {
        powerCost.Text = $"{row.power}";
        UITool.SetPrice(_price, PlayerItemType.Coin, row.buildPrice);
        try
        {
            // An obstacle arrives as an exception, so the lines below run only when the room can
            // be built.
            HotelData.Data.CanBuildRoom(row, true);
            powerCostState.SetState(Level);
            SetStatus(Level);
            // Puts the description back, as an earlier obstacle may have taken its place.
            roomDesc.Text = SampleRoom.Config.desc;
        }
        catch (HException obstacle)
        {
            // A grey button says why it is grey, in the place of the description, until it turns green again.
            powerCostState.SetState(obstacle.key);
            SetStatus(LowPower);
            roomDesc.Text = $"<color=loss>{obstacle.Message}</color>";
        }
    }
}
