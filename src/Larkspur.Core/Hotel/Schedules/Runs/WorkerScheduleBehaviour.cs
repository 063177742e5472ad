namespace Larkspur.Core.Hotel.Schedules.Runs;

/// <summary>One employee's run of a staff tree. The tree lives on the room's object, and the worker is spawned into it.</summary>
public abstract class WorkerScheduleBehaviour(string treeName, Room room, EmployeeData data, Schedule owner)
    : ScheduleBehaviour(owner)
{
    public readonly EmployeeData data = data;
    public readonly TreeAsset? externalBehaviorTree = AssetManager.Instance.GetFromTypeGroup<TreeAsset>(treeName);
    public TreeRunner behaviorTree = null!;
    public readonly Room room = room;

    public bool IsRunning => behaviorTree.IfAlive()?.Status == TaskResult.Running;

    /// <summary>Makes the tree. <paramref name="timePoint"/> says how far through its window the schedule is, 0 to 1.</summary>
    public void Init(float timePoint)
    {
        behaviorTree = owner.Owner.SceneObject.Add<TreeRunner>();
        behaviorTree.Asset = externalBehaviorTree;
        behaviorTree.SetVariable("Time", timePoint);
        if (behaviorTree.FindVariable("room") is not null)
            behaviorTree.SetVariable("room", room);
    }

    public void Start()
    {
        Tools.OnEndOnce(behaviorTree, OnBehaviorEnd);
        behaviorTree.Play();
    }

    public void Start(float timePoint)
    {
        Init(timePoint);
        OnInit();
        Start();
    }

    /// <summary>Calls back when the tree reaches its "OnComplete" step.</summary>
    public void SubscribeOnComplete(Action complete)
    {
        if (behaviorTree.FindRun<Invoke.Run>("OnComplete") is { } step)
            step.action += complete;
        else
            Dbg.ErrorT(this, "SubscribeOnComplete");
    }

    public void Pause() => behaviorTree.Pause();

    public void Destroy()
    {
        try
        {
            OnDestroy();
        }
        catch (Exception exception)
        {
            Utility.Error(exception, this);
        }

        // Stopped first, so that it cannot move its worker once more in the frame in which another run takes over.
        behaviorTree.IfAlive()?.Stop();
        behaviorTree.IfAlive()?.Destroy();
    }

    protected virtual void OnInit()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected void SpawnWorker(Action<Worker>? spawned = null)
    {
        Spawn.Run spawn = behaviorTree.RequireRun<Spawn.Run>();
        var asked = spawn.Hold;

        // A worker who comes after this tree was given back belongs to the room alone, and the tree is none of theirs.
        room.GetOrAddWorker(data, worker =>
        {
            if (spawn.OnSpawn(worker.GameObject, asked))
                spawned?.Invoke(worker);
        });
    }

    /// <summary>
    /// Spawns the worker and sets the tree's pose to their work slot and work animation. Gives that slot's place.
    /// </summary>
    protected PosDir? SpawnWorkerForSlot()
    {
        AnimatorPlay pose = behaviorTree.RequireTask<AnimatorPlay>();
        var tree = behaviorTree;
        SpawnWorker(worker => pose.animName[tree].Value = worker.controller.CustomWorkAnimName);
        if (room.FindWorkSlotOfIndex(data.locateId)?.GetPoint() is not { } place)
            return null;

        SetPosDir stand = behaviorTree.RequireTask<SetPosDir>();
        stand.position[tree].Value = place.position;
        stand.direction[tree].Value = Direction.ToVector2(place.direction);
        return place;
    }

    private void OnBehaviorEnd(TreeRunner tree)
    {
        if (owner.Owner.IsAlive())
            owner.BehaviorEnd(this);
    }
}
