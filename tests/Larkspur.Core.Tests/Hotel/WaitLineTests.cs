namespace Larkspur.Core.Tests.Hotel;

public sealed class WaitLineTests : EngineTest
{
    private sealed class Person(int group, int size = 1) : IWaitPeople
    {
        public GuestData GuestData { get; } = new() { groupId = group };

        public int GroupSize => size;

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

    private static float[] PlacesOf(WaitLine line, IEnumerable<Person> people) => [.. people.Select(person => PlaceOf(line, person))];

    [Theory]
    [InlineData(new[] { 0, 1.5f }, new[] { 0, 0.6f, 1.2f })]
    [InlineData(new[] { 0f, 1, 1, 2 }, new[] { 0, 0.6f, 1.2f, 1.8f })]
    [InlineData(new[] { 0f, 0.9f, 1.2f, 3 }, new[] { 0, 0.6f, 1.2f, 1.8f, 2.4f })]
    [InlineData(new[] { 0f, 3, 6 }, new[] { 0, 0.6f, 1.2f, 1.8f, 2.4f })]
    public void Places_are_laid_at_even_steps_along_the_whole_line_round_its_corners_up_to_the_limit(
        float[] vertices, float[] expected) =>
        Assert.Equal(expected, Line(5, vertices).Spots.Select(spot => MathF.Round(spot.position.X, 2)));

    [Fact]
    public void Everyone_has_a_place_of_their_own_and_the_line_moves_up_only_when_all_of_a_group_has_gone()
    {
        var line = Line(5, 0, 9);
        Person[] people = [new(1, 2), new(2, 2), new(1, 2), new(3), new(2, 2)];
        foreach (var person in people)
            line.Enqueue(person, group: true, expand: false);
        Assert.Equal([0, 1.2f, 0.6f, 2.4f, 1.8f], PlacesOf(line, people));
        Assert.Same(line.FindMe(people[3]), line.Enqueue(people[3], group: false, expand: false));
        Assert.Equal(3, line.UserCount);

        Step();
        line.Dequeue(people[0]);
        Assert.Equal([1.2f, 0.6f, 2.4f, 1.8f], PlacesOf(line, people[1..]));
        Assert.Equal(Time.Now, line.lastChangeTime);

        line.Dequeue(people[2]);
        Assert.Equal([0, 1.2f, 0.6f], PlacesOf(line, [people[1], people[3], people[4]]));
    }

    [Fact]
    public void Each_place_knows_its_segment_so_that_only_a_step_along_one_is_walked_straight()
    {
        // Segment 1 is shorter than a step and holds no place; places past the end go on along the last segment.
        var line = Line(5, 0, 0.9f, 1.2f, 3);
        Person[] people = [.. Enumerable.Range(1, 6).Select(group => new Person(group))];
        foreach (var person in people)
            line.Enqueue(person, group: false, expand: true);
        Assert.Equal([0, 0, 2, 2, 2, 2], people.Select(person => line.FindMe(person)!.stretch));

        line.Dequeue(people[0]);
        line.Dequeue(people[1]);
        Assert.Equal([0, 0, 2, 2], people[2..].Select(person => line.FindMe(person)!.stretch));
    }

    [Fact]
    public void A_group_holds_places_for_its_mates_and_newcomers_are_turned_away_when_those_would_not_fit()
    {
        var line = Line(3, 0, 9);
        Person leader = new(1, 2), mate = new(1, 2), single = new(2), late = new(3);

        Assert.NotNull(line.Enqueue(leader, group: true, expand: false));
        Assert.NotNull(line.Enqueue(single, group: true, expand: false));
        Assert.Equal([0, 1.2f], PlacesOf(line, [leader, single]));
        Assert.Null(line.Enqueue(late, group: true, expand: false));
        Assert.Null(line.Enqueue(new Person(4, 2), group: true, expand: false));

        line.Enqueue(mate, group: true, expand: false);
        Assert.Equal([0, 0.6f, 1.2f], PlacesOf(line, [leader, mate, single]));

        // Grown past its end, the line goes on straight behind its last place.
        line.Enqueue(late, group: true, expand: true);
        Assert.Equal(1.8f, PlaceOf(line, late));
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

    [Fact]
    public void The_shortest_line_is_the_one_with_the_fewest_people_not_groups()
    {
        var lines = new WaitLines { waitLines = [Line(5, 0, 9), Line(5, 20, 29)] };
        lines.Init();
        WaitLine Join(Person person) => lines.Enqueue(person, group: true)!.point.owner;

        var three = Join(new Person(1, 3));
        var singles = Join(new Person(2));
        Join(new Person(1, 3));
        Join(new Person(1, 3));
        Assert.Same(singles, Join(new Person(3)));

        Assert.Same(singles, Join(new Person(4)));
        Assert.NotSame(three, singles);
    }
}
