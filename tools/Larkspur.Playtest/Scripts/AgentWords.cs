namespace Larkspur.Playtest.Scripts;

/// <summary>Watching people and cars. A kind is a controller's name without "Controller": Guest, Car, Dustman, Chef.</summary>
public static class AgentWords
{
    private const double DaySeconds = 780;

    /// <summary>For set-up: from here on only the groups that the script sends for arrive.</summary>
    [Word("no-arrivals")]
    public static void NoArrivals(Rig rig)
    {
        rig.Until(() => Game.IsRunning, "the hotel to run");
        HotelManager.Instance.SetActive(false);
    }

    [Word("arrive on-foot")]
    public static void ArriveOnFoot(Rig rig, int size) => Arrive(rig, () => HotelManager.Instance.SpawnWalkersMapPos(size));

    [Word("arrive by-car")]
    public static void ArriveByCar(Rig rig, int size) => Arrive(rig, () => HotelManager.Instance.SpawnCarsMapPos(size));

    /// <summary>Waits until one of the kind plays that tree or that animation, and turns the view to it.</summary>
    [Word("until agent")]
    public static void UntilAgent(Rig rig, string kind, string doing, double seconds = DaySeconds)
    {
        AgentController? found = null;
        rig.Until(
            () => (found = Agents(kind).FirstOrDefault(agent => IsDoing(agent, doing))) is not null,
            $"a {kind} in {doing}",
            seconds);
        CameraController.Instance.FreeFollow(found!.SceneObject.Position2D, jump: true);
        rig.Step();
    }

    /// <summary>Turns the view to such an agent and clicks it, or the named thing over its head.</summary>
    [Word("click-agent")]
    public static void ClickAgent(Rig rig, string kind, string doing, string? part = null)
    {
        UntilAgent(rig, kind, doing, 60);
        var agent = Agents(kind).First(each => IsDoing(each, doing)).SceneObject;
        var target = part is null ? agent : Targets.Find(part).Find(shown => shown.IsWithin(agent));
        var point = target is null ? null : Targets.PointOn(target);
        rig.ClickAt(point ?? throw new PlaytestFailure($"The {part ?? kind} cannot be clicked."));
    }

    [Word("until barrier")]
    public static void UntilBarrier(Rig rig, string state)
    {
        var gate = World.Find<ETCController>()!.SceneObject;
        rig.Until(() => gate.FindInChildren<Animator>()?.State == state, $"the barrier in {state}", 60);
    }

    /// <summary>Waits until exactly that many of the kind are to be seen on the map.</summary>
    [Word("until agents")]
    public static void UntilAgents(Rig rig, string kind, int count, double seconds = DaySeconds) =>
        rig.Until(() => Agents(kind).Count() == count, $"{count} of the kind {kind}", seconds);

    /// <summary>Exactly that many of the kind stand about doing nothing, as a guest does whom a guide holds.</summary>
    [Word("expect-standing")]
    public static void ExpectStanding(Rig rig, string kind, int count)
    {
        var standing = Agents(kind).Count(agent => agent.behaviour is not { IsPlaying: true });
        if (standing != count)
            throw new PlaytestFailure($"{standing} of the kind {kind} stand about, not {count}.");
    }

    /// <summary>Waits until a speech bubble shows that icon.</summary>
    [Word("until bubble")]
    public static void UntilBubble(Rig rig, string icon, double seconds = 120) => rig.Until(
        () => World.FindAll<AngryBubble>().Any(bubble => bubble.IsRunning && bubble.icon.Sprite?.Name.StartsWith(icon) == true),
        $"a bubble with {icon}",
        seconds);

    [Word("expect-parked")]
    public static void ExpectParked(Rig rig, int cars)
    {
        var slots = RoomManager.Instance.FindOfType<RoomParking>()!.slots;
        rig.Until(
            () => slots.Count(slot => slot.Car?.SceneObject.Position2D == slot.pos) == cars,
            $"{cars} cars, each in a slot of its own",
            60);
    }

    /// <summary>Waits until a room has been paid for one more order.</summary>
    [Word("until served")]
    public static void UntilServed(Rig rig, int roomId, double seconds = DaySeconds)
    {
        var (served, earned) = (false, 0.0);
        using var watch = RoomManager.Instance.FindOfId(roomId)!.orders.Removed
            .Subscribe(order => served |= order.Value.status == OrderStatus.Success);
        rig.Until(
            () =>
            {
                earned = served ? earned : HotelData.Coin.totalEarn;
                return served;
            },
            $"room {roomId} to serve someone",
            seconds);
        if (HotelData.Coin.totalEarn <= earned)
            throw new PlaytestFailure($"Room {roomId} served someone for nothing.");
    }

    private static void Arrive(Rig rig, Action spawn)
    {
        var before = HotelManager.Instance.GuestGroups.Count;
        spawn();
        rig.Until(() => HotelManager.Instance.GuestGroups.Count > before, "the group to set out", 2);
    }

    private static IEnumerable<AgentController> Agents(string kind) =>
        World.FindAll<AgentController>().Where(agent => agent.IsRunning && agent.GetType().Name == kind + "Controller");

    private static bool IsDoing(AgentController agent, string doing) =>
        agent.behaviour?.TreeName == doing || agent.SceneObject.Get<AgentAnimator>()?.currAnimName == doing;
}
