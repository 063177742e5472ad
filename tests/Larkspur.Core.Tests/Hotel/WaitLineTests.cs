/*
 * Checks waiting lines: where their points are laid, who shares a point, how people move up, and
 * whether a line's shape leaves room for groups. Line and Spaced build a line along x and
 * initialise it, after which people are enqueued and their rounded x positions compared. In these
 * lines the points are 0.6 apart, which the expected numbers rest on. The last tests put lines
 * through WaitLineSpacing, which measures their geometry.
 */
namespace Larkspur.Core.Tests.Hotel;

public sealed class WaitLineTests : EngineTest
{
    /// <summary>
    /// Group membership is decided by groupId alone, so two persons made with the same number are
    /// mates.
    /// </summary>
    private sealed class Person(int group) : IWaitPeople
    {
        public GuestData GuestData { get; } = new() { groupId = group };

        public bool InSameGroup(IWaitPeople other) => other.GuestData.groupId == GuestData.groupId;

        public override string ToString() => $"person of group {GuestData.groupId}";
    }

    /// <summary>A line along +x whose people face its head.</summary>
    private static WaitLine Line(int max, params float[] vertices) => Spaced(0.5f, max, vertices);

    private static WaitLine Spaced(float crowd, int max, params float[] vertices)
    {
        var line = new WaitLine
        {
            max = max,
            crowd = crowd,
            points = [.. vertices.Select(x => new PosDir(new Vector2(x, 0), Direction.Type.Left))],
        };
        // Lays the points from the fields set above, so it has to come after them.
        line.InitWaitLine();
        return line;
    }

    private static float PlaceOf(WaitLine line, Person person) => MathF.Round(line.FindMe(person)!.place.position.X, 2);

    /// <summary>
    /// Steps of 0.6 start anew at each vertex: 0, 1, 1, 2 gives 0 and 0.6, then 1 and 1.6, the
    /// segment of no length adding nothing. A vertex that a step lands on, such as 1.2, gets one
    /// point and not two, and the end of the line gets none. A single vertex has no segment and so
    /// no points.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 0, 1.5f }, new[] { 0, 0.6f, 1.2f })]
    [InlineData(5, new[] { 0f, 3, 6 }, new[] { 0, 0.6f, 1.2f, 1.8f, 2.4f })]
    [InlineData(5, new[] { 0f, 1, 1, 2 }, new[] { 0, 0.6f, 1, 1.6f })]
    [InlineData(9, new[] { 0f, 1.2f, 2.4f }, new[] { 0, 0.6f, 1.2f, 1.8f })]
    [InlineData(5, new[] { 0f }, new float[0])]
    public void Points_are_laid_from_the_start_of_each_segment_up_to_the_limit(int max, float[] vertices, float[] expected) =>
        Assert.Equal(expected, Line(max, vertices).WaitPoints.Select(point => MathF.Round(point.point.position.X, 2)));

    [Fact]
    public void A_group_shares_a_point_and_the_line_moves_up_only_when_all_of_it_has_gone()
    {
        var line = Line(5, 0, 9);
        Person[] people = [new(1), new(1), new(2), new(2), new(3)];
        foreach (var person in people)
            line.Enqueue(person, group: true, expand: false);
        // Groups stand at 0, 0.6 and 1.2, and a second member 0.4 behind the first. UserCount is 3
        // for five people because it counts groups.
        Assert.Equal([0, 0.4f, 0.6f, 1, 1.2f], people.Select(person => PlaceOf(line, person)));
        Assert.Equal(3, line.UserCount);
        // Someone already in the line gets their present place back, not a second one.
        Assert.Same(line.FindMe(people[4]), line.Enqueue(people[4], group: false, expand: false));

        line.Dequeue(people[0]);
        // The mate of the one who left still holds the first point, so nobody moves.
        Assert.Equal([0.4f, 0.6f, 1, 1.2f], people[1..].Select(person => PlaceOf(line, person)));

        // Lets time pass, so that the check of lastChangeTime can tell this departure from the
        // earlier changes.
        Step();
        line.Dequeue(people[1]);
        Assert.Equal([0, 0.4f, 0.6f], people[2..].Select(person => PlaceOf(line, person)));
        Assert.Equal(Time.Now, line.lastChangeTime);
        Assert.Equal([0, 1], line.WaitPoints.Where(point => !point.Empty).Select(point => point.index));
    }

    [Fact]
    public void A_full_line_turns_newcomers_away_unless_it_may_grow_from_its_last_point()
    {
        var line = Line(2, 0, 9);
        Person[] people = [new(1), new(2), new(3)];
        line.Enqueue(people[0], group: false, expand: false);
        line.Enqueue(people[1], group: false, expand: false);
        Assert.Null(line.Enqueue(people[2], group: false, expand: false));

        var grown = line.Enqueue(people[2], group: false, expand: true)!;
        // The added point has the next index but the position of the last one, so the newcomer
        // stands on the same spot.
        Assert.Equal((2, line.WaitPoints[1].point), (grown.point.index, grown.point.point));
        // A line without points has no last one to grow from, so it refuses even when it may grow.
        Assert.Null(Line(5, 0).Enqueue(people[0], group: false, expand: true));
    }

    [Fact]
    public void Newcomers_take_the_shortest_line_and_mates_join_each_other_even_when_all_are_full()
    {
        var lines = new WaitLines { waitLines = [Line(1, 0, 9), Line(1, 20, 29)] };
        lines.Init();
        int? Join(int group) => lines.Enqueue(new Person(group), group: true)?.point.owner.Id;

        var first = Join(1);
        // The two lines have ids 1 and 2, so 3 - first is the other one. Group 3 finds both full
        // and gets null, while a mate of group 1 is let into its full line, whose count stays at
        // 1.
        Assert.Equal([3 - first, null, first], [Join(2), Join(3), Join(1)]);
        Assert.All(lines.waitLines, line => Assert.Equal(1, line.UserCount));
    }

    [Fact]
    public void Leaving_a_line_one_is_not_in_changes_nothing_and_says_so()
    {
        var line = Line(5, 0, 9);
        line.Id = 2;
        line.Enqueue(new Person(1), group: false, expand: false);
        var changed = line.lastChangeTime;
        // Without this step a wrongly renewed lastChangeTime would equal the old one and go
        // unseen.
        Step();
        line.Dequeue(new Person(2));
        Assert.Equal(["结束排队失败,Id:2,未找到队列:person of group 2"], Errors);
        Assert.Equal((1, changed), (line.UserCount, line.lastChangeTime));
    }

    /// <summary>
    /// With a crowd of 0.5 a mate stands 0.4 behind the point, leaving 0.2 to the next group at
    /// 0.6, which is less than the clearance. A crowd of 0.8 has room for two but not for three.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, true)]
    [InlineData(0.5f, 2, false)]
    [InlineData(0.8f, 2, true)]
    [InlineData(0.8f, 3, false)]
    public void A_crowd_too_small_for_the_group_puts_mates_inside_the_next_group(float crowd, int group, bool clear) =>
        Assert.Equal(clear, WaitLineSpacing.Closest(Spaced(crowd, 5, 0, 9), group) >= WaitLineSpacing.Clearance);

    /// <summary>
    /// A corner at 1.8 is three whole steps away, so nothing is cut. At 1.86 the point on the
    /// corner, index 4, is 0.06 from the one at 1.8; at 1.74 the corner is index 3, 0.54 from the
    /// one at 1.2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1.8f, 4 }, new int[0])]
    [InlineData(new[] { 0, 1.86f, 4 }, new[] { 4 })]
    [InlineData(new[] { 0, 1.74f, 4 }, new[] { 3 })]
    public void A_corner_off_a_whole_number_of_steps_cuts_a_step_short(float[] vertices, int[] cut) =>
        Assert.Equal(cut, WaitLineSpacing.CutSteps(Line(9, vertices)));

    /// <summary>
    /// The last point is at 1.2 in these lines. A mate needs 0.4 behind it, which a line ending at
    /// 1.6 just gives and one ending at 1.3 does not; a person alone needs none.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1.6f }, 2, true)]
    [InlineData(new[] { 0, 1.3f }, 2, false)]
    [InlineData(new[] { 0, 1.3f }, 1, true)]
    public void A_group_at_the_last_point_needs_the_line_to_go_on_behind_it(float[] vertices, int group, bool holds) =>
        Assert.Equal(holds, WaitLineSpacing.TailHolds(Line(9, vertices), group));
}
