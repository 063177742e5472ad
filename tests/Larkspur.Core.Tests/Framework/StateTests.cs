/*
 * Checks the state machines: the order of callbacks, timed states, groups, layers, states built on
 * demand and the runner that guards its last moments. Traced makes states that write each callback
 * with their id to _calls, and the tests compare that trace. Most tests read it through Calls,
 * which also empties it, so every comparison covers only what happened since the last one. Errors
 * holds the logged refusals.
 */
namespace Larkspur.Core.Tests.Framework;

public sealed class StateTests : EngineTest
{
    private readonly List<string> _calls = [];
    private readonly SimpleState _machine = new();

    public StateTests() => Array.ForEach([1, 2, 3], id => _machine.AddState(Traced(id)));

    private enum Mode
    {
        Idle = 1,
        Busy = 2,
    }

    /// <summary>
    /// Reading this clears the list, so a second read in a row gives an empty string. Tests that
    /// need the whole trace use _calls directly.
    /// </summary>
    private string Calls
    {
        get
        {
            var calls = string.Join(' ', _calls);
            _calls.Clear();
            return calls;
        }
    }

    /// <summary>
    /// Firing the current state again only raises its enterCount. A restart leaves and enters
    /// without end or start, which belong to a real change of state.
    /// </summary>
    [Fact]
    public void Callbacks_depend_on_whether_a_state_is_changed_refired_or_restarted()
    {
        _machine.FireState(1);
        Assert.Equal("start1 enter1", Calls);
        _machine.FireState(1);
        Assert.Equal(("", 2), (Calls, _machine.current!.enterCount));
        _machine.Restart();
        Assert.Equal("exit1 enter1", Calls);
        _machine.FireState(2);
        Assert.Equal("exit1 end1 start2 enter2", Calls);

        _machine.setting.allowNullState = false;
        // Both calls must return false for this to pass, so both are made. Only the unknown id
        // logs an error, while the refused Break stays silent.
        Assert.False(_machine.Break() || _machine.FireState(9));
        Assert.Equal(["state null error:9"], Errors);
    }

    [Fact]
    public void A_timed_state_completes_a_tick_after_its_time_and_chains()
    {
        (_machine[1]!.length, _machine[1]!.exitWhenComplete) = (2, true);
        _machine.SetNextState(3);
        _machine.FireState(1);
        // With a length of 2 and ticks of 1, the first two ticks update the state and the third
        // completes it and moves on. State 3 is not updated in the tick that enters it.
        for (var tick = 0; tick < 3; tick++)
            _machine.Update(1);
        Assert.Equal("start1 enter1 update1 update1 complete1 exit1 end1 start3 enter3", Calls);
    }

    [Fact]
    public void A_transition_fired_while_leaving_wins()
    {
        var first = _machine[1]!;
        first.onExit = () =>
        {
            // The handler takes itself off first, because firing from inside it could otherwise
            // call it again.
            first.onExit = null;
            _machine.FireState(3);
        };
        _machine.FireState(1);
        _machine.FireState(2);
        Assert.Equal(3, _machine.CurrId);
        // The inner change to 3 overrides the outer one, so state 2 must never have been entered,
        // not even briefly.
        Assert.DoesNotContain("enter2", Calls);
    }

    [Fact]
    public void A_group_runs_only_from_entering_it_to_leaving_it()
    {
        // A machine without groups of its own is not drawn into another's group.
        var plain = new SimpleState();
        plain.AddState(Traced(4));
        plain.FireState(4);
        _machine.AddGroup(7, Traced(7));
        // States 1 and 2 share group 7 and state 3 is outside it. Going from 1 to 2 therefore
        // neither leaves nor enters the group again, and firing 3 exits it.
        _machine.AddStates2Group(7, 1, 2);
        foreach (var id in new[] { 1, 2, 3 })
        {
            _machine.FireState(id);
            _machine.Update(1);
            plain.Update(1);
        }
        Assert.Equal(["enter7", "update7", "update7", "exit7"], _calls.Where(call => call.EndsWith('7')));
        Assert.Equal(3, _calls.Count(call => call == "update4"));
    }

    [Fact]
    public void Handlers_bind_by_name_if_they_are_not_public_also_in_a_base_class()
    {
        // The enum values become the state ids and the names choose the handlers, as OnIdleEnter
        // does for Idle, which is 1.
        var machine = StateExtension.CreateStateEnums<Mode>(new Derived());
        Assert.NotNull(machine[1]!.onEnter);
        Assert.NotNull(machine[2]!.onUpdate);
        // OnIdleExit exists but is public, so it is not bound.
        Assert.Null(machine[1]!.onExit);
        Assert.Null(machine[2]!.onEnter);
        // The handler's string parameter does not fit an enter callback, so it is logged and left
        // unbound.
        Assert.StartsWith("OnBusyEnter 异常", Assert.Single(Errors));
    }

    [Fact]
    public void Layers_hold_a_state_each()
    {
        var layers = new ManagedState();
        var body = layers.AddState(1, Traced(1));
        layers.AddState(1, Traced(2));
        var face = layers.AddState(2, Traced(3));
        // An id finds its own layer: 2 takes over from 1 in the first layer, while 3 stays current
        // in the second. A cleared layer reports 0.
        Array.ForEach([1, 3, 2], id => layers.FireState(id));
        Assert.Equal((2, 3), (body.CurrId, face.CurrId));
        layers.ClearStateOfLayer(1);
        Assert.Equal((0, 3), (body.CurrId, face.CurrId));
    }

    [Fact]
    public void States_built_on_demand_answer_as_if_all_were_added_at_once()
    {
        var built = new List<int>();
        var layers = new ManagedState();
        var machine = layers.Declare(1, new[] { 1, 2, 3 }, id =>
        {
            built.Add(id);
            return Traced(id);
        });

        // Only the fired id is built, and firing it again does not build it twice.
        layers.FireState(2);
        layers.FireState(2);
        Assert.Equal(("start2 enter2", 2), (Calls, machine.CurrId));
        Assert.Equal([2], built);

        // Counting or listing builds the rest in their declared places, and the state in use stays itself.
        Assert.Equal(3, machine.StateCount);
        Assert.Equal([1, 2, 3], machine.states.Select(state => state.id));
        Assert.Same(machine.current, machine.FindStateEntryOfIndex(1));
        // The build order is 2, 1, 3, although the list above shows the declared order.
        Assert.Equal([2, 1, 3], built);

        // An id that was declared is taken, so a later entry of it is not added; one removed stays gone.
        var first = machine[1];
        machine.AddState(new StateEntry { id = 1 });
        machine.RemoveState(3);
        Assert.Same(first, machine[1]);
        Assert.False(machine.FireState(3));
        // Three builds in all, so asking for the removed state did not make it again.
        Assert.Equal((2, 3), (machine.StateCount, built.Count));
        Assert.Equal(["state null error:3"], Errors);
    }

    [Fact]
    public void The_latest_word_on_an_id_says_which_layer_holds_it()
    {
        var layers = new ManagedState();
        var first = layers.AddState(1, Traced(5));
        // Declaring 5 and 6 here takes 5 away from the first layer. Later 6 goes to the third, and
        // declaring 5 again on layer 1 gives back the existing machine and moves the id to it.
        var declared = layers.Declare(2, new[] { 5, 6 }, Traced);
        Assert.Equal((declared, declared), (layers.GetState(5), layers.GetState(6)));

        var third = layers.AddState(3, Traced(6));
        var again = layers.Declare(1, new[] { 5 }, Traced);
        Assert.Same(first, again);
        Assert.Equal((first, third), (layers.GetState(5), layers.GetState(6)));
        Assert.Null(layers.GetState(7));
    }

    [Fact]
    public void A_state_built_on_demand_can_be_replaced_before_it_is_first_fired()
    {
        var machine = new ManagedState().Declare(1, new[] { 1, 2 }, Traced);
        var replacement = Traced(2);
        // The replacement is put in before anything asked for state 2, so it must win over the
        // builder when the state is fired.
        machine[2] = replacement;
        machine.FireState(2);
        Assert.Same(replacement, machine.current);
        Assert.False(machine.FireState(9));
        Assert.Equal(["state null error:9"], Errors);
    }

    [Fact]
    public void A_runner_cannot_be_interrupted_in_its_last_moments()
    {
        var machine = new RunnerState(2);
        Array.ForEach([1, 2, 3], id => machine.AddState(Traced(id)));
        var runner = new SceneObject("runner").Add<Runner>();
        machine.StartActor(runner);
        Assert.Equal((false, true), (machine.CanState(1), machine.CanState(3)));

        // The runner lasts 1 second and its last 0.3 are exclusive, so from 0.7 on a change is
        // refused. At 0.8 that holds, and at about 1.1 the runner has exited and the way is free.
        RunFor(0.8f);
        Assert.False(machine.TryState(3));
        RunFor(0.3f);
        Assert.Equal(1, runner.Exits);
        Assert.True(machine.TryState(3));

        void RunFor(float seconds)
        {
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                Step();
                machine.RunnerSlotUpdate();
            }
        }
    }

    /// <summary>
    /// The length of -1 is a default that the timed test overwrites. The id is captured in each
    /// callback, so traces of several states can be told apart.
    /// </summary>
    private StateEntry Traced(int id) => new()
    {
        id = id,
        length = -1,
        onStart = () => _calls.Add($"start{id}"),
        onEnter = () => _calls.Add($"enter{id}"),
        onUpdate = _ => _calls.Add($"update{id}"),
        onComplete = () => _calls.Add($"complete{id}"),
        onExit = () => _calls.Add($"exit{id}"),
        onEnd = () => _calls.Add($"end{id}"),
    };

    /// <summary>
    /// The private handler sits here and not in Derived, because reflection on a derived type does
    /// not list the private methods of its base.
    /// </summary>
    private class Base
    {
        public void OnIdleExit() { }

        private void OnIdleEnter() { }
    }

    private sealed class Derived : Base
    {
        private void OnBusyUpdate(float deltaTime) { }

        private void OnBusyEnter(string wrongShape) { }
    }

    private sealed class Runner : Component, IStateRunner
    {
        public int Exits { get; private set; }
        public int state => 2;
        public int level => 0;
        public float stateTime => 1;
        public float exclusiveTime => 0.3f;
        public Component component => this;

        /// <summary>
        /// Both compatibility checks agree to everything, so a refusal in the test cannot come from
        /// them.
        /// </summary>
        public bool Compatible(IStateRunner other) => true;
        public bool Compatible(int stateId) => true;
        public void OnExit() => Exits++;
        public void OnState(int stateId) { }
        public void OnExecute(float elapsed) { }
        public void OnEnter() { }
        public void OnBreak() { }
        public void OnActor(IStateRunner other) { }
    }
}
