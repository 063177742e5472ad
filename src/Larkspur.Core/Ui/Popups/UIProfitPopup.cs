namespace Larkspur.Core.Ui.Popups;

/// <summary>
/// One line that reports what a kind of room has earned or cost. It slides to its place in the stack and fades.
/// </summary>
public sealed class UIProfitPopup : UiComponent
{
    public Label message = null!;
    public Image icon = null!;

    /// <summary>{0} is the amount and {1} the room's name.</summary>
    public LocalizedText gainString = null!, lossString = null!;

    /// <summary>The height of the lowest line.</summary>
    public float endPos = -400;

    public float space = 1;
    public AnchoredPositionController ap = new();
    public CanvasGroupAlphaController cga = new();
    public GameObjectActiveController lifeTime = new();

    private static UIProfitPopup? _last;

    private UIStateHelper _helper = null!;
    private ActorMaster _actor = null!;
    private int _index;

    public void UpdateStatus(RoomType roomType, float value)
    {
        // Guest rooms have names of their own, and the figure is that of them all.
        var amount = UITool.ToCurrencyString(value, "C");
        var room = roomType == RoomType.GuestRoom
            ? Locales.Table("UIString").Find("RoomTypeName/1")
            : ConfigRoom.FindOfType(roomType).name;
        UITool.SetRoomIconImage(icon, roomType, true);
        _helper.SetState(value >= 0 ? "Gain" : "Loss");
        UITool.SetLocalizedString(message, value >= 0 ? gainString : lossString, text => string.Format(text, amount, room));
        _last = this;
    }

    protected override void OnWake()
    {
        _helper = SceneObject.Require<UIStateHelper>();
        _actor = new ActorMaster();
        _actor.AddController(lifeTime);
        _actor.AddController(ap);
        _actor.AddController(cga);
    }

    protected override void OnEnabled()
    {
        var height = Widget.Size.Y;
        Widget.AnchoredPosition = new Vector2(0, height / 2);
        lifeTime.GameObject = SceneObject;
        _index = _last.IsAlive() ? _last._index + 1 : 0;
        ap.pos = new Vector2(0, endPos + (space + height) * _index);
        ActorEngine.Instance.RegisterActor(_actor);
    }

    protected override void OnDisabled()
    {
        ActorEngine.Instance.UnRegisterActor(_actor, false);
        if (_last == this)
            _last = null;
    }
}
