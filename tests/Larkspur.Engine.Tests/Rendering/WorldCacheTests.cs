/*
 * Holds the map that WorldCache keeps from frame to frame to be the same, pixel for pixel, as one
 * painted from nothing. Most tests build a scene, change one thing at a time and call Same, which
 * advances a frame, paints it both ways and compares the two surfaces. Settle repeats that until
 * unmoving things are kept apart. Some tests also read the counters of WorldCache, to see that
 * little was repainted and not only that the result is right. Two tests draw directly instead,
 * because the patient drawing in Same would bake the images whose timing they check.
 */
using SkiaSharp;

namespace Larkspur.Engine.Tests.Rendering;

public sealed class WorldCacheTests : EngineTest
{
    /// <summary>
    /// _kept carries its pixels over from one frame to the next, so nothing but the painter may
    /// draw on or clear it. _fresh is the reference and is painted in full each time.
    /// </summary>
    private readonly SKSurface _kept, _fresh;

    public WorldCacheTests()
    {
        // The oval is translucent and has soft edges, so a place painted twice, or not cleaned
        // before it is painted again, ends up with another colour and is caught by the comparison.
        Content.Register("Block", new Sprite("Block", new Rect(-1, -1, 2, 2), canvas =>
        {
            using var ink = new SKPaint { Color = new SKColor(0xc0ffffff), IsAntialias = true };
            canvas.DrawOval(-1, -1, 2, 2, ink);
        }));
        Build("Camera: { size: 5 }");
        (_kept, _fresh) = (Surface(), Surface());
    }

    public override void Dispose()
    {
        _kept.Dispose();
        _fresh.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_kept_map_looks_as_one_painted_afresh_while_things_move_pass_behind_change_and_go()
    {
        Build("{ scale: 8, SpriteRenderer: { sprite: Block, color: '#345', sortingLayer: Background } }");
        var counter = Build(
            "{ at: [0, -1], scale: [3, 1], SpriteRenderer: { sprite: Block, color: '#a62', sortingLayer: Runtime, order: 5 } }");
        var lamp = Build("{ at: [2, 2], SpriteRenderer: { sprite: Block, sortingLayer: Runtime, order: 1 } }");
        // Order 4 puts the walker between the lamp at 1 and the counter at 5. Its sixteen steps
        // take it from x -4 to 3.2, behind the whole width of the counter.
        var walker = Build("{ at: [-4, -1], SpriteRenderer: { sprite: Block, color: '#2a4', sortingLayer: Runtime, order: 4 } }");
        Build("{ at: [0, 3], SpriteRenderer: { sprite: Block, sortingLayer: Effects } }");
        var walking = walker.Require<SpriteRenderer>();

        Same("the first frame");
        for (var i = 0; i < 16; i++)
        {
            walker.Position += new Vector3(0.45f, 0.07f, 0);
            Same($"the walker behind the counter, step {i}");
        }

        // The numbers shift while every order stays, then the walker comes in front.
        (walking.Order, counter.Require<Renderer>().Order) = (40, 50);
        Same("renumbered");
        // Now above the counter's 50, so the same two sprites must swap without either of them
        // moving.
        walking.Order = 60;
        Same("in front");

        Lighting.Intensity = 0.3f;
        Same("nightfall");
        var glow = Build("{ at: [-2, 1], GlowLight: }");
        Same("a lamp lit");
        glow.Position += new Vector3(0.5f, 0.2f, 0);
        Same("a lamp moved");
        glow.Destroy();
        Same("a lamp gone out");
        lamp.Require<SpriteRenderer>().Color = Color.Black;
        Same("recoloured");
        lamp.Require<SpriteRenderer>().FlipX = true;
        Same("flipped");
        lamp.Destroy();
        Same("gone");
        Camera.Main!.SceneObject.Position += new Vector3(0.3f, 0, 0);
        Same("the view moved");
    }

    [Fact]
    public void What_lies_under_everything_is_kept_apart_and_still_looks_as_painted_afresh_when_it_changes()
    {
        Build("{ scale: 8, SpriteRenderer: { sprite: Block, color: '#345', sortingLayer: Background } }");
        // The negative orders of rug and mat put them under the walker, in the part of the map
        // that is kept as ground.
        var rug = Build(
            "{ at: [-1, 0], scale: [4, 2], SpriteRenderer: { sprite: Block, color: '#863', sortingLayer: Runtime, order: -3 } }");
        var mat = Build("{ at: [1, -1], SpriteRenderer: { sprite: Block, color: '#38c', sortingLayer: Runtime, order: -2 } }");
        var walker = Build("{ at: [-3, 0], SpriteRenderer: { sprite: Block, color: '#2a4', sortingLayer: Runtime, order: 2 } }");
        Lighting.Intensity = 0.5f;
        Same("the first frame");
        for (var i = 0; i < 6; i++)
        {
            walker.Position += new Vector3(0.6f, -0.1f, 0);
            Same($"the walker over the rug, step {i}");
        }

        rug.Require<SpriteRenderer>().Color = Color.White;
        Same("the rug recoloured under the walker");
        var lying = mat.Require<SpriteRenderer>();
        lying.Order = 7;
        Same("the mat stood up in front of the walker");
        // Taking the mat out of the ground must repaint the ground where it lay, hence at least
        // one pixel, but not the whole of it. The counter tells of the kept drawing, because that
        // is the last one in Same.
        Assert.InRange(WorldCache.GroundRepaintedPixels, 1, View.Size.X * View.Size.Y / 2);
        mat.Position += new Vector3(-0.4f, 0.3f, 0);
        Same("the standing mat moved");
        lying.Order = -1;
        Same("the mat laid down again");
        rug.Destroy();
        Same("the rug gone");
    }

    [Fact]
    public void What_has_stood_still_a_while_is_kept_apart_and_a_walker_over_it_still_looks_as_painted_afresh()
    {
        Build("{ scale: 8, SpriteRenderer: { sprite: Block, color: '#345', sortingLayer: Background } }");
        var rug = Build(
            "{ at: [0, -1], scale: [4, 2], SpriteRenderer: { sprite: Block, color: '#863', sortingLayer: Runtime, order: -2 } }");
        var counter = Build(
            "{ at: [0, -1], scale: [3, 1], SpriteRenderer: { sprite: Block, color: '#a62', sortingLayer: Runtime, order: 5 } }");
        var shelf = Build("{ at: [1, 2], SpriteRenderer: { sprite: Block, color: '#c8e', sortingLayer: Runtime, order: 1 } }");
        var waiter = Build("{ at: [-2, 2], SpriteRenderer: { sprite: Block, color: '#fd5', sortingLayer: Runtime, order: 6 } }");
        var walker = Build("{ at: [-4, 1], SpriteRenderer: { sprite: Block, color: '#2a4', sortingLayer: Runtime, order: 4 } }");
        Lighting.Intensity = 0.6f;
        // Without these frames nothing would yet be kept as standing still, and the sum of pixels
        // taken from that picture could stay at zero.
        Settle("the first frames");

        // Over the shelf the walker starts from the picture of what stands still; behind the counter it cannot.
        var (fromStill, fromGround) = (0L, 0L);
        for (var i = 0; i < 12; i++)
        {
            walker.Position += new Vector3(0.45f, -0.18f, 0);
            Same($"the walker past the shelf and behind the counter, step {i}");
            fromStill += WorldCache.FromStillPixels;
            // RepaintedPixels includes those that started from the still picture, so the
            // difference is what had to be built up from the ground.
            fromGround += WorldCache.RepaintedPixels - WorldCache.FromStillPixels;
        }

        // Both ways of repainting must have been used, or the comparisons in the loop would have
        // proved only one of them.
        Assert.True(fromStill > 0 && fromGround > 0, $"{fromStill} pixels from what stands still, {fromGround} from the ground");
        // From here on each change touches something that is already part of a kept picture: it
        // moves, changes colour, order or layer, or goes. Every one must put the kept picture out
        // of date, and the Settle calls in between let it be built again.
        waiter.Position += new Vector3(0.5f, -0.3f, 0);
        Same("the waiter stepped out of the picture");
        Settle("the waiter waited again");
        rug.Require<SpriteRenderer>().Color = Color.White;
        Same("the rug recoloured under the counter");
        counter.Require<SpriteRenderer>().Color = Color.Black;
        Same("the counter recoloured");
        Settle("the counter stood still again");
        (walker.Require<SpriteRenderer>().Order, shelf.Require<SpriteRenderer>().Order) = (0, 3);
        Same("the shelf in front of the walker");
        shelf.Require<SpriteRenderer>().SortingLayer = SortingLayer.Effects;
        Same("the shelf lifted over the map");
        Settle("and left there");
        waiter.Require<SpriteRenderer>().Order = -1;
        Same("the waiter laid on the ground");
        counter.Destroy();
        Same("the counter gone");

        // All of it is out of date once the view moves, and is painted again a quarter a frame.
        Camera.Main!.SceneObject.Position += new Vector3(0.3f, 0, 0);
        Same("the view moved");
        // Tiles are 32 pixels wide and high, and one cut off by the edge counts in full: a side of
        // 100 pixels would take 4. All of them are stale here, yet the frame just compared was
        // already right.
        Assert.Equal(WorldCache.StaleTiles, (int)(MathF.Ceiling(View.Size.X / 32) * MathF.Ceiling(View.Size.Y / 32)));
        for (var i = 0; i < 4; i++)
            Same($"the view moved, frame {i}");
        Assert.Equal(0, WorldCache.StaleTiles);
        // The walker now moves over tiles painted for the new view, which shows that they were
        // renewed with the right content and not merely marked as done.
        walker.Position += new Vector3(-0.4f, 0.1f, 0);
        Same("a step after the view moved");
    }

    [Theory]
    [InlineData(1f), InlineData(0.3f)]
    public void A_person_who_lies_down_turns_and_gets_up_again_leaves_nothing_of_them_behind(float light)
    {
        // Lying, a person reaches well past the box that a standing one fills.
        Build("{ scale: 8, SpriteRenderer: { sprite: Block, color: '#345', sortingLayer: Background } }");
        var guest = Build("""
            { at: [0.2, 0.1], FacingAnimator:,
              children: { Body: { Figure: { look: Figure/guest1, sortingLayer: Runtime, order: 3 }, FigureAnimator: } } }
            """);
        Build("{ at: [-2.5, 1], SpriteRenderer: { sprite: Block, color: '#a62', sortingLayer: Runtime, order: 1 } }");
        Lighting.Intensity = light;
        // Facing is played on the guest itself and the pose on its child Body, so what is drawn
        // changes without the sprite's own object being moved.
        var (facing, pose) = (guest.Require<FacingAnimator>(), guest.Find("Body")!.Require<FigureAnimator>());
        Same("standing");
        pose.Play("Sleep");
        Same("lying down");
        foreach (var side in (string[])["Right", "Left", "Up", "Down"])
        {
            // Across a tile's width, so that the box's edge comes near the edge of a tile on either side.
            facing.Play(side);
            // Eight steps for each of four sides shift the guest by 1.6 across and 0.64 up in all,
            // so its edges meet the tiles at many different offsets.
            for (var i = 0; i < 8; i++)
            {
                guest.Position += new Vector3(0.05f, 0.02f, 0);
                Same($"lying, facing {side}, step {i}");
            }
        }

        // Standing fills less than lying, so the places that only the lying figure reached must be
        // repainted although nothing is drawn there any more.
        pose.Play(FigureAnimator.Resting);
        Same("up again");
        guest.Position += new Vector3(1.5f, -0.5f, 0);
        Same("gone");
    }

    [Fact]
    public void After_a_zoom_what_had_no_time_to_be_baked_at_its_new_size_is_baked_and_shown_so_in_the_frames_after()
    {
        // Each takes longer to bake than a frame may spend on baking, so a frame that meets all of them at a new size bakes
        // the first and draws the others from the images that they have.
        for (var i = 0; i < 3; i++)
        {
            var name = $"Slow{i}";
            Content.Register(name, new Sprite(name, new Rect(-1, -1, 2, 2), canvas =>
            {
                Thread.Sleep(4);
                using var ink = new SKPaint { Color = new SKColor((byte)(60 * i), 120, 200), IsAntialias = true };
                // A line this thin comes out differently when an image of another size is
                // stretched, so a sprite left with its old image shows up in the comparison.
                using var line = new SKPaint { Color = SKColors.White, StrokeWidth = 0.02f, IsAntialias = true };
                canvas.DrawOval(-1, -1, 2, 2, ink);
                canvas.DrawLine(-1, -1, 1, 1, line);
            }));
            // The centres lie 1.5 apart across and 1 up, and at scale 0.4 each sprite is 0.8 wide,
            // so they do not overlap and each is judged by itself.
            var at = $"[{i * 1.5f - 1.5f}, {i - 1}]";
            Build($"{{ at: {at}, scale: 0.4, SpriteRenderer: {{ sprite: {name}, sortingLayer: Runtime }} }}");
        }

        Same("the first frame");
        // Going from 5 to 3.5 shows everything about 1.43 times as large, so none of the images
        // baked for the first frame fits any longer.
        Camera.Main!.Size = 3.5f;
        // With one late image baked per frame, three sprites need three frames, and six leave room
        // to spare. Same cannot be used here: its patient drawing would bake all of them at once,
        // and the kept frame would never have to catch up.
        for (var i = 0; i < 6; i++)
        {
            Step();
            Painter.Draw(_kept.Canvas, patient: false, kept: true);
        }

        // Painted afresh, frame after frame, every sprite soon has its image of the size it is seen at.
        Painter.Draw(_fresh.Canvas, patient: true);
        using var kept = _kept.Snapshot();
        using var fresh = _fresh.Snapshot();
        Assert.Equal(0, Differing(kept, fresh));
    }

    [Fact]
    public void A_frame_painted_over_the_one_before_looks_as_painted_afresh_as_screens_and_what_floats_over_the_map_change()
    {
        Build("{ scale: 8, SpriteRenderer: { sprite: Block, color: '#345' } }");
        var walker = Build("{ at: [-3, 0], SpriteRenderer: { sprite: Block, color: '#2a4', sortingLayer: Runtime } }");
        // Spark, tag bar and badge are all translucent, so remains of the frame before would shine
        // through wherever one of them is painted over an uncleaned place.
        var spark = Build("{ at: [2, 2], SpriteRenderer: { sprite: Block, color: '#ffcc0088', sortingLayer: Effects } }");
        var tag = Build("""
            { at: [0, -2], scale: 0.02, WorldCanvas:, Widget: { size: [80, 30] },
              children: { Bar: { Widget: { size: [70, 12] }, Image: { color: '#ee3333cc' } } } }
            """);
        var screen = Build("""
            Canvas:
            children:
              Badge: { Widget: { size: [120, 60] }, Image: { color: '#ffffffaa' } }
              Count: { Widget: { size: [200, 50] }, Label: { text: '12', fontSize: 30 } }
            """);
        var badge = screen.Find("Badge")!;
        badge.Widget().AnchoredPosition = new Vector2(-200, -380);
        screen.Find("Count")!.Widget().AnchoredPosition = new Vector2(150, 380);
        Same("the first frame");
        for (var i = 0; i < 6; i++)
        {
            walker.Position += new Vector3(0.6f, 0.1f, 0);
            spark.Position += new Vector3(-0.4f, -0.3f, 0);
            tag.Position += new Vector3(0.3f, 0.2f, 0);
            badge.Widget().AnchoredPosition += new Vector2(150, 0);
            // The text runs from 13 to 48 in steps of 7, so the label has to be repainted although
            // its widget stays where it is.
            screen.Find("Count")!.Require<Label>().Text = $"{13 + i * 7}";
            Same($"step {i}");
        }

        Same("an idle frame");
        // What floats over the map may be painted again even when idle, so the limit is an eighth
        // of the view and not zero.
        Assert.InRange(WorldCache.ChangedPixels, 0, View.Size.X * View.Size.Y / 8);
        badge.SetActive(false);
        spark.Destroy();
        tag.Destroy();
        Same("the badge, the spark and the tag gone");
        // The walker leaves the kept map for the layer above it and then returns, without moving.
        // It must be missing from neither and painted in only one of them.
        walker.Require<SpriteRenderer>().SortingLayer = SortingLayer.Effects;
        Same("the walker lifted over the map");
        walker.Require<SpriteRenderer>().SortingLayer = SortingLayer.Runtime;
        Same("and put back");
    }

    [Fact]
    public void A_frame_in_which_nothing_changed_repaints_nothing_and_one_step_repaints_little()
    {
        Build("{ scale: 8, SpriteRenderer: { sprite: Block, color: '#345' } }");
        var walker = Build("{ at: [-2, 0], SpriteRenderer: { sprite: Block, color: '#2a4', sortingLayer: Runtime } }");
        Lighting.Intensity = 0.3f;
        Same("the first frame");
        // With nothing kept yet, the first frame has to paint every pixel of the view. This also
        // shows that the counter works before it is held to zero.
        Assert.Equal(View.Size.X * View.Size.Y, WorldCache.RepaintedPixels);

        Same("an idle frame");
        Assert.Equal(0, WorldCache.RepaintedPixels);

        walker.Position += new Vector3(0.2f, 0, 0);
        Same("a step");
        Assert.InRange(WorldCache.RepaintedPixels, 1, View.Size.X * View.Size.Y / 4);
        // The walker is in the Runtime layer and not part of the ground, so its step may use the
        // ground but must not cause it to be painted.
        Assert.Equal(0, WorldCache.GroundRepaintedPixels);
    }

    [Fact]
    public void Nothing_of_the_map_is_painted_while_a_screen_hides_all_of_it_and_the_frame_that_shows_it_is_up_to_date()
    {
        var painted = 0;
        Content.Register("Counted", new Sprite("Counted", new Rect(-1, -1, 2, 2), canvas =>
        {
            painted++;
            using var ink = new SKPaint { Color = SKColors.Orange };
            canvas.DrawRect(-1, -1, 2, 2, ink);
        }));
        Build("{ scale: 8, SpriteRenderer: { sprite: Block, color: '#345', sortingLayer: Background } }");
        var walker = Build("{ at: [-2, 0], SpriteRenderer: { sprite: Block, color: '#2a4', sortingLayer: Runtime } }");
        Same("the first frame");

        var (before, view) = (Painter.FindCovered, new Rect(0, 0, View.Size.X, View.Size.Y));
        // Pretends that a screen covers the whole view. The hook is static and would outlast this
        // test, so the finally block puts the former one back even when a drawing throws.
        Painter.FindCovered = () => view;
        try
        {
            // Built only once the map is hidden, so a single call of its painter before the cover
            // is lifted would show that the map was painted.
            Build("{ at: [1, 1], SpriteRenderer: { sprite: Counted, sortingLayer: Runtime } }");
            for (var i = 0; i < 3; i++)
            {
                walker.Position += new Vector3(0.4f, 0, 0);
                Step();
                Painter.Draw(_kept.Canvas, patient: false);
            }
        }
        finally
        {
            Painter.FindCovered = before;
        }

        Assert.Equal(0, painted);
        Same("the screen gone");
        // Proves that the zero above came from the cover and not from a sprite that could never be
        // seen.
        Assert.True(painted > 0);
    }

    [Fact]
    public void The_first_frame_of_the_map_bakes_its_drafts_on_several_threads_once_each_and_a_floor_where_the_game_runs()
    {
        // Drafts are the small bakes; the sharp ones follow in the background and are not counted.
        var painters = new System.Collections.Concurrent.ConcurrentBag<(string Name, int Thread)>();
        void Painted(string name, SKCanvas canvas)
        {
            if (canvas.DeviceClipBounds.Width * canvas.DeviceClipBounds.Height <= 102 * 102)
                painters.Add((name, Environment.CurrentManagedThreadId));
        }

        for (var i = 0; i < 8; i++)
        {
            var name = $"Costly{i}";
            Content.Register(name, new Sprite(name, new Rect(-1, -1, 2, 2), canvas =>
            {
                Painted(name, canvas);
                // Keeps the thread busy for 15 milliseconds, so that one thread cannot finish the
                // eight drafts before another has taken any.
                var until = Environment.TickCount64 + 15;
                while (Environment.TickCount64 < until)
                    Thread.SpinWait(100);
                using var ink = new SKPaint { Color = new SKColor((byte)(30 * i), 90, 200) };
                canvas.DrawRect(-1, -1, 2, 2, ink);
            })
            { IsCostly = true });
            var at = $"[{i * 0.5f - 2}, {i % 3 - 1}]";
            Build($"{{ at: {at}, SpriteRenderer: {{ sprite: {name}, sortingLayer: Runtime, order: {i} }} }}");
        }

        // A second object with the same sprite at the same size must share the draft, or Costly3
        // would be listed twice.
        Build("{ at: [0, 2], SpriteRenderer: { sprite: Costly3, sortingLayer: Runtime, order: 20 } }");
        Content.Register("Floor", new Sprite("Floor", new Rect(-1, -1, 2, 2), canvas =>
        {
            Painted("Floor", canvas);
            canvas.DrawColor(SKColors.Tan);
        })
        { IsCostly = true, FirstPaintedByTheGame = true });
        Build("{ scale: 4, SpriteRenderer: { sprite: Floor, sortingLayer: Background } }");

        // Drawn directly because Same begins with a patient drawing, which would bake everything
        // before the impatient one that is tested here.
        Step();
        Painter.Draw(_kept.Canvas, patient: false);
        Assert.True(WorldCache.RepaintedPixels > 0);

        var byName = painters.GroupBy(painter => painter.Name).ToDictionary(group => group.Key, group => group.ToList());
        Assert.All(byName.Values, paintings => Assert.Single(paintings));
        Assert.Equal(
            "Costly0 Costly1 Costly2 Costly3 Costly4 Costly5 Costly6 Costly7 Floor", string.Join(" ", byName.Keys.Order()));
        // The floor is marked FirstPaintedByTheGame, so its painter must have run on the thread
        // that called Draw.
        Assert.Equal(Environment.CurrentManagedThreadId, byName["Floor"][0].Thread);
        Assert.True(painters.Where(painter => painter.Name != "Floor").Select(painter => painter.Thread).Distinct().Count() > 1,
            "the drafts were baked one by one");
    }

    /// <summary>Frames enough for what stays as it is to be kept with what stands still, each held as by Same.</summary>
    private void Settle(string when)
    {
        // Each frame is compared, not only the last, so the one in which things pass into the
        // still picture is checked as well.
        for (var i = 0; i < 32; i++)
            Same($"{when}, frame {i}");
    }

    /// <summary>Paints the next frame afresh, and as the window does, and holds the two to be the same to the pixel.</summary>
    private void Same(string when)
    {
        // A frame short of time draws some sprites from an image of another size until it can bake theirs, and both frames
        // must draw from the same images: a still picture bakes them all first.
        Step();
        // Done for the images it bakes; its pixels are replaced by the next drawing on the same
        // surface.
        Painter.Draw(_fresh.Canvas, patient: true);
        // The switch is static. It is off only for the reference drawing, and the finally block
        // turns it on again so that a failure there does not reach other tests.
        WorldCache.IsEnabled = false;
        try
        {
            Painter.Draw(_fresh.Canvas, patient: false);
        }
        finally
        {
            WorldCache.IsEnabled = true;
        }

        // Must stay the last drawing, since tests read the counters of WorldCache after Same
        // returns.
        Painter.Draw(_kept.Canvas, patient: false, kept: true);

        using var kept = _kept.Snapshot();
        using var fresh = _fresh.Snapshot();
        var differ = Differing(kept, fresh);
        Assert.True(differ == 0, $"{differ} pixels differ after {when}");
    }

    /// <summary>
    /// Compares whole 32-bit pixels, so a difference of one step in one channel counts. Both images
    /// must have the same size, as the loop runs over the length of the first.
    /// </summary>
    private static int Differing(SKImage one, SKImage other)
    {
        var a = one.PeekPixels().GetPixelSpan<uint>();
        var b = other.PeekPixels().GetPixelSpan<uint>();
        var differ = 0;
        for (var i = 0; i < a.Length; i++)
            differ += a[i] != b[i] ? 1 : 0;
        return differ;
    }

    private static SKSurface Surface() =>
        SKSurface.Create(new SKImageInfo((int)View.Size.X, (int)View.Size.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
}
