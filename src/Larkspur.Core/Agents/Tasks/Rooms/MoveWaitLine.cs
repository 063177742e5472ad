namespace Larkspur.Core.Agents.Tasks.Rooms;

/// <summary>
/// Joins a queue, once, and reads the guest's place in it. Looped with a move, it follows the queue. Fails when full.
/// </summary>
public class MoveWaitLine : ActionTask
{
    public readonly Shared<SceneObject> target = new();

    /// <summary>Stand with the rest of the group.</summary>
    public readonly Shared<bool> group = new();

    public readonly Shared<Vector2> linePos = new();
    public readonly Shared<Vector2> lineDir = new();
    public readonly SharedWaitLine currWaitLine = new();

    private readonly Run _run = new();

    protected override TaskRun State => _run;

    /// <summary>The lines it queues in; a task built on this one names them for its run.</summary>
    public WaitLines? WaitLines
    {
        get => _run.waitLines;
        protected set => _run.waitLines = value;
    }

    public bool HasWaitLine => currWaitLine.Value is { Id: not 0 };

    protected override void OnStart()
    {
        _run.guest = target.Value.IfAlive()?.Get<GuestController>();
        if (WaitLines is null)
        {
            this.Error("排队任务出错,空队列");
        }
        else if (!HasWaitLine && _run.guest is not null && WaitLines.Enqueue(_run.guest, group.Value) is { } place)
        {
            currWaitLine.Value = place.point.owner;
        }
    }

    protected override TaskResult OnTick()
    {
        if (_run.guest is null)
        {
            return this.Fail($"{GetType().Name}更新排队失败,目标丢失");
        }

        if (currWaitLine.Value is not { } line)
        {
            return TaskResult.Failure;
        }

        if (line.lastChangeTime > _run.lastLineTime && line.FindMe(_run.guest) is { } me)
        {
            linePos.Value = me.place.position;
            lineDir.Value = Direction.ToVector2(me.place.direction);

            // The line may move again later in this frame, under the same time stamp, so only an older one counts as read.
            _run.lastLineTime = line.lastChangeTime < Time.Now ? line.lastChangeTime : 0;
        }

        return TaskResult.Success;
    }

    protected override void OnTreeComplete()
    {
        currWaitLine.Value = null;
        _run.lastLineTime = 0;
    }

    private sealed class Run : TaskRun
    {
        public GuestController? guest;
        public float lastLineTime;
        public WaitLines? waitLines;

        public override void Reset() => (guest, lastLineTime, waitLines) = (null, 0, null);
    }
}
