namespace Larkspur.Core.Progression.Guide.Behaviours;

/// <summary>
/// The first guide, which follows one guest from the road to their first meal, and its later parts about the spring and
/// the car park. The hotel lives on around it, a little faster than usual, but nobody else arrives.
/// </summary>
public sealed partial class GuideNovice : GuideBehaviour
{
    private const float Speed = 1.5f;
    private const int QuestLine = 11035;

    /// <summary>Game seconds that the guest's meal takes, far less than an ordinary one.</summary>
    private const float MealTime = 600;

    /// <summary>The room that each touring step shows.</summary>
    private static readonly Dictionary<int, int> RoomOfStep = new()
    {
        [12022] = 5001,
        [GuideSystem.SpringStep] = 7001,
        [GuideSystem.ParkingStep] = 4001,
    };

    private SceneObject? _checkedInGuest;
    private int _lastLine;

    /// <summary>The guest waits for the guide to tell them what to do next.</summary>
    private bool _guestIsHeld;

    private GuestController Guest => _checkedInGuest!.Require<GuestController>();

    /// <summary>A step that waits for the guest to do something waits in vain once the guest has gone.</summary>
    public override string? MissingFromHotel =>
        _checkedInGuest is not null && !_checkedInGuest.IsAlive()
        && BehaviorTree.FindTasks<WaitForBool>().Any(wait => BehaviorTree.RunOf(wait).Entered)
            ? $"the guest {_checkedInGuest.Name}, who has gone"
            : BehaviorTree.FindVariable("RoomId")?.BoxedValue is int roomId && RoomManager.Instance.FindOfId(roomId) is null
                ? $"room {roomId}, which this hotel has not"
                : null;

    public void WaitForGuestCheckIn(SceneObject guest)
    {
        _checkedInGuest = guest;
        Guest.SetRoomOrderBehaviorEvent(
            WhileRunning(() => Hold("Checked"), Guest.OnCheckInSuccess), _ => SendGuestAway(), SendGuestAway);
    }

    public void WaitForBackRoom()
    {
        GuestController guest = Guest;
        guest.OnCheckInSuccess();
        guest.behaviour.RequireRun<InvokeEndOfFrame.Run>().action = null;
        guest.behaviour.OnEndOnce(_ =>
        {
            guest.model.ShowHandbag(false);
            if (!IsDoomed)
                Hold("ToRoom");
        });
    }

    public void GotoDiningRoom()
    {
        BehaviorTree.SetVariable("Guest", _checkedInGuest);
        if (!Guest.StartOutRoomAction(RoomType.DiningRoom))
        {
            EndGuide();
            return;
        }

        _guestIsHeld = false;
        Guest.behaviour.Started += OnWaitForEat;
    }

    /// <summary>Once the guest has a table: makes the meal a short one, and has its end reported to the step.</summary>
    public void OnWaitForEat(TreeRunner tree)
    {
        if (tree.TreeName != "GoRoom")
            return;

        GuestController guest = Guest;
        tree.Started -= OnWaitForEat;
        tree.RequireRun<Invoke.Run>("OnItemPoseEnd").action +=
            () => guest.SceneObject.Get<AgentAnimator>()?.Play(AgentAnimType.Idle);
        tree.RequireRun<UseRoomItem.Run>().onFindItem += _ => ShortenMeal(guest);
        tree.RequireRun<Invoke.Run>("OnSuccess").action = WhileRunning(() => Hold("Eat"), guest.VoidNextOutRoomAction);
        tree.RequireRun<Invoke.Run>("OnFail").action = () =>
        {
            _guestIsHeld = true;
            WhileRunning(EndGuide, guest.VoidNextOutRoomAction)();
        };
    }

    /// <summary>Aims the step's first straight move, which carries the camera, at a room.</summary>
    public void MoveCameraToRoom(int roomId)
    {
        if (RoomManager.Instance.FindOfId(roomId) is { } room)
            BehaviorTree.RequireRun<SimpleMoveTo.Run>().Position = room.AreaCenter;
        else
            EndGuide();
    }

    public void ShowUIMainFeature(bool show) => UIMain.Instance?.ShowHiddenFeatures(show);

    public void ShowOffMainQuest() => UIMain.Instance?.ShowOffMainQuestButton();

    /// <summary>Gives the overlay a copy of the step's guest, to stand beside their lines.</summary>
    public void SetGuestSpeaker()
    {
        GuestData guest = BehaviorTree.GetVariable<SceneObject>("Guest")!.Require<GuestController>().GuestData;
        AssetManager.Instance.InstantiateAsyncSafe(AssetHelper.GuestModel1Prefab(guest.Config.model1), Vector2.Zero, model =>
        {
            model.FindInChildren<IsoSpriteSorting>()?.Enabled = false;
            if (UINovice.Instance is { } overlay)
                overlay.SetGuest(model);
            else
                Tools.DestroyInstance(model);
        });
    }

    protected internal override void OnBegin()
    {
        HotelManager.Instance.SetActive(false);
        Time.Scale = Speed;
    }

    protected internal override void OnEnd()
    {
        Time.Scale = 1;
        TimeSystem.Instance.Active = true;
        CameraController.Instance.FreeLook();
        HotelManager.Instance.SetActive(true);
        if (!_checkedInGuest.IsAlive())
            return;

        // A guest who is in the middle of something, like queueing at the hall, carries on with that.
        Guest.behaviour.Started -= OnWaitForEat;
        if (_guestIsHeld)
            Guest.VoidNextOutRoomAction();
    }

    protected internal override void OnStopDialogue()
    {
        if (_lastLine == QuestLine)
            ShowOffMainQuest();
    }

    protected internal override void OnEnterDialogue() => _lastLine = Guider.ConfigData.id;

    protected internal override void OnBeforeBehaviorStart(GuideStep step)
    {
        BehaviorTree.SetVariable("Guest", _checkedInGuest);
        if (RoomOfStep.TryGetValue(step.stepId, out int roomId))
            BehaviorTree.SetVariable("RoomId", roomId);
    }

    private static void ShortenMeal(GuestController guest)
    {
        guest.SetItemActionTime(MealTime);
        if (RoomDining.Instance?.FindOrder(guest, group: false) is { } order)
            order.timeLength = MealTime;
        else
            Dbg.ErrorT(guest, $"OrderNotFound: {guest}");
    }

    /// <summary>The guest has done what the step was waiting for, and waits for the guide to send them on.</summary>
    private void Hold(string variable)
    {
        _guestIsHeld = true;
        Guest.HoldForGuide();
        BehaviorTree.SetVariable(variable, true);
    }

    private void SendGuestAway()
    {
        Guest.LeaveHotel();
        if (!IsDoomed)
            EndGuide();
    }

    /// <summary>A hook in the guest's tree can outlive the guide. The guest then does what they would have done anyway.</summary>
    private Action WhileRunning(Action inGuide, Action afterwards) => () => (IsDoomed ? afterwards : inGuide)();
}
