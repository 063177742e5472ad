/*
 * Keeps the sign and the bubble in step with events from elsewhere. While enabled, it listens for
 * the guest room message and recounts on each one; building the room calls the same handler, so
 * the sign need not wait for a first message. Check-in orders that end drive the bubble, which
 * starts hidden.
 */
namespace Larkspur.Core.Hotel.Rooms.Kinds;

/// <summary>The reception. Its sign counts the free guest rooms, and a bubble tells how each check-in went.</summary>
public sealed class RoomHall : Room
{
    private readonly AsyncAddressT<AngryBubble> _bubble = new("Prefab/UI/room_check");

    public void OnGuestRoomCheck(object? payload) => Monitor?.SetNumber(HotelData.GuestRoom.CountRoomLeft());

    protected override void OnWake()
    {
        base.OnWake();
        _bubble.Instantiate(SceneObject, false);
        _bubble.InvokeOnExist(bubble =>
        {
            bubble.SceneObject.Position = CenterPos.WithZ();
            bubble.SceneObject.SetActive(false);
        });
    }

    protected override void OnEnabled() => Telecaster.Instance.Register(Msg.GuestRoomUpdate, OnGuestRoomCheck, replace: true);

    protected override void OnDisabled()
    {
        if (Telecaster.HasInstance)
            Telecaster.Instance.UnRegister(Msg.GuestRoomUpdate, OnGuestRoomCheck);
    }

    protected override void OnBuildRoom()
    {
        base.OnBuildRoom();
        OnGuestRoomCheck(null);
    }

    /// <summary>
    /// Leaves out the base call, so opening or closing triggers none of the base reaction here.
    /// </summary>
    protected override void OnRoomStatusChange(RoomStatus status, CloseReason reason)
    {
    }

    protected override void OnOrderStateChange(Order order)
    {
        // Other order types and unfinished check-ins leave the bubble as it is.
        if (order is not { type: OrderType.CheckIn, status: OrderStatus.Success or OrderStatus.Rejected })
            return;

        string sprite = order.status == OrderStatus.Success ? "CheckedInOk" : "GuestRoomFull";
        _bubble.InvokeOnExist(bubble => bubble.Show(sprite, 1));
    }
}
