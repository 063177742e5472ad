/*
 * Runs guides inside a started game and checks what they take, what they give back and when they
 * may not start. While a guide runs, time, saving and the free camera can be switched off and the
 * UINovice overlay is up; AssertTheGameIsBack checks that all this is undone. GuideSystem holds
 * one current guide, and a start is a request that takes effect over later steps, so tests wait
 * with StepUntil before they look.
 */
using Larkspur.Core.Tests.Hotel;

namespace Larkspur.Core.Tests.Progression;

public sealed class GuideTests : HotelTest
{
    public GuideTests()
    {
        // The condition does work as well: at each poll it closes one open screen other than
        // UIMain. The frame limit keeps an early moment with UIMain alone from ending the wait
        // before later screens have opened.
        StepUntil(() =>
        {
            var screens = UIManager.Instance.Collection.list;
            screens.Find(screen => screen.name != nameof(UIMain) && screen.IsOpen)?.controller!.Close();
            return Time.Frame > 120 && UIManager.Instance.IsOnly(nameof(UIMain));
        });
        // Forgets the guides already recorded as done, since a completed one would not start
        // again.
        PlayerData.Data.guide.Clear();
    }

    /// <summary>
    /// Asks for a guide and returns it once it is the current one. It suits only guides that are
    /// sure to start; for one that may be refused or end at once, tests call TryStartTutorial
    /// themselves, as this wait might never be met.
    /// </summary>
    private static GuideController Start(string guideId, int step = GuideSystem.OwnStart, string? file = null)
    {
        GuideSystem.TryStartTutorial(guideId, step, file, null);
        StepUntil(() => GuideSystem.CurrentIs(guideId));
        return GuideSystem.current!;
    }

    /// <summary>
    /// Needs a guide that has ended or is just ending; the two steps let its objects go before they
    /// are looked for.
    /// </summary>
    private static void AssertTheGameIsBack()
    {
        Step(2);
        Assert.False(GuideSystem.IsBusy || UINovice.Instance is not null || World.Find<GuideController>() is not null);
        Assert.True(TimeSystem.Instance.Active && Time.Scale == 1 && SaveSystem.Instance.SaveEnable && Game.Instance.active);
        Assert.True(CameraController.Instance is { active: true, freeCamera.IsRunning: true });
    }

    [Fact]
    public void A_guide_that_fails_while_it_has_the_camera_gives_everything_back_and_is_not_recorded()
    {
        var guide = Start(GuideIds.Toy);
        guide.NextStep();
        // The free camera stops when the guide takes over, so the failure below hits while there
        // is something to give back.
        StepUntil(() => !CameraController.Instance.freeCamera.IsRunning);
        // Stopping the tree from outside counts as a failure and not as completion, so the guide
        // may still be started afterwards.
        guide.BehaviorTree.Stop();

        AssertTheGameIsBack();
        Assert.True(GuideSystem.CanStartTutorial(GuideIds.Toy));
        Assert.Contains("引导错误", Assert.Single(Errors));
    }

    /// <summary>
    /// The first case names a tree file that is not there, the second a real file with a step it
    /// does not have. The file overrides the tree that the guide's own id would load.
    /// </summary>
    [Theory]
    [InlineData("Guide_Missing", GuideSystem.OwnStart), InlineData(GuideIds.Novice, 99999)]
    public void A_start_that_fails_leaves_nothing_behind(string file, int step)
    {
        GuideSystem.TryStartTutorial(GuideIds.Spring, step, file, null);
        StepUntil(() => !GuideSystem.IsBusy);
        AssertTheGameIsBack();
        Assert.NotEmpty(Errors);
    }

    [Fact]
    public void Guides_that_are_due_together_run_one_after_the_other_with_saving_off_for_both()
    {
        // The quest may not be in the book yet, so it is created if missing. It has to be ended
        // before CheckStart looks at what is due.
        var quest = HotelData.Quest.FindOfId(10) ?? HotelData.Quest.CreateQuestData(ConfigQuest.FindOfId(10));
        quest.EndThis();
        GuideSystem.CheckStart();
        StepUntil(() => GuideSystem.CurrentIs(GuideIds.Novice));
        GuideSystem.current!.GuideComplete();

        // CheckStart is not called again, so the second guide comes from the same check as the
        // first.
        StepUntil(() => GuideSystem.CurrentIs(GuideIds.Pet));
        Assert.False(GuideSystem.IsTutorialNotCompleted(GuideIds.Novice));
        // If the first guide's ending gave saving and time back after the second had begun, both
        // would be on here and a half-done guide could be saved.
        Assert.False(SaveSystem.Instance.SaveEnable || TimeSystem.Instance.Active);
        Assert.True(UINovice.Instance!.dialoguePanel.IsActive);
        Assert.Empty(Errors);
    }

    [Fact]
    public void No_guide_starts_while_a_toy_is_in_hand()
    {
        var toys = ToySystem.Instance;
        StepUntil(() => toys.Initialized);
        PlayerData.Data.AddToy(ConfigToy.FindOfId(1), 1, save: false);
        Assert.True(toys.StartPlaceToyPreview(PlayerData.Data.FindToy(1)!, null));
        // The preview is built over several steps, and the toy is in hand only when the placer has
        // its item.
        StepUntil(() => World.Find<ToyPlacer>()?.ToyItem is not null);

        GuideSystem.TryStartTutorial(GuideIds.Pet);
        // A start is not immediate, so a refusal counts only after enough steps for a guide to
        // have appeared.
        Step(30);
        Assert.False(GuideSystem.IsBusy);

        // Once the toy is put away the same guide is free to start.
        toys.StopPlaceToyPreview();
        Step(2);
        Start(GuideIds.Pet);
    }

    [Fact]
    public void A_guide_folds_the_open_hours_board_away_so_that_the_side_buttons_it_points_at_come_back()
    {
        var timeline = UIMain.Instance!.SceneObject.FindInChildren<UITimeline>()!;
        timeline.Open();
        // The opened board blocks the button groups beneath it, which a guide could then point at
        // in vain.
        Assert.All(timeline.beneath, group => Assert.False(group.Interactable));

        Start(GuideIds.Toy);
        Assert.All(timeline.beneath, group => Assert.True(group.Interactable && group.Alpha == 1));
    }

    [Fact]
    public void No_guide_starts_over_the_mini_game_and_one_may_once_it_has_closed()
    {
        HotelMiniGame.Instance.Start();
        // Waiting for other screens to close leaves the mini game as the one reason for the
        // refusal below.
        StepUntil(() => World.Find<MiniGameCore>() is not null && UIManager.Instance.IsOnly(nameof(UIMain)));
        GuideSystem.TryStartTutorial(GuideIds.Pet);
        Step(30);
        Assert.False(GuideSystem.IsBusy);

        HotelMiniGame.Instance.Close();
        StepUntil(() => !HotelMiniGame.Instance.IsOpen);
        Start(GuideIds.Pet);
    }

    [Fact]
    public void The_sponsor_s_guide_slips_away_when_he_has_already_left()
    {
        GuideSystem.TryStartTutorial(GuideIds.Sponsor);
        // No sponsor was spawned, so the guide ends by itself. Unlike a broken guide it must log
        // no error.
        StepUntil(() => !GuideSystem.IsBusy);
        AssertTheGameIsBack();
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_screen_that_finishes_closing_after_a_guide_has_taken_the_camera_leaves_it_to_the_guide()
    {
        // Puts the camera at a far-off point first, so the sponsor comes into view only if the
        // guide's camera really leads there.
        CameraController.Instance.FreeFollow(new Vector2(1000, 1000), jump: true);
        SponsorManager.Instance.SpawnSponsorMan();
        StepUntil(() => GuideSystem.current?.SceneObject.Get<VirtualCamera>() is not null, 60);

        // A room screen frees the camera at the end of its closing, and the guide may begin as soon as it starts closing.
        CameraController.Instance.FreeLook();
        // The condition also plays the guide: it moves on when a line of dialogue has been fully
        // shown. It ends with a finger on screen or with the guide gone, and the next assertion
        // tells the two apart.
        StepUntil(() =>
        {
            if (GuideSystem.current is { InDialogue: true } guide && UINovice.Instance!.IsDialogueEnd())
                guide.NextStep();
            return UINovice.Instance?.FingerTarget is not null || !GuideSystem.IsBusy;
        });

        // The finger lies inside the view only if the guide kept its camera after FreeLook.
        Assert.True(UINovice.Instance?.FingerTarget is { } finger && Rect.FromMinMax(Vector2.Zero, View.Size).Contains(finger));
        GuideSystem.current!.EndGuide();
        AssertTheGameIsBack();
    }

    [Fact]
    public void A_dialogue_that_starts_while_the_box_slides_out_brings_it_back()
    {
        Start(GuideIds.Pet);
        var overlay = UINovice.Instance!;
        Run(1);
        overlay.EndDialogue();
        // Five steps are enough to begin the slide out but not to finish it, so StartDialogue
        // meets a box that is still moving.
        Step(5);
        overlay.StartDialogue();
        Run(1);
        Assert.True(overlay.IsDialogueEnd() && overlay.dialoguePanel.IsActive);
        // An active panel could still be outside the view, so its position is checked too.
        Assert.True(overlay.dialogueContent.Widget.WorldRect.Bottom > 0);
    }

    [Fact]
    public void Quitting_in_a_guide_keeps_what_came_before_it_and_nothing_that_it_gave()
    {
        HotelData.Data.SetMoney(777);
        Start(GuideIds.Operator);
        // Shows that the guide has already given its operator; without this the empty list at the
        // end would prove nothing.
        Assert.NotEmpty(PlayerData.Data.Operators);

        QuitAndReturn();
        StartGame();
        // The moment away is paid at once, without a welcome back: a fraction of a coin of wages.
        Assert.Equal(777, Coins, 0.01);
        Assert.Empty(PlayerData.Data.Operators);
    }

    // What the monkey calls a hang at once: the wait goes on, but nothing can end it but its time-out.
    [Theory]
    [InlineData("screen"), InlineData("guest"), InlineData("room")]
    public async Task A_step_that_waits_for_what_cannot_come_says_what_it_waits_for_until_it_is_there(string kind)
    {
        var guide = Build(kind == "screen" ? "{ GuidePet: {}, GuideController: {} }" : "{ GuideNovice: {}, GuideController: {} }")
            .Require<GuideController>();
        guide.InitGuideController();
        var tree = guide.BehaviorTree;
        // The guide's own tree is replaced by a single waiting node. Its time-out of 60 lies far
        // beyond the few steps taken here, so the wait is still on when it is examined.
        tree.Asset = TreeAsset.FromData(DataNode.Parse(
            kind == "screen" ? "WaitForUI: { name: UISetting, timeout: 60 }" : "WaitForBool: { done: $Checked, timeout: 60 }",
            "test.yaml"));
        var arrival = Hotel.SpawnWalkersMapPos(1);
        StepUntil(() => arrival.IsCompleted);
        var guest = (await arrival)!.Leader;
        StepUntil(() => guest.behaviour.TreeName == "QueueAndOrder");
        (Action Cut, Action? Restore, string Missing) wait = kind switch
        {
            "screen" => (() => { }, () => UIManager.Instance.OpenUI(nameof(UISetting)), "the screen UISetting"),
            "guest" => (guest.Destroy, null, $"the guest {guest.SceneObject.Name}"),
            _ => (() => tree.SetVariable("RoomId", 99999), () => tree.SetVariable("RoomId", Kitchen), "room 99999"),
        };
        // The screen case is built with GuidePet and has no GuideNovice, hence the null check.
        guide.SceneObject.Get<GuideNovice>()?.WaitForGuestCheckIn(guest.SceneObject);
        tree.Play();
        Step(2);
        // The screen is closed from the start and so is missing already; the guest and the room
        // are still within reach until Cut.
        if (kind != "screen")
            Assert.Null(guide.Unreachable);

        // Cut takes away what is waited for and Restore brings it back. Restore is null for the
        // guest, who cannot return once destroyed.
        wait.Cut();
        Step(2);
        Assert.Contains(wait.Missing, guide.Unreachable);
        if (wait.Restore is null)
            return;

        wait.Restore();
        StepUntil(() => guide.Unreachable is null);
        // Unreachable only reports: the wait goes on and can still be met.
        Assert.True(tree.IsPlaying);
    }

    [Fact]
    public void The_sponsor_s_guide_says_so_when_he_is_gone_from_under_its_finger()
    {
        SponsorManager.Instance.SpawnSponsorMan();
        StepUntil(() =>
        {
            if (GuideSystem.current is { InDialogue: true } running && UINovice.Instance!.IsDialogueEnd())
                running.NextStep();
            return UINovice.Instance?.FingerTarget is not null;
        }, 60);
        var guide = GuideSystem.current!;
        // Clear while the sponsor stands there, so the message below comes from his removal.
        Assert.Null(guide.Unreachable);

        SponsorManager.Instance.SponsorMan!.SceneObject.Destroy();
        Step(2);
        Assert.Contains("the sponsor", guide.Unreachable);
    }

    /// <summary>
    /// The first call reads a property that the guide offers. Destroy and OnBegin are refused by
    /// name, though components have such methods. The last is found by name, but fails when called
    /// with a Double, hence the different message.
    /// </summary>
    [Theory]
    [InlineData("{ methodName: get_IsSponsorWaiting, result: $Answer }", null)]
    [InlineData("{ methodName: Destroy }", "Unable to invoke method with component:Destroy")]
    [InlineData("{ methodName: OnBegin }", "Unable to invoke method with component:OnBegin")]
    [InlineData("{ methodName: GetUIObjectPos, parameters: [[Double, 1.5]] }", "Blow up in fantastic ways!")]
    public void A_tree_can_call_only_what_a_guide_offers(string call, string? error)
    {
        var tree = Build("{ GuideSponsor: {}, GuideController: {} }").Add<TreeRunner>();
        tree.Asset = TreeAsset.FromData(DataNode.Parse($"InvokeGuideBehaviourFunction: {call}", "test.yaml"));
        tree.Play();
        Step(2);
        Assert.Equal(error is null ? TaskResult.Success : TaskResult.Failure, tree.Status);
        // No sponsor was spawned here, so the answer is false; a variable left unset would not
        // equal it.
        if (error is null)
            Assert.Equal(false, tree.FindVariable("Answer")!.BoxedValue);
        else
            Assert.Contains(error, Assert.Single(Errors));
    }
}
