namespace Larkspur.Core.Hotel.Rooms.Kinds;

/// <summary>A room whose attendants wait for each guest to settle before they serve, and which takes the money itself.</summary>
public abstract class AttendedRoom : Room
{
    protected override void OnCreateWorker(Worker worker)
    {
        if (!worker.controller.IsAlive())
            return;

        worker.controller.StartOrderImmediately = false;
        worker.controller.UseTickTimeAsOrderServeTime = false;
    }

    protected override void OnOrderStateChange(Order order)
    {
        if (order.status == OrderStatus.Success)
            HotelManager.Instance.AddMoneyWithPop(GetRoomServiceMoneyGain(), order.orderer.Leader?.SceneObject, save: false);
    }
}
