/*
 * Draws small maps as text and checks the routes found on them. Map and Serpentine install a graph
 * as PathFinder.People, which has to happen before a search can succeed. Walk searches at once,
 * while Ask and PathRequester.StartPath queue a request that later steps work on and answer
 * through a callback. Several tests gather those answers in a list and use an immediate search on
 * the same map as the yardstick for the queued one.
 */
namespace Larkspur.Engine.Tests.Paths;

public sealed class PathFinderTests : EngineTest
{
    /// <summary>One character a tile: # wall, o furniture, anything else open floor.</summary>
    private static PathGraph Map(params string[] rows)
    {
        var graph = new PathGraph(Vector2.Zero, new Vector2(rows[0].Length, rows.Length));
        for (int y = 0; y < rows.Length; y++)
        {
            for (int x = 0; x < rows[y].Length; x++)
            {
                PathCell cell = rows[y][x] switch { '#' => PathCell.Wall, 'o' => PathCell.Obstacle, _ => PathCell.Open };
                graph.Fill(new Vector2(x, y), new Vector2(x + 1, y + 1), cell);
            }
        }

        return PathFinder.People = graph;
    }

    /// <summary>Corridors joined at alternate ends, so that the way from the top left to the bottom left is long.</summary>
    private static PathGraph Serpentine(int corridors = 7, int width = 30) =>
        Map([.. Enumerable.Range(0, 2 * corridors - 1).Select(row => (row % 4) switch
        {
            1 => new string('#', width - 1) + ".",
            3 => "." + new string('#', width - 1),
            _ => new string('.', width),
        })]);

    private static Route Ask(Vector2 start, Vector2 target, List<Route> answers) =>
        PathFinder.Request(PathGraphKind.People, start, [target], answers.Add);

    /// <summary>Steps until a route is done, and counts the frames that took.</summary>
    private static int Await(Route route)
    {
        // The limit of 600 frames keeps an unanswered request from hanging the test; the route is
        // then still not done.
        int frames = 0;
        for (; !route.IsDone && frames < 600; frames++)
            Step(1);
        return frames;
    }

    /// <summary>
    /// The half moves from a tile's corner to its middle, so Tile(0, 0) is the middle of the first
    /// tile in world coordinates.
    /// </summary>
    private static Vector2 Tile(float x, float y) => Iso.ToWorld(x + 0.5f, y + 0.5f, 0);

    private static Route Walk(Vector2 start, params Vector2[] targets) =>
        PathFinder.FindNow(PathGraphKind.People, start, targets);

    /// <summary>
    /// Samples 99 points inside each leg and leaves out its two ends. A route of a single point has
    /// no legs and gives no samples.
    /// </summary>
    private static IEnumerable<Vector2> Footprints(Route route) =>
        route.Points.Zip(route.Points.Skip(1))
            .SelectMany(leg => Enumerable.Range(1, 99).Select(i => Vector2.Lerp(leg.First, leg.Second, i / 100f)));

    [Fact]
    public void Open_floor_is_crossed_in_one_straight_line_between_the_exact_ends()
    {
        Map("........", "........", "........", "........");
        Route route = Walk(Tile(0.3f, 0.4f), Tile(6.8f, 2.1f));
        Assert.Equal([Tile(0.3f, 0.4f), Tile(6.8f, 2.1f)], route.Points);
        Assert.Equal(Vector2.Distance(route.Start, route.GraphEnd), route.Length, 0.001f);
        Assert.Single(Walk(Tile(1, 1), Tile(1, 1)).Points);
    }

    [Fact]
    public void A_smoothed_route_touches_neither_walls_nor_furniture()
    {
        // As drawn, the way leads under the first wall, up past the furniture and over the second
        // wall, so at least two bends are needed, which makes four points.
        PathGraph graph = Map("..#.....", "..#.oo#.", "..#.oo#.", "......#.");
        Route route = Walk(Tile(0, 0), Tile(7, 3));
        Assert.Equal(Tile(7, 3), route.GraphEnd);
        Assert.All(Footprints(route), step => Assert.Equal(PathCell.Open, graph.CellAt(step)));
        Assert.InRange(route.Points.Count, 4, 12);

        // The graph searches with lists of its own; a route that is handed out keeps its points through later searches.
        Vector2[] points = [.. route.Points];
        Walk(Tile(7, 0), Tile(0, 3));
        Walk(Tile(0, 3), Tile(1, 3));
        Assert.Equal(points, route.Points);
    }

    [Fact]
    public void A_penalty_causes_a_detour_until_it_is_taken_off_but_never_blocks()
    {
        PathGraph graph = Map(".......", ".......", ".......");
        // The penalty covers the middle one of three rows, so a free row remains on either side
        // for the detour. The later one with three side tiles spans the height of the map, and the
        // walk must still succeed.
        graph.SetPenalty(Tile(3, 1), 100, sideTiles: 1);
        Assert.All(Footprints(Walk(Tile(0, 1), Tile(6, 1))), step => Assert.Equal(0, graph.PenaltyAt(step)));

        graph.SetPenalty(Tile(3, 1), 0, sideTiles: 1);
        Assert.Equal(2, Walk(Tile(0, 1), Tile(6, 1)).Points.Count);

        graph.SetPenalty(Tile(3, 1), 100, sideTiles: 3);
        Assert.False(Walk(Tile(0, 1), Tile(6, 1)).HasError);
    }

    [Fact]
    public void The_nearest_target_is_the_nearest_on_foot()
    {
        Map(".#.#.", ".#.##", ".#...", ".....");
        // As the crow flies (2, 0) is nearest, but the wall makes it eight steps away against
        // three to (0, 3). (4, 0) is walled in and cannot be reached.
        Assert.Equal(Tile(0, 3), Walk(Tile(0, 0), Tile(4, 0), Tile(2, 0), Tile(0, 3)).RequestedEnd);
    }

    [Fact]
    public void A_goal_on_furniture_is_approached_from_its_own_side_of_the_wall()
    {
        Map(".#ooo.", ".#ooo.", ".#ooo.", "......");
        // The open tile closest to the goal is (0, 0), two away, but it is behind the wall.
        // RequestedEnd keeps the point asked for, GraphEnd the point where the route really ends.
        Route route = Walk(Tile(0, 0), Tile(2, 0));
        Assert.Equal(Tile(2, 0), route.RequestedEnd);
        Assert.True(Iso.ToTile(route.GraphEnd).X > 2);
    }

    [Fact]
    public void The_answer_comes_on_a_later_frame_also_when_there_is_no_way()
    {
        Map("..#..");
        var requester = new SceneObject("walker").Add<PathRequester>();
        List<Route> answers = [];
        requester.StartPath(Tile(0, 0), Tile(1, 0), answers.Add);
        requester.StartPath(Tile(0, 0), Tile(4, 0), answers.Add);
        // A request keeps the graph it was made with: the first one succeeds although the
        // requester now points at Cars, which has no graph here. The second fails because of the
        // wall.
        requester.graph = PathGraphKind.Cars;
        requester.StartPath(Tile(0, 0), Tile(1, 0), answers.Add);
        Assert.Empty(answers);

        Step(1);
        Assert.Equal([false, true, true], answers.Select(route => route.HasError));
    }

    [Fact]
    public void A_done_route_asked_again_answers_as_a_new_one_and_one_still_on_its_way_is_not_taken()
    {
        Serpentine();
        var requester = new SceneObject("walker").Add<PathRequester>();
        List<Route> answers = [];
        Route route = requester.StartPath(Tile(0, 0), Tile(0, 12), answers.Add);
        route.Tag = 7;
        // The route offered for reuse is still being searched for, so a new one is returned. That
        // one has no callback and adds nothing to the answers.
        Assert.NotSame(route, requester.StartPath(Tile(0, 0), Tile(1, 0), null, route));
        Await(route);

        // A failure first, on a graph there is none of, then the near way: nothing of the long way or of the failure may
        // be left in it.
        requester.graph = PathGraphKind.Cars;
        Assert.Same(route, requester.StartPath(Tile(0, 0), Tile(1, 0), answers.Add, route));
        Assert.Equal((0, false, 0), (route.Tag, route.IsDone, route.Points.Count));
        Await(route);
        Assert.True(route.HasError);
        requester.graph = PathGraphKind.People;
        Assert.Same(route, requester.StartPath(Tile(0.2f, 0), Tile(3, 0), answers.Add, route));
        Await(route);

        Route fresh = Walk(Tile(0.2f, 0), Tile(3, 0));
        Assert.Equal((false, fresh.Length, fresh.RequestedEnd), (route.HasError, route.Length, route.RequestedEnd));
        Assert.Equal(fresh.Points, route.Points);
        Assert.Equal([Tile(3, 0)], route.Targets);
        Assert.Equal([route, route, route], answers);
    }

    [Fact]
    public void A_long_way_is_found_over_several_frames_as_it_would_be_at_once_and_answers_keep_their_order()
    {
        Serpentine();
        Route atOnce = Walk(Tile(0, 0), Tile(0, 12));
        List<Route> answers = [];
        Route far = Ask(Tile(0, 0), Tile(0, 12), answers);
        Route near = Ask(Tile(0, 0), Tile(3, 0), answers);

        // Seven corridors and the six walls between them make 13 rows, so (0, 12) lies past six
        // full corridors. The upper bound of 599 rules out an Await that gave up at 600.
        Assert.InRange(Await(far), 3, 599);
        Assert.Equal(atOnce.Points, far.Points);
        Await(near);
        Assert.Equal([far, near], answers);

        // A request made while answering is itself answered on a later frame.
        Route after = null!;
        PathFinder.Request(PathGraphKind.People, Tile(0, 0), [Tile(2, 0)], _ => after = Ask(Tile(0, 0), Tile(1, 0), answers));
        Step(1);
        Assert.False(after.IsDone);
        Step(1);
        Assert.True(after.IsDone);
    }

    [Fact]
    public void A_requester_destroyed_while_its_search_waits_hears_nothing_and_the_others_each_hear_once()
    {
        Serpentine();
        var (leaving, staying) = (new SceneObject("leaving").Add<PathRequester>(),
            new SceneObject("staying").Add<PathRequester>());
        List<Route> answers = [];
        leaving.StartPath(Tile(0, 0), Tile(0, 12), answers.Add);
        Route far = staying.StartPath(Tile(0, 0), Tile(0, 12), answers.Add);
        Route near = staying.StartPath(Tile(0, 0), Tile(3, 0), answers.Add);
        Step(2);
        // The leaving request was made first and is unfinished after two steps. Its callback would
        // write into the same list, so two entries show that it stayed silent, and the five extra
        // steps leave time for a repeated answer to show.
        leaving.SceneObject.Destroy();

        Await(near);
        Step(5);
        Assert.Equal([far, near], answers);
        Assert.False(far.HasError);
    }

    public static TheoryData<string> Interruptions => ["another search", "a wall built"];

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void A_search_cut_short_by_the_frame_is_made_again_on_what_is_there_when_it_goes_on(string interruption)
    {
        PathGraph graph = Serpentine();
        List<Route> answers = [];
        Route route = Ask(Tile(0, 0), Tile(0, 12), answers);
        Step(2);
        Assert.False(route.IsDone);

        switch (interruption)
        {
            case "another search":
                // An immediate search uses the graph's own lists, which the waiting search had
                // partly filled.
                Walk(Tile(29, 12), Tile(29, 0));
                break;
            default:
                // Row 4 is a corridor one tile wide, so this wall cuts the way completely and both
                // searches compared below end in an error.
                graph.Fill(new Vector2(10, 4), new Vector2(11, 5), PathCell.Wall);
                break;
        }

        Await(route);
        Assert.Equal(Walk(Tile(0, 0), Tile(0, 12)).Points, route.Points);
        Assert.Equal(Walk(Tile(0, 0), Tile(0, 12)).HasError, route.HasError);
    }

    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_request_still_waiting_when_its_map_goes_is_let_go_unanswered(bool anotherMap)
    {
        Serpentine();
        List<Route> answers = [];
        Route old = Ask(Tile(0, 0), Tile(0, 12), answers);
        Step(2);
        // The old request belongs to the graph that is replaced or removed here. It stays undone
        // and its callback silent, while the later one is answered: with a route on the new map,
        // or with an error when there is none.
        PathFinder.People = anotherMap ? Serpentine(corridors: 3) : null;
        Route later = Ask(Tile(0, 0), Tile(3, 0), answers);

        Step(10);
        Assert.Equal([later], answers);
        Assert.Equal((false, !anotherMap), (old.IsDone, later.HasError));
    }
}
