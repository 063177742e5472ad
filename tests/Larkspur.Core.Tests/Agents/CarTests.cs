/*
 * Plays the hotel's parking with guests who come by car, from picking a slot and passing the
 * barrier to driving off. StepUntil and Run move the game on to the moment a test looks at. The
 * parking room's slots are shared state, so tests read or clear slots[0] directly.
 */
namespace Larkspur.Core.Tests.Agents;

public sealed class CarTests : RunningHotelTest
{
    private static RoomParking Parking => (RoomParking)RoomOf(RoomType.ParkingRoom);

    [Fact]
    public void A_slot_is_taken_from_the_moment_a_car_has_picked_it()
    {
        var car = ByCar(1).car!;
        StepUntil(() => car.behaviour.GetVariable<ParkingSlot>("ParkingSlot") is not null, 60);

        // The slot has no Car yet but is already unusable, which keeps another car from picking it
        // meanwhile.
        Assert.Null(Parking.slots[0].Car);
        Assert.False(Parking.slots[0].Usable);
    }

    [Fact]
    public void The_barrier_is_up_for_a_while_after_each_ticket()
    {
        var gate = World.Find<ETCController>()!;
        ByCar(1);
        StepUntil(() => gate.CurrState.Name == ETCController.Open, 60);

        // The second opening comes 0.5 s before the first runs out, so the barrier stays up later
        // only if the timer starts again. The last 0.2 s lead from 0.1 s before the new end to 0.1
        // s after it.
        Run(gate.closeTime - 0.5f);
        gate.ETCOpen(gate.closeTime);
        Run(gate.closeTime - 0.1f);
        Assert.Equal(ETCController.Open, gate.SceneObject.FindInChildren<Animator>()!.State);
        Run(0.2f);
        Assert.Equal(ETCController.Close, gate.SceneObject.FindInChildren<Animator>()!.State);
    }

    [Fact]
    public void A_car_that_has_lost_its_slot_still_drives_off()
    {
        var group = ByCar(1);
        StepUntil(() => group.guests is [{ behaviour.IsPlaying: true }], 60);
        Parking.slots[0].Clear();

        group.Leader.LeaveHotel();

        UntilGone(group);
        Assert.Contains("没有停车位", Assert.Single(Errors));
    }

    [Fact]
    public void A_slot_drawn_at_random_is_never_a_locked_one()
    {
        var results = Enumerable.Range(0, 2).Select(_ =>
        {
            var runner = new SceneObject("Runner").Add<TreeRunner>();
            runner.Asset = TreeAsset.FromData(DataNode.Parse(
                "Sequence: [FindParkingSlot: { slotIndex: $slot }, SimpleMoveTo ParkStart, SimpleMoveTo ParkIn]", "test.yaml"));
            runner.Play();
            StepUntil(() => !runner.IsPlaying);
            return (runner.Status, runner.GetVariable<int>("slot"), runner.SceneObject.Position2D);
        });

        // The first runner gets slots[0], which is number 1 to the tree. The second finds no slot,
        // so its Sequence stops before the moves, with the variable at 0 and the runner at the
        // origin.
        Assert.Equal([(TaskResult.Success, 1, Parking.slots[0].pos), (TaskResult.Failure, 0, Vector2.Zero)], results.ToList());
    }
}
