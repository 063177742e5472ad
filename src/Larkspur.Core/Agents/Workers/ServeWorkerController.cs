namespace Larkspur.Core.Agents.Workers;

/// <summary>
/// Staff who wait on a seated guest: the order is held until the guest calls, and paid when it has been served.
/// </summary>
public class ServeWorkerController : WorkerController
{
    public override bool StartOrderImmediately => false;

    public override bool UseTickTimeAsOrderServeTime => false;

    public override void OnServeFinish(Order order)
    {
        order.Complete();
        HotelManager.Instance.AddMoneyWithPop(Room.GetRoomServiceMoneyGain(), order.orderer.Leader!.SceneObject, save: false);
    }

    // Nobody has the plate taken away at closing time.
    protected override void OnWorkExit() =>
        workerThread?.os.CancelExcludeStatus(OrderStatus.Dealing, OrderCancelType.ServiceShutdown);
}
