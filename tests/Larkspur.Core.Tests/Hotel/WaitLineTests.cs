namespace Larkspur.Core.Tests.Hotel;

public sealed class WaitLineTests : EngineTest
{
    private sealed class Person(int group) : IWaitPeople
    {
        public GuestData GuestData { get; } = new() { groupId = group };

        public bool InSameGroup(IWaitPeople other) => other.GuestData.groupId == GuestData.groupId;
    }

    /// <summary>A line along +x whose people face its head.</summary>
    private static WaitLine Line(int max, params float[] vertices)
    {
        var line =
            new WaitLine { max = max, points = [.. vertices.Select(x => new PosDir(new Vector2(x, 0), Direction.Type.Left))] };
        line.InitWaitLine();
        return line;
    }

    private static float PlaceOf(WaitLine line, Person person) => MathF.Round(line.FindMe(person)!.place.position.X, 2);

    [Theory]
    [InlineData(new[] { 0, 1.5f }, new[] { 0, 0.6f, 1.2f })]
    [InlineData(new[] { 0f, 1, 1, 2 }, new[] { 0, 0.6f, 1, 1.6f })]
    [InlineData(new[] { 0f, 3, 6 }, new[] { 0, 0.6f, 1.2f, 1.8f, 2.4f })]
    public void Points_are_laid_from_the_start_of_each_segment_up_to_the_limit(float[] vertices, float[] expected) =>
        Assert.Equal(expected, Line(5, vertices).WaitPoints.Select(point => MathF.Round(point.point.position.X, 2)));

    [Fact]
    public void A_group_shares_a_point_and_the_line_moves_up_only_when_all_of_it_has_gone()
    {
        var line = Line(5, 0, 9);
        Person[] people = [new(1), new(1), new(2), new(2), new(3)];
        foreach (var person in people)
            line.Enqueue(person, group: true, expand: false);
        Assert.Equal([0, 0.4f, 0.6f, 1, 1.2f], people.Select(person => PlaceOf(line, person)));
        Assert.Same(line.FindMe(people[4]), line.Enqueue(people[4], group: false, expand: false));

        line.Dequeue(people[0]);
        Assert.Equal([0.4f, 0.6f, 1, 1.2f], people[1..].Select(person => PlaceOf(line, person)));

        Step();
        line.Dequeue(people[1]);
        Assert.Equal([0, 0.4f, 0.6f], people[2..].Select(person => PlaceOf(line, person)));
        Assert.Equal(Time.Now, line.lastChangeTime);
    }

    [Fact]
    public void Newcomers_take_the_shortest_line_and_mates_join_each_other_even_when_all_are_full()
    {
        var lines = new WaitLines { waitLines = [Line(1, 0, 9), Line(1, 20, 29)] };
        lines.Init();
        int? Join(int group) => lines.Enqueue(new Person(group), group: true)?.point.owner.Id;

        var first = Join(1);
        Assert.Equal([3 - first, null, first], [Join(2), Join(3), Join(1)]);
    }
}
