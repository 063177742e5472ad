namespace Larkspur.Core.Hotel.Schedules;

/// <summary>A schedule that gives each of its employees a run, and gives them up to any schedule it collides with.</summary>
public abstract class WorkerSchedule : RoomSchedule
{
    private readonly List<WorkerScheduleBehaviour> _behaviours = [];

    public override bool IsDone => !_behaviours.Exists(behaviour => behaviour.IsRunning);

    /// <summary>The "Time" that a new run's tree is given.</summary>
    protected virtual float StartTime => GetTimeStateNormalized(TimeSystem.seconds);

    public override void Init()
    {
        base.Init();
        _behaviours.Capacity = Room.MaxWorker;
    }

    public override bool HasMember(int employeeId) => _behaviours.Exists(behaviour => behaviour.data.id == employeeId);

    public bool RunBehaviour(EmployeeData employee) => InSchedule() && AddBehaviour(employee) is not null;

    /// <summary>Hands an employee to the schedule of a type whose window is open now.</summary>
    public bool RunBehaviour(ScheduleType type, EmployeeData employee) =>
        Owner.FindScheduleOfType(type, inSchedule: true) is WorkerSchedule schedule && schedule.RunBehaviour(employee);

    public WorkerScheduleBehaviour? AddBehaviour(EmployeeData employee)
    {
        if (HasMember(employee.id))
        {
            Dbg.ErrorT(this, $"AddBehaviourExist:{employee}");
            return null;
        }

        WorkerScheduleBehaviour behaviour = CreateBehaviour(employee);
        return StartScheduleBehaviour(behaviour) ? behaviour : null;
    }

    public bool StartScheduleBehaviour(WorkerScheduleBehaviour behaviour)
    {
        if (!AddController(behaviour))
            return false;

        behaviour.Start(StartTime);
        Owner.OnBehaviourStart(behaviour);
        OnBehaviourStart(behaviour);
        return true;
    }

    public bool AddController(WorkerScheduleBehaviour behaviour)
    {
        if (Utility.Union(_behaviours, behaviour))
            return true;

        Dbg.ErrorT(this, $"AddDuplicatedBehaviour:{behaviour}");
        return false;
    }

    public void RemoveBehaviour(WorkerScheduleBehaviour behaviour)
    {
        if (_behaviours.Remove(behaviour))
            behaviour.Destroy();
    }

    public void ClearBehaviours() => _behaviours.ToList().ForEach(RemoveBehaviour);

    public void RemoveOverlap(Schedule other) => Release(other.HasMember);

    /// <summary>Ends the runs of some employees, and with them a schedule that was only waiting for those.</summary>
    public void Release(Predicate<int> employeeId) =>
        _behaviours.FindAll(behaviour => employeeId(behaviour.data.id)).ForEach(BehaviorEnd);

    protected abstract bool EmployeeFilter(EmployeeData employee);

    protected abstract WorkerScheduleBehaviour CreateBehaviour(EmployeeData employee);

    protected virtual bool IsCollide(Schedule other) => false;

    protected virtual void OnBehaviourStart(WorkerScheduleBehaviour behaviour)
    {
    }

    protected override void OnBehaviourEnd(ScheduleBehaviour behaviour) => RemoveBehaviour((WorkerScheduleBehaviour)behaviour);

    protected override void OnScheduleUpdate(Schedule other)
    {
        if (IsCollide(other))
            RemoveOverlap(other);
    }

    // The state machine finds these two by name. A new hire may be at work here before the others have walked in.
    protected void OnStartEnter()
    {
        for (int i = 0; i < Room.GetWorkerCount(); i++)
        {
            EmployeeData employee = Room.GetEmployee(i);
            if (EmployeeFilter(employee) && !HasMember(employee.id))
                AddBehaviour(employee);
        }
    }

    protected void OnEndEnter() => ClearBehaviours();
}
