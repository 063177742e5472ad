/*
 * Checks which callbacks TimeSystem fires, and in what order, as the game's time runs or jumps. A
 * test sets the time with InitTime, registers callbacks that write into _fired, moves the clock
 * with OnUpdate or JumpTime, and compares the list; the callbacks run within those calls. A time
 * id holds hours, minutes and seconds as decimal digits, with the day in front: 1063000 is
 * 06:30:00 on day 1.
 */
namespace Larkspur.Core.Tests.Shell;

public sealed class TimeSystemTests : EngineTest
{
    private readonly List<string> _fired = [];

    // The clock writes every second into the hotel's time record.
    public TimeSystemTests() => SavePath.SetHotelId("1001");

    private static TimeSystem Clock => TimeSystem.Instance;

    [Fact]
    public void Midnight_fires_its_lists_in_order_with_the_new_time_in_place()
    {
        Clock.InitTime(Tools.ToSeconds(235930));
        foreach (var type in Enum.GetValues<TimeType>())
            Clock.AddEveryEvent(type, new TimeAction { action = () => _fired.Add($"{type} {Clock.Now}") });
        At(0, "daily");
        var changes = 0;
        Clock.OnTimeChange += _ => changes++;

        // Goes from 23:59:30 to 00:00:30, sixty game seconds in one update. The callbacks still
        // read midnight sharp, and OnTimeChange is raised once for the whole update.
        Clock.OnUpdate(0.5f);

        Assert.Equal(["daily", "Day 1.00:00:00", "Hour 1.00:00:00", "Minute 1.00:00:00"], _fired);
        Assert.Equal((1000030, 1), (TimeSystem.dayTimeId, changes));
    }

    [Fact]
    public void A_failing_hourly_callback_neither_stops_the_others_nor_replays_the_hour()
    {
        Clock.InitTime(Tools.ToSeconds(85959));
        Clock.AddEveryEvent(TimeType.Hour, new TimeAction { action = () => throw new InvalidOperationException("broken") });
        Clock.AddEveryEvent(TimeType.Hour, new TimeAction { action = () => _fired.Add("income") });

        Clock.OnUpdate(0.1f);
        // The second update stays within the same hour, so "income" would appear twice if the
        // failure had kept the hour from being marked as done.
        Clock.OnUpdate(0.1f);

        Assert.Equal(["income"], _fired);
        Assert.Contains("broken", Assert.Single(Errors));
    }

    [Fact]
    public void A_jump_over_midnight_counts_the_day_and_fires_what_it_passed()
    {
        Clock.InitTime(Tools.ToSeconds(220000));
        At(20000, "two");
        At(1030000, "three tomorrow");
        At(30000, "three daily");
        At(63000, "target");
        At(220000, "start");
        At(230001, "salary");
        At(120000, "noon");
        Clock.AddEveryEvent(TimeType.Hour, new TimeAction { action = () => _fired.Add("hour") });

        // 06:30 is earlier than 22:00, so it means the next day, and the clock ends on day 1.
        Clock.JumpTime(Tools.ToTimeSpan(63000));

        // The event at the target comes first, then those passed from 22:00 on, the start
        // included. Noon is not passed, the hourly list stays silent, and of the two events at
        // 03:00 only the one with the day in its id fires.
        Assert.Equal(["target", "start", "salary", "two", "three tomorrow"], _fired);
        Assert.Equal(new TimeSpan(1, 6, 30, 0), Clock.Now);
    }

    [Fact]
    public void An_event_set_by_real_time_fires_also_after_the_first_day()
    {
        Clock.InitTime(Tools.ToSeconds(230000));
        // Going from 23:00 to 22:00 takes the clock into day 1, so the id worked out next must
        // count the days.
        Clock.JumpTime(Tools.ToTimeSpan(220000));
        At(Clock.RealTime2DayTimeId(TimeSpan.FromSeconds(90)), "due");

        Clock.OnUpdate(89);
        Assert.Empty(_fired);
        Clock.OnUpdate(2);
        Assert.Equal(["due"], _fired);
    }

    [Fact]
    public void A_callback_may_clear_events_of_the_list_that_is_firing()
    {
        var owner = new object();
        Clock.InitTime(0);
        // Clears both events of the owner, itself included, while their list is being run; the
        // second must then be skipped, and "kept", which has no such target, must still fire.
        Clock.AddTimeEvent(new TimeAction { timeId = 5, target = owner, action = () => Clock.ClearEventOfTarget(owner) });
        Clock.AddTimeEvent(new TimeAction { timeId = 5, target = owner, action = () => _fired.Add("cleared") });
        At(5, "kept");

        Clock.OnUpdate(0.1f);

        Assert.Equal(["kept"], _fired);
    }

    [Fact]
    public void No_two_events_or_orders_share_an_id()
    {
        // A million hashed random ids would hold a hundred or so repeats, and a repeated event is dropped unheard.
        const int Count = 1_000_000;
        var events = new HashSet<int>(Count);
        var orders = new HashSet<int>(Count);
        for (var i = 0; i < Count; i++)
        {
            // Add returns false for an id already in the set. Events and orders are held apart, so
            // an event may have the same id as an order.
            Assert.True(events.Add(new TimeAction().eventId));
            Assert.True(orders.Add(new Larkspur.Core.Hotel.Orders.Order().id));
        }
    }

    private void At(int timeId, string name) =>
        Clock.AddTimeEvent(new TimeAction { timeId = timeId, action = () => _fired.Add(name) });
}
