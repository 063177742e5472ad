namespace Larkspur.Core.Hotel.Rooms;

// The room's workers on the map, and where they stand.
public partial class Room
{
    public readonly List<Worker> workers = [];
    public WorkSlot[] workSlots = [];

    /// <summary>Those who wait for a worker whose model is still loading, by employee id.</summary>
    private readonly Dictionary<int, Action<Worker>?> _arriving = [];

    public int MaxWorker => workSlots.Length;

    public Worker? LastWorker => workers.LastOrDefault();

    /// <summary>The employees on the payroll, on the map or not.</summary>
    public int GetWorkerCount() => roomData.EmployeeCount;

    public EmployeeData GetEmployee(int index) => roomData.employees[index];

    public virtual ScheduleWorking GetWorkingSchedule() => new() { Room = this };

    public Worker? FindWorkerOfIndex(int locateId) => workers.Find(worker => worker.data?.locateId == locateId);

    public Worker? FindWorkerOfId(int employeeId)
    {
        // A walk home asks on every frame while its worker is absent.
        foreach (Worker worker in workers)
        {
            if (worker.data?.id == employeeId)
                return worker;
        }

        return null;
    }

    public Worker? FindWorker(SceneObject workerObject) => workers.Find(worker => worker.GameObject == workerObject);

    public WorkSlot? FindWorkSlotOfIndex(int index)
    {
        WorkSlot? slot = Array.Find(workSlots, candidate => candidate.index == index);
        if (slot is null)
            Dbg.ErrorT(this, $"房间工位未找到:{index}");
        return slot;
    }

    /// <summary>Forgets a worker but leaves their object on the map.</summary>
    public Worker? DestroyWorkerOfId(int employeeId) => Forget(FindWorkerOfId(employeeId));

    public Worker? DestroyWorker(SceneObject workerObject)
    {
        Worker? worker = Forget(FindWorker(workerObject));
        if (worker is not null)
            Tools.DestroyInstance(workerObject);
        return worker;
    }

    /// <summary>Calls back at once when the employee is on the map already, else when their model has loaded.</summary>
    public void GetOrAddWorker(EmployeeData employee, Action<Worker>? complete)
    {
        if (FindWorkerOfId(employee.id) is { } worker)
        {
            worker.UpdateData(employee);
            complete?.Invoke(worker);
        }
        else if (_arriving.ContainsKey(employee.id))
        {
            // A jump of the clock can start two shifts within one frame. They share the one worker.
            _arriving[employee.id] += complete;
        }
        else
        {
            AddWorker(employee, complete);
        }
    }

    public void AddWorker(EmployeeData employee, Action<Worker>? complete)
    {
        string address = AssetHelper.WorkerModelPrefab(employee.Config.path);
        Vector2 position = MapHelper.Instance.RandomWorkerSpawnPoint().Random().position;
        var load = AssetManager.Instance.InstantiateAsyncSafe(address, position);
        AddLoadingItem(load);
        _arriving[employee.id] = complete;
        load.OnCompleted(_ =>
        {
            _arriving.Remove(employee.id, out Action<Worker>? waiting);
            if (load.Result.IfAlive() is not { } model)
                return;

            var worker = new Worker(model.Require<WorkerController>(), this, employee);
            workers.Add(worker);
            OnCreateWorker(worker);
            waiting?.Invoke(worker);
        });
    }

    /// <summary>A seated guest calls for service. The worker who holds their order starts it.</summary>
    public void CallingServer(IOrderer guest)
    {
        foreach (Worker worker in workers)
        {
            if (worker.controller.OnGuestCalling(guest))
                return;
        }
    }

    protected virtual void OnCreateWorker(Worker worker)
    {
    }

    private Worker? Forget(Worker? worker)
    {
        if (worker is not null)
        {
            workers.Remove(worker);
            worker.data?.OnDestroy();
        }

        return worker;
    }
}
