/*
 * Lets playtest scripts click rooms and furniture, wait for their state and move the clock. Most
 * public methods hand rig.Until a condition, words for what is awaited and a limit in seconds. The
 * conditions look rooms and items up afresh at each call, so they see what the game has changed
 * meanwhile. Clicks go through TurnToAndClick, which moves the view before it seeks a point to
 * hit.
 */
namespace Larkspur.Playtest.Scripts;

/// <summary>Watching rooms and their furniture. A room is named by its id, an item by its place in the room.</summary>
public static class RoomWords
{
    private const double DaySeconds = 780;

    /// <summary>Turns the view to a room and clicks its floor.</summary>
    [Word("click-room")]
    public static void ClickRoom(Rig rig, int roomId) =>
        TurnToAndClick(rig, RoomOf(roomId).AreaCenter, RoomOf(roomId).GetAreaSelector()!);

    [Word("click-item")]
    public static void ClickItem(Rig rig, int roomId, int locateId) =>
        TurnToAndClick(rig, ItemOf(roomId, locateId).GetCenterPosition(), ItemOf(roomId, locateId).SceneObject);

    /// <summary>
    /// The text must match in full, and only while the message is running; a room without a monitor
    /// or message just keeps the wait going.
    /// </summary>
    [Word("until sign")]
    public static void UntilSign(Rig rig, int roomId, string text, double seconds = DaySeconds) => rig.Until(
        () => RoomOf(roomId).Monitor?.message is { IsRunning: true } sign && sign.Text == text,
        $"the sign to say {text}",
        seconds);

    /// <summary>Waits until a room has that many workers on the map, and that many of them at work.</summary>
    [Word("until staff")]
    public static void UntilStaff(Rig rig, int roomId, int present, int working, double seconds = DaySeconds) => rig.Until(
        () => RoomOf(roomId).workers is var workers && workers.Count == present && workers.Count(IsWorking) == working,
        $"{present} workers in room {roomId}, {working} of them at work",
        seconds);

    /// <summary>
    /// Both the room's own flag and the dirt object in the scene must agree with the wanted state.
    /// A room that is no RoomGuest never meets the condition.
    /// </summary>
    [Word("until dirty")]
    public static void UntilDirty(Rig rig, int roomId, bool dirty = true) => rig.Until(
        () => RoomOf(roomId) is RoomGuest room && room.IsDirty == dirty && room.dirt!.IsActive == dirty,
        "the dirt to change",
        DaySeconds);

    /// <summary>
    /// Lamps and daylight must agree: with lit true, each lamp's light is active and the intensity
    /// is below 1. A lamp without a light instance matches neither state.
    /// </summary>
    [Word("until lamps")]
    public static void UntilLamps(Rig rig, bool lit, double seconds = 5) => rig.Until(
        () => World.FindAll<StreetLamp>().All(lamp => lamp.lampLight.instance?.IsActive == lit) && Lighting.Intensity < 1 == lit,
        "the lamps to switch",
        seconds);

    /// <summary>
    /// Counts occupied seats over the room's preset items, and the number must be exact, not merely
    /// reached.
    /// </summary>
    [Word("until seated")]
    public static void UntilSeated(Rig rig, int roomId, int people, double seconds = DaySeconds) => rig.Until(
        () => RoomOf(roomId).FindPresetItems().Sum(item => item.Preset!.seats.Count(IsSatOn)) == people,
        $"{people} people on the seats of room {roomId}",
        seconds);

    [Word("expect-roof")]
    public static void ExpectRoof(Rig rig, int roomId, bool shown) =>
        rig.Until(() => RoomOf(roomId).roof!.IsActive == shown, "the roof to change", 1);

    [Word("expect-lock")]
    public static void ExpectLock(Rig rig, int slot, bool shown) => rig.Until(
        () => RoomManager.Instance.FindOfType<RoomParking>()!.FindOfLocateId(slot)!.locker!.IsActive == shown,
        "the lock to change",
        1);

    /// <summary>An item shows exactly one model: that of a level, solid or as a faded preview.</summary>
    [Word("expect-model")]
    public static void ExpectModel(Rig rig, int roomId, int locateId, int level, bool faded = false) => rig.Until(
        () => ItemOf(roomId, locateId).SceneObject.Children
                .Where(child => child.IsActive && child.Name.Contains("_lv")).ToList() is [var model]
            && model.Name.Contains($"_lv{level}")
            && model.FindAllInChildren<SpriteRenderer>().TrueForAll(sprite => sprite.Alpha < 1 == faded),
        $"the model of level {level}",
        1);

    /// <summary>For set-up: moves the clock on to a time of day, through the events on the way.</summary>
    [Word("jump-clock")]
    public static void JumpClock(Rig rig, TimeSpan time)
    {
        rig.UntilRunning();
        TimeSystem.Instance.JumpTime(time);
        // Comes after the jump, so that the light is worked out from the new time.
        NightSystem.Instance.UpdateLightByTime();
    }

    private static Room RoomOf(int roomId) =>
        RoomManager.Instance.FindOfId(roomId) ?? throw new PlaytestFailure($"There is no room {roomId}.");

    /// <summary>
    /// An item's number counts only within its room, so the room is resolved first and a wrong room
    /// is reported as such.
    /// </summary>
    private static RoomItem ItemOf(int roomId, int locateId) =>
        RoomOf(roomId).FindRoomItemOfLocateId(locateId) ?? throw new PlaytestFailure($"Room {roomId} has no item {locateId}.");

    private static bool IsWorking(Worker worker) => worker.controller.IsState((int)ActionType.Work);

    /// <summary>
    /// Having a user is not enough: one who is still 0.2 away from the place of use does not count,
    /// one within 0.05 does.
    /// </summary>
    private static bool IsSatOn(Seat seat) => seat.User is { } user && Vector2.Distance(user.Position2D, seat.UsePos) < 0.05f;

    private static void TurnToAndClick(Rig rig, Vector2 centre, SceneObject target)
    {
        CameraController.Instance.FreeFollow(centre, jump: true);
        rig.Run(0.6);
        // The point is sought only now, because what can be hit depends on where the view has come
        // to rest; null means that nothing of the target can be clicked.
        rig.ClickAt(Targets.PointOn(target) ?? throw new PlaytestFailure($"\"{target.FullPath}\" is out of reach."));
    }
}
