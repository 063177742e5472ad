/*
 * Builds small screens from YAML and compares their widgets' rectangles with sums done on a view
 * of 720 by 1280. Y runs upwards from the bottom left, so a distance from the top is subtracted
 * from 1280. Tests that change a built screen call Step before measuring again, and the last one
 * counts allocated bytes instead.
 */
namespace Larkspur.Engine.Tests.Ui;

public sealed class LayoutTests : UiTest
{
    /// <summary>
    /// The test takes no step of its own before measuring, and the box is inactive. With top 20 and
    /// height 50 the lower edge is 1280 - 20 - 50 = 1210.
    /// </summary>
    [Theory]
    [InlineData("{}", 0, 0, 720, 1280)]
    [InlineData("{ inset: 10 }", 10, 10, 700, 1260)]
    [InlineData("{ size: [100, 50] }", 310, 615, 100, 50)]
    [InlineData("{ left: 10, top: 20, size: [100, 50] }", 10, 1210, 100, 50)]
    [InlineData("{ right: 10, bottom: 20, size: [100, 50], pivot: [0.5, 0.5] }", 610, 20, 100, 50)]
    [InlineData("{ left: 10, right: 30, y: 100, height: 50 }", 10, 715, 680, 50)]
    [InlineData("{ anchor: [0.25, 1], y: -100, size: 40 }", 160, 1160, 40, 40)]
    public void A_widget_is_in_place_as_soon_as_it_is_made(string placement, float x, float y, float width, float height) =>
        Assert.Equal(new Rect(x, y, width, height), Area(Screen($"Box: {{ active: false, Widget: {placement} }}"), "Box"));

    [Fact]
    public void A_widget_moved_by_code_keeps_its_new_distance_from_its_anchors_when_the_view_changes()
    {
        var box = Screen("Box: { Widget: { right: 0, top: 0, size: 100 } }").Find("Box")!;
        box.Root.Require<Canvas>().Match = 0;
        box.Position2D = new Vector2(700, 1200);

        // With Match at 0 only the width scales: 360 / 720 = 0.5. The distances 20 and 80 shrink
        // to 10 and 40, which puts the box's top right corner at (350, 760).
        Host.ViewSize = new Vector2(360, 800);
        Step();

        Assert.Equal(new Vector2(-20, -80), box.Widget().AnchoredPosition);
        Assert.Equal(new Rect(300, 710, 50, 50), box.Widget().WorldRect);
    }

    [Fact]
    public void A_row_gives_the_rest_to_the_child_that_grows_and_skips_hidden_and_floating_ones()
    {
        var screen = Screen("""
            Row:
              Widget: { left: 0, bottom: 0, size: [400, 100] }
              RowLayout: { gap: 10, padding: [20, 5] }
              children:
                A: { Widget: { size: [50, 30] } }
                Hidden: { active: false, Widget: { width: 99 } }
                Dot: { Widget: { size: 8, floating: true } }
                B: { Widget: { grow: 1 } }
            """);
        // A is centred in height, (100 - 30) / 2 = 35. B starts at 20 + 50 + 10 = 80 and gets 400
        // - 80 - 20 = 300.
        Assert.Equal(new Rect(20, 35, 50, 30), Area(screen, "Row/A"));
        Assert.Equal(new Rect(80, 5, 300, 90), Area(screen, "Row/B"));

        screen.Find("Row/A")!.SetActive(false);
        Step();
        Assert.Equal(new Rect(20, 5, 360, 90), Area(screen, "Row/B"));
    }

    [Fact]
    public void A_column_without_a_height_fits_its_grid_and_its_wrapped_text()
    {
        var screen = Screen("""
            Card:
              Widget: { top: 0, width: 210 }
              ColumnLayout:
              children:
                Grid:
                  GridLayout: { columns: 2, cellHeight: 40, gap: 10 }
                  children:
                    Cell${i}: { repeat: 3 }
                Text: { Label: { text: one, wrap: true, fontSize: 20 } }
            """);
        // Each cell is (210 - 10) / 2 = 100 wide, and three cells make two rows, 40 + 10 + 40 =
        // 90, so the third starts the lower row at 1280 - 90. One line of text adds 25.
        Assert.Equal(new Rect(255, 1190, 100, 40), Area(screen, "Card/Grid/Cell3"));
        Assert.Equal(90 + 25, Area(screen, "Card").Height);

        screen.FindInChildren<Label>()!.Text = "a text too long for one line";
        Step();
        Assert.Equal(90 + 50, Area(screen, "Card").Height);
    }

    [Fact]
    public void Laying_out_and_drawing_an_unchanged_screen_allocates_nothing()
    {
        Build("""
            extends: Part/Dialog
            with: { close: ~ }
            children:
              Panel/Body/Buy: { use: Part/Button, with: { icon: coin }, children: { Label: { Label: { text: "<s>12</s> 10" } } } }
              Panel/Body/List: { use: Part/Scroll, with: { height: 50 }, children: { Content/Row: { use: Part/Row } } }
            """);
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(72, 128));
        var canvas = surface.Canvas;
        long before = 0;
        for (var frame = 0; frame < 6; frame++)
        {
            // Taken anew in each frame, so that only the sixth is measured and the first five may
            // still allocate.
            before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            Painter.Draw(canvas, patient: true);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
