namespace Larkspur.Core.Hotel.Seats;

/// <summary>The seats that come with an item's model. It sits on a child of the model, whose scale tells of mirroring.</summary>
public sealed class RoomItemPreset : Table<Seat>
{
    private Room? _room;

    public override bool IsMirror => _room?.setting.mirror == true || base.IsMirror;

    public override void OnSeatIn(Seat seat) => _room?.OnRoomSeatChange();

    public override void OnSeatOut(Seat seat) => _room?.OnRoomSeatChange();

    protected override void OnWake()
    {
        base.OnWake();
        _room = SceneObject.FindInParents<Room>();
    }

    protected override void OnDestroyed() => Tools.ReleaseInstance(SceneObject);
}
