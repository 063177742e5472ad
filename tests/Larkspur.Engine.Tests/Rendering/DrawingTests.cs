/*
 * Draws small scenes without a window and checks single pixels, bounds, allocations and the
 * readiness of baked images. The constructor registers a white square and builds the main camera,
 * which the tests then add objects to. Most checks go through Seen, which captures a frame and
 * reads the colour at a world point.
 */
using SkiaSharp;

namespace Larkspur.Engine.Tests.Rendering;

public sealed class DrawingTests : EngineTest
{
    public DrawingTests()
    {
        // The square reaches from x 0 to 2, wholly right of its origin, so that mirroring moves it
        // and the point (1, 0) lies inside it.
        Content.Register("Square",
            new Sprite("Square", new Rect(0, -1, 2, 2),
            canvas => canvas.DrawRect(0, -1, 2, 2, new SKPaint { Color = SKColors.White })));
        Build("Camera: { size: 5 }");
    }

    [Theory]
    [InlineData("sortingLayer: Runtime, order: -5", 0, true)]
    [InlineData("order: 1", 9, true)]
    [InlineData("order: 0", -1, true)]
    [InlineData("order: 0", 0, false)]
    public void Layer_beats_order_beats_depth_beats_age(string older, float depth, bool olderInFront)
    {
        // The older sprite is red and the newer one blue, at depth 0 with the default layer and
        // order. Each case lets the older one win by one rule while a weaker rule may speak
        // against it: order 1 wins although depth 9 lies further back. With all equal, the newer
        // one covers it.
        Build($"{{ at: [0, 0, {depth}], SpriteRenderer: {{ sprite: Square, color: '#f00', {older} }} }}");
        Build("SpriteRenderer: { sprite: Square, color: '#00f' }");
        Assert.Equal(olderInFront, Seen(1, 0).Red > 200);
    }

    [Fact]
    public void A_mirrored_sprite_is_drawn_and_bounded_on_the_other_side()
    {
        var square = Build("{ scale: [-1, 1], SpriteRenderer: { sprite: Square } }").Require<Renderer>();
        Assert.Equal((SKColors.White, SKColors.Black), (Seen(-1, 0), Seen(1, 0)));
        Assert.Equal((new Rect(-2, -1, 2, 2), true), (square.Bounds, square.IsVisible));

        square.Position = new Vector3(0, 7, 0);
        Assert.False(square.IsVisible);
    }

    [Fact]
    public void Night_tints_the_map_but_not_a_lamps_pool_or_the_effects()
    {
        Build("{ at: [-3, 0], scale: 4, SpriteRenderer: { sprite: Square } }");
        Build("{ at: [0, 3], SpriteRenderer: { sprite: Square, sortingLayer: Effects } }");
        Build("{ at: [0, -2], GlowLight: }");
        Lighting.Intensity = 0.3f;

        // The map square covers this point and must turn bluish, while the lamp brightens its own
        // place at (0, -2) and the Effects square at (1, 3) stays pure white.
        Assert.True(Seen(0, 0) is { Red: < 120, Blue: > 150 });
        Assert.True(Seen(0, -2).Red > 215);
        Assert.Equal(SKColors.White, Seen(1, 3));
    }

    [Fact]
    public void A_stage_is_seen_by_its_own_camera_only()
    {
        var box = Build(
            "{ stage: Box, Camera: { size: 1, textureSize: 8 }, children: { Ball: { SpriteRenderer: { sprite: Square } } } }");
        using var texture = new SKBitmap(8, 8);
        box.Require<Camera>().Paint(new SKCanvas(texture), SKRect.Create(8, 8));
        Assert.Equal((SKColors.Black, SKColors.White), (Seen(1, 0), texture.GetPixel(6, 4)));
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        Build("""
            SpriteRenderer: { sprite: Square, color: '#f80' }
            BoxCollider:
            Animator: { initial: spin, states: { spin: { loop: true, tracks: [{ property: rotation, keys: { 0: 0, 1: 90 } }] } } }
            children:
              Sign: { WorldText: { text: OPEN }, GlowLight: , ParticleBurst: { bursts: [{ loop: true, fadeFrom: 1 }] } }
            """);
        Lighting.Intensity = 0.3f;
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));
        var canvas = surface.Canvas;
        // Lets first-time work such as baking and the growing of lists happen before the count
        // begins. The scene still spins and bursts during the measured frames, so the count covers
        // running animation too.
        Frames(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                Step();
                Painter.Draw(canvas, patient: true);
            }
        }
    }

    [Fact]
    public void A_frame_that_has_spent_its_baking_time_is_ready_only_for_pictures_it_has()
    {
        var box = new Rect(0, -1, 1, 1);
        var (seen, slow, unseen) = (Picture("Seen"), new Sprite("Slow", box, _ => Thread.Sleep(5)), Picture("Unseen"));
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        var canvas = surface.Canvas;
        canvas.Scale(4);
        BakeCache.BeginFrame(patient: true, null);
        seen.Draw(canvas);

        BakeCache.BeginFrame(patient: false, null);
        // Time is left in this frame, so even a picture without an image counts as ready. Asking
        // must not bake it, or the check after the slow drawing would find it ready.
        Assert.True(unseen.IsReadyFor(canvas));
        slow.Draw(canvas);
        Assert.Equal((true, false), (seen.IsReadyFor(canvas), unseen.IsReadyFor(canvas)));

        // A still picture is always baked at its best.
        BakeCache.EndFrame();
        Assert.True(unseen.IsReadyFor(canvas));

        Sprite Picture(string name)
            => new(name, box, painted => painted.DrawRect(0, -1, 1, 1, new SKPaint { Color = SKColors.White }));
    }

    private static SKColor Seen(float x, float y)
    {
        using var frame = HeadlessHost.Capture();
        var pixel = Camera.Main!.WorldToScreen(new Vector2(x, y));
        // Screen y grows upwards and bitmap rows grow downwards, hence the subtraction.
        return frame.PeekPixels().GetPixelColor((int)pixel.X, (int)(View.Size.Y - pixel.Y));
    }
}
