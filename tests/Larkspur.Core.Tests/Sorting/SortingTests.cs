/*
 * Checks the drawing order that IsoSpriteSortingManager gives to IsoSpriteSorting objects; a
 * higher order is drawn later, and so in front. The constructor sets up a camera, because what is
 * out of its sight is left out. Place builds an object with a sprite and a point or a line to be
 * compared by, Sort runs a frame and then a sorting pass, and the tests read the orders or
 * SortedSprites. The manager is static, so a pass takes in all that a test has placed in sight.
 */
namespace Larkspur.Core.Tests.Sorting;

public sealed class SortingTests : EngineTest
{
    /// <summary>
    /// Two units wide and high around the object's position, so things placed close together
    /// overlap and have to be ordered.
    /// </summary>
    private static readonly Sprite Box = new("box", new Rect(-1, -1, 2, 2), _ => { });

    public SortingTests() => new SceneObject("camera").Add<Camera>(camera => camera.Size = 40);

    /// <summary>
    /// The counter's line runs from (-1, -0.5) to (1, 0.5). At x = 0.5 it is 0.25 high, so a guest
    /// at 0.2 is below it and in front; at x = -0.5 it is at -0.25, and the same height is behind.
    /// A guest right on the line counts as behind.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0.2f, false), InlineData(0.5f, 0.2f, true), InlineData(0, 0, false), InlineData(0.9f, 0.6f, false)]
    public void A_guest_is_drawn_by_the_side_of_a_counter_not_by_its_height(float x, float y, bool inFront)
    {
        var counter = Place(0, 0, line: new Vector2(1, 0.5f));
        var guest = Place(x, y, movable: true);
        Sort();
        Assert.Equal(inFront, guest.RendererSortingOrder > counter.RendererSortingOrder);
    }

    [Fact]
    public void Floors_lie_under_everything_back_to_front()
    {
        IsoSpriteSorting[] floors = [Place(0, 1), Place(0, 3), Place(0, 2)];
        Array.ForEach(floors, floor => floor.renderBelowAll = true);
        Sort();
        // The floor farthest back, at y = 3, gets the lowest order. All are negative, below the
        // orders from 0 up that other things get.
        Assert.Equal([-2, -4, -3], floors.Select(floor => floor.RendererSortingOrder));
    }

    [Fact]
    public void A_seated_guest_with_an_early_handbag_rides_on_the_seat()
    {
        var (seat, table, guest) = (Place(0, 1), Place(0, 0), Place(0, -0.5f, movable: true));
        var handbag = new SceneObject("handbag").Add<SpriteRenderer>();
        // The handbag is no child of the guest, so only this call ties it to his order, and it is
        // made before the first pass.
        guest.AddRenderer(handbag);
        guest.ignoreSort = true;
        seat.AttachBy(guest);
        Sort();
        // By his own place the guest would come in front of the table. Attached, he and the
        // handbag share the seat's order 0 and the table is drawn over them.
        Assert.Equal((0, 0, 1), (guest.SceneObject.Require<Renderer>().Order, handbag.Order, table.RendererSortingOrder));

        guest.ignoreSort = false;
        seat.DettachFrom(guest);
        Sort();
        // Sorted by his own place again, the guest comes last: seat 0, table 1, guest 2, with the
        // handbag at his order.
        Assert.Equal((2, 2, 0), (guest.SceneObject.Require<Renderer>().Order, handbag.Order, seat.RendererSortingOrder));
    }

    [Fact]
    public void A_sorter_gathers_its_renderers_in_authored_order_and_leaves_effects_out()
    {
        var thing = new SceneObject("thing");
        var parts = new[] { 2, 0, 1, 0 }
            .Select(order => new SceneObject("part", thing).Add<SpriteRenderer>(part => (part.Sprite, part.Order) = (Box, order)))
            .ToArray();
        new SceneObject("bubble", thing).Add<SpriteRenderer>(bubble => bubble.SortingLayer = SortingLayer.Effects);
        var sorter = thing.Add<IsoSpriteSorting>();
        Sort();
        // Sorted by authored order, 0, 0, 1, 2; the two parts with order 0 keep the sequence in
        // which they were made.
        Assert.Equal([parts[1], parts[3], parts[2], parts[0]], sorter.renderersToSort);
        Assert.All(parts, part => Assert.Equal(SortingLayer.Runtime, part.SortingLayer));
    }

    [Fact]
    public void A_moved_ornament_registers_once_and_where_it_now_stands()
    {
        var (tree, toy) = (Place(0, 0), Place(0, 1));
        Sort();
        // Taken out before it moves and registered again after, so it is sorted by its new place:
        // at y = 1 it was behind the tree, at y = -1 it is in front. The doubled registration must
        // leave a single entry.
        toy.Unregister();
        toy.Position = new Vector3(0, -1, 0);
        IsoSpriteSortingManager.RegisterSprite(toy);
        IsoSpriteSortingManager.RegisterSprite(toy);
        Sort();
        Assert.Equal([tree, toy], IsoSpriteSortingManager.SortedSprites);

        // Destroyed without being unregistered first; the next pass must leave it out and raise no
        // error.
        toy.SceneObject.Destroy();
        Sort();
        Assert.Equal([tree], IsoSpriteSortingManager.SortedSprites);
        Assert.Empty(Errors);
    }

    [Fact]
    public void What_is_out_of_sight_takes_part_only_in_the_pass_it_asks_for()
    {
        Place(500, 0).forceSort = true;
        Sort();
        Assert.Single(IsoSpriteSortingManager.SortedSprites);
        // The first pass has used up forceSort, so the object far from the camera is no longer
        // included.
        Sort();
        Assert.Empty(IsoSpriteSortingManager.SortedSprites);
    }

    [Fact]
    public void A_crowd_is_sorted_as_the_plain_graph_search_would_without_allocating()
    {
        // Every third one gets a line, rising or falling by turns; the others are compared as
        // points.
        var statics = Enumerable.Range(0, 600).Select(i => Scatter(false, i % 3 == 0 ? new Vector2(1, i % 2 - 0.5f) : null))
            .ToList();
        var movers = Enumerable.Range(0, 130).Select(_ => Scatter(true, null)).ToList();
        Sort();

        var (expected, visited) = (new List<IsoSpriteSorting>(), new HashSet<IsoSpriteSorting>());
        // Things standing first and movers after, because sorters that do not constrain each other
        // take their order from where the search starts.
        statics.Concat(movers).ToList().ForEach(Visit);
        Assert.Equal(Enumerable.Range(0, 730), expected.Select(sorter => sorter.RendererSortingOrder));

        // The pass above has already sorted the same crowd, so this one should find its buffers
        // large enough. UpdateSorting is called without Sort, to keep the frame's own allocations
        // out of the count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        IsoSpriteSortingManager.UpdateSorting();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Visit(IsoSpriteSorting sorter)
        {
            // Marked on entry, so a ring of sorters that lie behind one another ends the search
            // instead of recursing for ever.
            if (!visited.Add(sorter))
                return;
            // First come all that overlap this sorter and belong behind it, then the sorter
            // itself, so its index in the list is the order it should have.
            statics.Concat(movers)
                .Where(other => other.TheBounds.Intersects(sorter.TheBounds)
                    && IsoSpriteSorting.CompareIsoSorters(other, sorter) < 0)
                .ToList().ForEach(Visit);
            expected.Add(sorter);
        }

        static IsoSpriteSorting Scatter(bool movable, Vector2? line) =>
            Place(Rng.Range(-14f, 14f), Rng.Range(-14f, 14f), movable, line);
    }

    private static void Sort()
    {
        Step();
        IsoSpriteSortingManager.UpdateSorting();
    }

    /// <param name="line">From the middle to one end.</param>
    private static IsoSpriteSorting Place(float x, float y, bool movable = false, Vector2? line = null)
    {
        var thing = new SceneObject("thing") { Position = new Vector3(x, y, 0) };
        thing.Add<SpriteRenderer>(renderer => renderer.Sprite = Box);
        // The line reaches equally far both ways, from -line to +line. Without one, both offsets
        // are zero and the sorter is a point.
        return thing.Add<IsoSpriteSorting>(sorter =>
        {
            (sorter.isMovable, sorter.sortType) =
                (movable, line is null ? IsoSpriteSorting.SortType.Point : IsoSpriteSorting.SortType.Line);
            (sorter.SorterPositionOffset, sorter.SorterPositionOffset2) = (-line?.WithZ() ?? default, line?.WithZ() ?? default);
        });
    }
}
