namespace Larkspur.Core.Agents.Workers;

/// <summary>Runs a worker's orders against the game clock. It ticks on after the shift, until the last of them is done.</summary>
public sealed class WorkerOrderServer : ActorController, IOrderServer
{
    public readonly OrderService os;
    public WorkerController? worker;

    private IDisposable _registration = Disposable.Empty;

    public WorkerOrderServer(int count) => os = new OrderService(count) { server = this };

    public bool CanServe => os.CanServeMore;

    public bool IsWorking => worker.IsAlive() && worker.IsState((int)ActionType.Work);

    public void UpdateServeCount(int count) => os.maxServeCount = count;

    public void Start()
    {
        // It is still ticking when a shift begins before the last one's orders are done.
        if (!ActorEngine.Instance.IsRegistered(this))
        {
            this.Register();

            // The actor engine outlives the hotel, and through the worker it would keep the whole map in memory.
            _registration = Disposable.Create(() => this.UnRegister()).AddTo(Session.SessionDisposer);
        }
    }

    public void OnServeStart(Order order) => worker.IfAlive()?.OnServeStart(order);

    public void OnServeEnd(Order order) => worker.IfAlive()?.OnServeFinish(order);

    public void OnServeCancel(Order order)
    {
        worker.IfAlive()?.OnServeCancel(order);
        os.RemoveOrder(order);
    }

    protected override void OnUpdate(float deltaTime)
    {
        os.ServeUpdate(TimeSystem.totalTime);
        if (os.IsFree && !IsWorking)
        {
            Session.SessionDisposer.Remove(_registration);
        }
    }
}
