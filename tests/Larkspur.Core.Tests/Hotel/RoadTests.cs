/*
 * Checks the order and spacing of cars on one road. The constructor registers a RoadManager that
 * holds this road, and the tests then reach it through RoadManager.Instance or move its runners
 * directly.
 */
namespace Larkspur.Core.Tests.Hotel;

public sealed class RoadTests : EngineTest
{
    private readonly Road _road = new();

    public RoadTests() => new SceneObject("Roads").Add<RoadManager>(manager => manager.roads = [_road]);

    [Fact]
    public void A_car_may_enter_only_when_the_last_one_has_a_second_s_lead()
    {
        var first = _road.AddRunner(new SceneObject("first"));
        first.MoveRoad(0.5f);
        Assert.Null(RoadManager.Instance.FindRoad(toHotel: true, force: false));
        Assert.Same(_road, RoadManager.Instance.FindRoad(toHotel: true, force: true));

        // The two moves add up to one second, which is the lead that lets the next car in without
        // force.
        first.MoveRoad(0.5f);
        var second = RoadManager.Instance.FindRoad(toHotel: true, force: false)!.AddRunner(new SceneObject("second"));
        Assert.Same(first, second.FindFront());

        RoadManager.Instance.RemoveRunner(first.runner);
        Assert.Null(second.FindFront());
    }

    /// <summary>
    /// The cars on the road stand as 30, 20, 5 from index 0 up, the last being nearest its end. A
    /// car with 20 left gets index 1, behind the other 20; one with 10 gets 2 and one with 1 gets
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(40, 0), InlineData(20, 1), InlineData(10, 2), InlineData(1, 3)]
    public void A_leaving_car_joins_by_the_distance_it_has_left_and_behind_its_equals(float left, int position)
    {
        foreach (var length in new[] { 5, 20, 30 })
            _road.AddRunner(new SceneObject("through"), length, 0);
        var leaving = new SceneObject("leaving");
        _road.InsertRunnerByPathLeft(leaving, left);
        Assert.Equal(position, _road.FindRunner(leaving)!.index);
    }
}
