/*
 * Shows the hotel's time, keeps an icon for each open room and folds the board in and out. OnWake
 * selects and orders the rooms once, then prepares the icon pool and the board. The clock text
 * comes through SetTime, subscribed while the component is enabled; the icons, and the board while
 * it is open, are refreshed from OnUpdate at the pace of updateCd.
 */
namespace Larkspur.Core.Screens.Timeline;

/// <summary>The hotel's clock, with an icon for each room that is open now. It unfolds into a board of opening hours.</summary>
public sealed partial class UITimeline : EngineActorController
{
    public Label timeText = null!;
    public Button openButton = null!;
    public SceneObject timeBoard = null!;
    public UIListItemImagePool roomTimeIconPool = new();
    public DeltaTimeCd updateCd = new(0.1f);

    /// <summary>What the open board lies over; it steps out of sight rather than peek out below the board.</summary>
    public WidgetGroup[] beneath = [];

    /// <summary>
    /// Keyed by the room's config id; holds just the rooms whose icon is showing.
    /// </summary>
    private readonly Dictionary<int, RoomTimeIconData> _rtIcons = new(8);
    private List<RoomData> _rooms = [];
    private Widget _rectTransform = null!;
    /// <summary>
    /// Starts at a time no clock gives, so that the first SetTime writes the text.
    /// </summary>
    private (int Hour, int Minute) _lastTime = (-1, -1);
    private bool _timeBoardOpen;
    private Vector2 _boardSize;

    private readonly record struct RoomTimeIconData(int Id, Image Icon);

    /// <summary>
    /// Works as a toggle: a second call folds the board again, which is what Close relies on.
    /// </summary>
    public void Open()
    {
        _timeBoardOpen = !_timeBoardOpen;
        timeBoard.SetActive(_timeBoardOpen);
        foreach (var group in beneath)
            (group.Alpha, group.Interactable, group.TakesPointer) = (_timeBoardOpen ? 0 : 1, !_timeBoardOpen, !_timeBoardOpen);
        // Draws at once, so that the board does not show old positions until the next tick of
        // updateCd.
        if (_timeBoardOpen)
            UpdateTimeBoard(TimeSystem.Instance.Now);
    }

    public void Close()
    {
        if (_timeBoardOpen)
            Open();
    }

    public void SetTime(TimeSpan time)
    {
        if (_lastTime == (time.Hours, time.Minutes))
            return;

        _lastTime = (time.Hours, time.Minutes);
        timeText.Text = Tools.ToDialClockString(time.Hours, time.Minutes);
    }

    protected override void OnWake()
    {
        _rectTransform = SceneObject.Widget();
        // Whether a room is unlocked is left to each refresh, so one unlocked later appears
        // without rebuilding this list.
        _rooms = [.. HotelData.Data.AllRooms.Where(room => room.Config.HasOpen1).OrderBy(room => RowOrder(room.Config))];
        roomTimeIconPool.Init(8);
        InitBoard();
        updateCd.Reset(true);
        openButton.Clicked += Open;
    }

    protected override void OnEnabled()
    {
        TimeSystem.Instance.SubscribeTime(SetTime);
        this.Register();
    }

    protected override void OnDisabled()
    {
        // The null check lets the component be disabled when there is no time system left.
        TimeSystem.instance?.OnTimeChange -= SetTime;
        this.UnRegister();
    }

    protected override void OnUpdate(float deltaTime)
    {
        // A window that changes shape moves the board's edge; the marks follow it at once.
        var resized = _timeBoardOpen && timeBoard.Widget().Size != _boardSize;
        if (!updateCd.Update(deltaTime) && !resized)
            return;

        // Remembered on each refresh, so that one resize causes one early refresh and not one in
        // every frame.
        _boardSize = timeBoard.Widget().Size;

        UpdateRoomTimeIcons();
        if (_timeBoardOpen)
            UpdateTimeBoard(TimeSystem.Instance.Now);
    }

    /// <summary>
    /// Orders both the icons and the board's rows. With equal opening times the room type decides.
    /// </summary>
    private static int RowOrder(ConfigRoom.Data room) => room.openTime + (int)room.roomType;

    private void UpdateRoomTimeIcons()
    {
        foreach (var room in _rooms)
        {
            var id = room.Config.id;
            var isOpen = room.unlocked && room.InOpenTime(TimeSystem.seconds);
            // The pool is touched only when a room's state changes: one spawn as it opens, one
            // return as it closes.
            if (isOpen && !_rtIcons.ContainsKey(id))
            {
                _rtIcons[id] = new RoomTimeIconData(id, roomTimeIconPool.SpawnItem());
                UITool.SetImageSprite(_rtIcons[id].Icon, AssetHelper.RoomTimeIcon(room.RoomType), false);
            }
            else if (!isOpen && _rtIcons.Remove(id, out var shown))
            {
                roomTimeIconPool.UnSpawnItem(shown.Icon);
            }
        }
    }
}
