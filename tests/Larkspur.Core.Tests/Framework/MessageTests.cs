/*
 * Checks the message bus and the smaller event types by the order in which receivers are heard.
 * Hear makes receivers that append a mark to one string, so a single comparison shows who was
 * called, how often and in what sequence. Errors holds what was logged on the way.
 */
namespace Larkspur.Core.Tests.Framework;

public sealed class MessageTests : EngineTest
{
    private string _heard = "";

    private static Telecaster Bus => Telecaster.Instance;

    /// <summary>
    /// The first send gives "ann", as the target's second receiver is ignored. The replacement then
    /// takes the place of "a" at the front, and unregistering a null target leaves the untargeted
    /// ones alone, which gives "bnn".
    /// </summary>
    [Fact]
    public void A_target_has_one_receiver_and_no_target_has_any_number()
    {
        Bus.Register(1, Hear("a"), this);
        Bus.Register(1, Hear("n"));
        Bus.Register(1, Hear("n"));
        Bus.Register(1, Hear("ignored"), this);
        Bus.SendT(1, 0);
        Bus.Register(1, Hear("b"), this, replace: true);
        Bus.UnRegisterByTarget(1, null);
        Bus.SendT(1, 0);
        Assert.Equal("annbnn", _heard);
    }

    /// <summary>
    /// Whatever the fault, "a" is heard before it and "c" after it is not, with one error logged.
    /// </summary>
    [Theory]
    [InlineData("throws"), InlineData("registers"), InlineData("wants another type")]
    public void A_faulty_receiver_ends_the_delivery_and_is_logged(string fault)
    {
        Bus.Register(1, Hear("a"));
        if (fault == "wants another type")
            Bus.Register<string>(1, _ => { });
        else
            Bus.Register<int>(1, _ => Bus.Register(fault == "throws" ? throw new InvalidOperationException() : 1, Hear("new")));
        Bus.Register(1, Hear("c"));
        Bus.SendT(1, 0);
        Assert.Equal(("a", 1), (_heard, Errors.Count));
    }

    /// <summary>
    /// Removal waits for the frame to end: "typed" is still heard after its target was
    /// unregistered, and only the send after the steps is silent.
    /// </summary>
    [Fact]
    public void A_receiver_that_removes_itself_goes_on_the_next_frame()
    {
        Bus.Register<int>("Named", _ => Bus.UnRegisterAllByTarget(this), this);
        Bus.Register(Hear("typed "), this);
        Bus.Register("Named", Hear("after "));
        Bus.SendT("Named", 0);
        Bus.SendT(0);
        Step(2);
        Bus.SendT(0);
        Assert.Equal(("after typed ", 0), (_heard, Errors.Count));
    }

    [Fact]
    public void Keys_with_one_hash_are_still_two_subscriptions()
    {
        var raised = new SafeEvent<int>();
        raised.Add(new Key("a"), Hear("a"));
        // Adding the key "a" again swaps its handler but keeps its place, while "b" runs out after
        // two calls. The three rounds are therefore Ab, Ab and A.
        raised.Add(new Key("b"), Hear("b"), times: 2);
        raised.Add(new Key("a"), Hear("A"));
        for (var i = 0; i < 3; i++)
            raised.Invoke();
        Assert.Equal("AbAbA", _heard);
    }

    [Fact]
    public void An_event_survives_whatever_its_handlers_do_to_it()
    {
        var raised = new SafeEvent<int>();
        var owner = new SceneObject("owner");
        raised.Add(new EventAction<int>(0, Hear("dead"), owner));
        raised.Add(1, Hear("a"));
        // Changes the event while it is being raised. The handler after it is still reached, and
        // the one it adds is heard in the same round.
        raised.Add(2, _ =>
        {
            raised.Remove(1);
            raised.Remove(2);
            raised.Add(4, Hear("d"));
        });
        raised.Add(3, Hear("c"));
        owner.DestroyNow();
        raised.Invoke();
        Assert.Equal("acd", _heard);
    }

    [Fact]
    public void A_slot_holds_a_callback_once_and_empties_with_its_budget()
    {
        // The callback is kept in a variable because Hear makes a new delegate on every call,
        // which would not count as the same one.
        var (slot, hear) = (new SimpleAction<int>(), Hear("a"));
        slot.Add(hear);
        slot.AddEphemeral(hear);
        slot.Call(0);
        slot.Call(0);
        Assert.Equal("a", _heard);
    }

    [Fact]
    public void A_request_succeeds_inside_the_call_and_publishes_nothing()
    {
        Bus.Register(Msg.StartAd, Hear("bus"));
        MsgHelper.Send(Msg.StartAd, request => _heard += request.status);
        Assert.Equal("Success", _heard);
    }

    private Action<int> Hear(string mark) => _ => _heard += mark;

    /// <summary>
    /// Record equality still compares the names, so only the hash collides.
    /// </summary>
    private sealed record Key(string Name)
    {
        public override int GetHashCode() => 1;
    }
}
