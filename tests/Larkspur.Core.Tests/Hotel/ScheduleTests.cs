/*
 * Checks that room schedules keep staff in the right place when people are hired, fired or moved
 * at awkward moments, and that guests rest between actions. Tests jump the clock to a chosen point
 * of the day, change the staff, then run the game until the expected number is at work.
 * RoomScheduler is asked directly where it matters which schedule holds a worker.
 */
namespace Larkspur.Core.Tests.Hotel;

public sealed class ScheduleTests : HotelTest
{
    /// <summary>
    /// Counts those in the Work state, while workers.Count also includes people who are still on
    /// their way.
    /// </summary>
    private static int AtWork(int roomId) =>
        RoomOf(roomId).workers.Count(worker => worker.controller.IsState((int)ActionType.Work));

    [Fact]
    public void Firing_and_rehiring_on_the_spot_leaves_one_worker_at_work()
    {
        Hotel.FireEmployeeFromRoom(RoomOf(Kitchen), null);
        Run(2);
        Hotel.HireEmployeeToRoom(Kitchen);
        StepUntil(() => AtWork(Kitchen) == 1, 60);
        // Time for a second worker to turn up, should the firing and the hiring both have left one
        // behind.
        Run(30);
        Assert.Equal((1, 1), (RoomOf(Kitchen).workers.Count, AtWork(Kitchen)));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_hire_who_arrives_before_the_others_is_set_to_work_once()
    {
        JumpTo("14:31");
        Run(3);
        JumpTo("15:01");
        Step(5);
        // Puts the first chef far away, so that the new one reaches the kitchen before them.
        RoomOf(Kitchen).workers[0].GameObject!.Position2D += new Vector2(50, 0);
        JumpTo("15:59");
        Hotel.HireEmployeeToRoom(Kitchen);
        var firstChefsWalk = RoomOf(Kitchen).SceneObject.Require<RoomScheduler>().FindScheduleById(1001)!;
        StepUntil(() => AtWork(Kitchen) == 1, 60);
        // The first chef is still walking, so the hire began work alone; the walk's end must then
        // add one worker and not start the hire again.
        Assert.True(firstChefsWalk.IsRunning);

        StepUntil(() => AtWork(Kitchen) == 2, 60);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_hire_who_arrives_before_the_evening_opening_is_not_sent_home()
    {
        JumpTo("15:01");
        Step(5);
        Hotel.HireEmployeeToRoom(Kitchen);
        var scheduler = RoomOf(Kitchen).SceneObject.Require<RoomScheduler>();
        var hire = (WorkerSchedule)scheduler.FindScheduleOfType(ScheduleType.Hire, inSchedule: false)!;
        var home = (WorkerSchedule)scheduler.FindScheduleById((int)ScheduleType.GetOffWork)!;
        var hired = RoomOf(Kitchen).GetEmployee(1);
        // The hire leaves this schedule on arrival, which serves here as the sign that they have
        // come.
        StepUntil(() => !hire.HasMember(hired.id), 60);

        // Makes sure that the arrival fell before the evening opening, without which the next
        // check would prove nothing.
        Assert.True(TimeSystem.timeId < 160000);
        Assert.False(home.HasMember(hired.id));
        StepUntil(() => AtWork(Kitchen) == 2, 60);
    }

    [Fact]
    public void Firing_someone_who_is_at_home_does_not_keep_the_others_at_work_the_next_night()
    {
        Hotel.HireEmployeeToRoom(Kitchen);
        // After closing time, so the reload finds the staff at home when one of them is fired.
        JumpTo("22:30");
        QuitAndReturn();
        StartGame();
        // StartGame has switched the hotel on again, and the base class did this for the first
        // start only.
        Hotel.SetActive(false);
        Hotel.FireEmployeeFromRoom(RoomOf(Kitchen), null);

        JumpTo("16:30");
        StepUntil(() => AtWork(Kitchen) == 1, 60);
        JumpTo("22:01");
        StepUntil(() => RoomOf(Kitchen).workers.Count == 0, 60);
    }

    [Fact]
    public void A_room_built_in_its_opening_hours_runs_that_period_s_schedules_at_once()
    {
        JumpTo("13:30");
        HotelData.Data.SetMoney(90000);
        Assert.True(Hotel.BuildNewRoom(RoomOf(Bar)));
        var scheduler = RoomOf(Bar).SceneObject.Require<RoomScheduler>();
        // Asked right after building, with no step in between: the schedule must already run and
        // not wait for the next opening.
        Assert.True(scheduler.FindScheduleOfType(ScheduleType.Working, inSchedule: true)!.IsRunning);
    }

    [Fact]
    public void A_walk_home_takes_its_worker_from_a_schedule_that_holds_them_without_running()
    {
        var scheduler = RoomOf(Kitchen).SceneObject.Require<RoomScheduler>();
        var evening = (WorkerSchedule)scheduler.FindScheduleById((int)ScheduleType.Working + 1)!;
        var chef = RoomOf(Kitchen).GetEmployee(0);
        // Adding a behaviour makes the chef a member without starting the schedule, so a clean-up
        // that looks at running schedules alone would miss them.
        Assert.NotNull(evening.AddBehaviour(chef));
        Assert.False(evening.IsRunning);

        Hotel.FireEmployeeFromRoom(RoomOf(Kitchen), null);
        Assert.False(evening.HasMember(chef.id));
    }

    [Fact]
    public void A_cleaner_who_is_fired_in_the_middle_of_a_room_gives_it_up()
    {
        var room = (RoomGuest)RoomOf(Single);
        room.DirtRoom();
        StepUntil(() => room.IsCleaning, 30);
        // A room being cleaned is not offered to another cleaner; after the firing it must be
        // found again.
        Assert.Null(RoomManager.Instance.FindDirtyGuestRoom());

        Hotel.FireEmployeeFromRoom(RoomOf(Cleaners), null);
        Assert.Same(room, RoomManager.Instance.FindDirtyGuestRoom());
    }

    [Fact]
    public void A_guest_wants_an_action_again_only_after_its_length_and_its_rest()
    {
        var (history, row) = (new MyActions(), ConfigAction.FindAction(ActionType.WatchTv));
        // Records the action as begun the given time ago and returns what the guest picks now.
        // WatchTv is the one candidate, so Idle means that it was held back.
        ActionType ChoiceAfter(float gameSeconds, bool stopped = true)
        {
            history.StartAction(ActionType.WatchTv, TimeSystem.totalTime - gameSeconds);
            if (stopped)
                history.StopAction(ActionType.WatchTv);
            return SchedulerGuest.Instance.FindGuestRoomActionRandom([ActionType.WatchTv], history).actionId;
        }

        // With a length of 10 and a rest of 20, the guest would still idle after 29 and watch
        // again after 31. An action that was never stopped stays barred however long ago it began.
        Assert.Equal(ActionType.Idle, ChoiceAfter(row.timeLength + row.cd - 1));
        Assert.Equal(ActionType.WatchTv, ChoiceAfter(row.timeLength + row.cd + 1));
        Assert.Equal(ActionType.Idle, ChoiceAfter(row.timeLength + row.cd + 1, stopped: false));
    }
}
