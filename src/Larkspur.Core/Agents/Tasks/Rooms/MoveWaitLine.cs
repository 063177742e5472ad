namespace Larkspur.Core.Agents.Tasks.Rooms;

/// <summary>
/// Joins a queue, once, and reads the guest's place in it. Looped with a move, it follows the queue. Fails when full.
/// </summary>
public class MoveWaitLine : ActionTask<MoveWaitLine.Run>
{
    public readonly Shared<SceneObject> target = new();

    /// <summary>Stand with the rest of the group.</summary>
    public readonly Shared<bool> group = new();

    public readonly Shared<Vector2> linePos = new();
    public readonly Shared<Vector2> lineDir = new();
    public readonly SharedWaitLine currWaitLine = new();

    public bool HasWaitLine(TaskRun run) => currWaitLine[run].Value is { Id: not 0 };

    protected override void OnStart(Run run)
    {
        run.guest = target[run].Value.IfAlive()?.Get<GuestController>();
        if (run.waitLines is not { } lines)
        {
            run.Error("排队任务出错,空队列");
        }
        else if (!HasWaitLine(run) && run.guest is not null && lines.Enqueue(run.guest, group[run].Value) is { } place)
        {
            currWaitLine[run].Value = place.point.owner;
        }
    }

    protected override TaskResult OnTick(Run run)
    {
        if (run.guest is null)
        {
            return run.Fail($"{GetType().Name}更新排队失败,目标丢失");
        }

        if (currWaitLine[run].Value is not { } line)
        {
            return TaskResult.Failure;
        }

        if (line.lastChangeTime > run.lastLineTime && line.FindMe(run.guest) is { } me)
        {
            linePos[run].Value = me.place.position;
            lineDir[run].Value = Direction.ToVector2(me.place.direction);

            // The line may move again later in this frame, under the same time stamp, so only an older one counts as read.
            run.lastLineTime = line.lastChangeTime < Time.Now ? line.lastChangeTime : 0;
        }

        return TaskResult.Success;
    }

    protected override void OnTreeComplete(Run run)
    {
        currWaitLine[run].Value = null;
        run.lastLineTime = 0;
    }

    public sealed class Run : TaskRun
    {
        public GuestController? guest;
        public float lastLineTime;

        /// <summary>The lines it queues in; a task built on this one names them for its run.</summary>
        public WaitLines? waitLines;

        public override void Reset() => (guest, lastLineTime, waitLines) = (null, 0, null);
    }
}
