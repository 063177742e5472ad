namespace Larkspur.Core.Agents.Guests;

// Using a piece of furniture: the pose, its length, and telling the item as the use starts and ends.
public sealed partial class GuestController
{
    // Handlers that a guest hands to one tree after another, each made the first time.
    private Action? _onItemActionStart;
    private Action? _onItemActionEnd;
    private Action? _onItemActionPoseEnd;

    /// <summary>Game seconds. It reaches a use that is under way: 0 ends it.</summary>
    public void SetItemActionTime(float time) => behaviour.SetVariable("ActionTime", time);

    public void InitItemActionPose(AgentAnimType anim, float? time, Action? onEnd = null)
    {
        behaviour.RequireRun<AnimatorPlay.Run>("Posing").AnimType = anim;
        if (time is { } length)
        {
            SetItemActionTime(length);
        }

        behaviour.RequireRun<Invoke.Run>("OnItemPoseEnd").action += onEnd ?? (_onItemActionPoseEnd ??= OnItemActionPoseEnd);
    }

    public void InitItemSubAction(AgentAnimType anim, float? time)
    {
        InitItemActionPose(anim, time);
        var progress = behaviour.RequireRun<ActionProgress.Run>();
        progress.onStart += _onItemActionStart ??= OnItemActionStart;
        progress.onComplete += _onItemActionEnd ??= OnItemActionEnd;
    }

    public void OnItemActionPoseEnd() => OnItemActionPoseEnd("FindItem");

    public void OnItemActionPoseEnd(string taskName)
    {
        if (behaviour.FindRun<FindTableSeat.Run>(taskName) is { } seatTask)
        {
            seatTask.OnPoseEnd(SceneObject);
        }
        else
        {
            Dbg.ErrorT(this, "OnItemActionPoseEnd: table not found");
        }
    }

    public void OnItemActionStart() => ItemInUse("道具动作开始,道具丢失:")?.OnItemUseActionStart(SceneObject);

    public void OnItemActionEnd() => ItemInUse("使用道具结束,道具丢失:")?.OnItemUseActionEnd(SceneObject);

    public void OnUseRoomItem(RoomItem item) => Group.Room?.LeaveItem(SceneObject);

    private RoomItem? ItemInUse(string complaint)
    {
        var item = behaviour.GetVariable<RoomItem>("Item").IfAlive();
        if (item is null)
        {
            Dbg.ErrorT(this, complaint + behaviour.TreeName);
        }

        return item;
    }
}
