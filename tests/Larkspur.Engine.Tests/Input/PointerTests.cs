/*
 * Posts button and move events at screen points, steps the engine and compares what the Listener
 * components wrote down. Posted events wait until Step handles them, one phase of a touch to a
 * frame. The room is built anew for every test, so its lists start empty.
 */
namespace Larkspur.Engine.Tests.Input;

public sealed class PointerTests : EngineTest
{
    private readonly SceneObject _room;

    public PointerTests()
    {
        Build("Camera: { size: 5 }");
        _room = Build("""
            Listener:
            children:
              Bed: { Listener: , children: { Model: { CircleCollider: { radius: 1 }, SpriteRenderer: } } }
              Floor: { PolygonCollider: { points: [[-3, 0], [0, 3], [3, 0], [0, -3]] } }
            """);
    }

    /// <summary>
    /// The first point lies inside both the circle and the diamond, and the bed in front takes the
    /// click. The second has |x| + |y| = 2.5, inside the diamond of 3 but outside the circle; the
    /// third, with 4, is outside both.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, "", "click")]
    [InlineData(0, 2.5f, "click", "")]
    [InlineData(2, 2, "", "")]
    public void A_click_goes_to_the_front_collider_and_rises_to_the_nearest_handler(float x, float y, string room, string bed)
    {
        var point = Camera.Main!.WorldToScreen(new Vector2(x, y));
        Pointer.PostButton(point, down: true);
        Pointer.PostButton(point, down: false);
        Step(2);
        Assert.Equal((room, bed), (Heard("."), Heard("Bed")));
    }

    [Theory]
    [InlineData(9, "click")]
    [InlineData(11, "start drag11 end")]
    public void A_press_that_travels_is_a_drag_and_then_no_click(float pixels, string heard)
    {
        Pointer.PostButton(View.Size / 2, down: true);
        // No move is posted between: the release itself carries the distance, and 11 pixels are
        // heard as one drag.
        Pointer.PostButton(View.Size / 2 + new Vector2(pixels, 0), down: false);
        Step(3);
        Assert.Equal(heard, Heard("Bed"));
    }

    [Fact]
    public void Events_that_come_within_one_frame_are_still_a_touch_that_begins_moves_and_ends()
    {
        Pointer.PostButton(new Vector2(5, 5), down: true);
        Pointer.PostMove(new Vector2(50, 5));
        Pointer.PostButton(new Vector2(50, 5), down: false);
        // The query is lazy, so the four steps run when ToList reads it.
        var phases = Enumerable.Range(0, 4).Select(_ =>
        {
            Step();
            return Pointer.Touch?.Phase;
        });
        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Ended, null], phases.ToList());
    }

    private string Heard(string path) => string.Join(' ', _room.Find(path)!.Require<Listener>().Heard);

    public sealed class Listener : Component, IClickHandler, IDragHandler
    {
        public List<string> Heard { get; } = [];

        public void OnPointerClick(PointerEvent pointer) => Heard.Add("click");
        public void OnDragStart(PointerEvent pointer) => Heard.Add("start");
        public void OnDrag(PointerEvent pointer) => Heard.Add($"drag{pointer.Delta.X}");
        public void OnDragEnd(PointerEvent pointer) => Heard.Add("end");
    }
}
