using SkiaSharp;

namespace Larkspur.Engine.Tests.Rendering;

public sealed class WorldCacheTests : EngineTest
{
    private readonly SKSurface _kept, _fresh;

    public WorldCacheTests()
    {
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
        Assert.InRange(WorldCache.GroundRepaintedPixels, 1, View.Size.X * View.Size.Y / 2);
        mat.Position += new Vector3(-0.4f, 0.3f, 0);
        Same("the standing mat moved");
        lying.Order = -1;
        Same("the mat laid down again");
        rug.Destroy();
        Same("the rug gone");
    }

    [Fact]
    public void A_frame_painted_over_the_one_before_looks_as_painted_afresh_as_screens_and_what_floats_over_the_map_change()
    {
        Build("{ scale: 8, SpriteRenderer: { sprite: Block, color: '#345' } }");
        var walker = Build("{ at: [-3, 0], SpriteRenderer: { sprite: Block, color: '#2a4', sortingLayer: Runtime } }");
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
            screen.Find("Count")!.Require<Label>().Text = $"{13 + i * 7}";
            Same($"step {i}");
        }

        Same("an idle frame");
        Assert.InRange(WorldCache.ChangedPixels, 0, View.Size.X * View.Size.Y / 8);
        badge.SetActive(false);
        spark.Destroy();
        tag.Destroy();
        Same("the badge, the spark and the tag gone");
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
        Assert.Equal(View.Size.X * View.Size.Y, WorldCache.RepaintedPixels);

        Same("an idle frame");
        Assert.Equal(0, WorldCache.RepaintedPixels);

        walker.Position += new Vector3(0.2f, 0, 0);
        Same("a step");
        Assert.InRange(WorldCache.RepaintedPixels, 1, View.Size.X * View.Size.Y / 4);
        Assert.Equal(0, WorldCache.GroundRepaintedPixels);
    }

    /// <summary>Paints the next frame afresh, and as the window does, and holds the two to be the same to the pixel.</summary>
    private void Same(string when)
    {
        // A frame short of time draws some sprites from an image of another size until it can bake theirs, and both frames
        // must draw from the same images: a still picture bakes them all first.
        Step();
        Painter.Draw(_fresh.Canvas, patient: true);
        WorldCache.IsEnabled = false;
        try
        {
            Painter.Draw(_fresh.Canvas, patient: false);
        }
        finally
        {
            WorldCache.IsEnabled = true;
        }

        Painter.Draw(_kept.Canvas, patient: false, kept: true);

        using var kept = _kept.Snapshot();
        using var fresh = _fresh.Snapshot();
        var a = kept.PeekPixels().GetPixelSpan<uint>();
        var b = fresh.PeekPixels().GetPixelSpan<uint>();
        var differ = 0;
        for (var i = 0; i < a.Length; i++)
            differ += a[i] != b[i] ? 1 : 0;
        Assert.True(differ == 0, $"{differ} pixels differ after {when}");
    }

    private static SKSurface Surface() =>
        SKSurface.Create(new SKImageInfo((int)View.Size.X, (int)View.Size.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
}
