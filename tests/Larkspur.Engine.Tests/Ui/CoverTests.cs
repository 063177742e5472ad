/*
 * Checks that Painter skips drawing the world only when an opaque panel hides all of it. Speck, a
 * renderer in the world, counts its draws, so a count of zero means that the world was left out.
 */
using SkiaSharp;

namespace Larkspur.Engine.Tests.Ui;

public sealed class CoverTests : UiTest
{
    private sealed class Speck : Renderer
    {
        public int Draws { get; private set; }

        public override Rect LocalBounds => Rect.FromCenter(Vector2.Zero, new Vector2(0.1f));

        protected internal override void Draw(SKCanvas canvas) => Draws++;
    }

    /// <summary>
    /// A panel stops hiding the world once it is see-through, partly filled, faded by its group or
    /// pierced by a Hole.
    /// </summary>
    [Theory]
    [InlineData("Image: { skin: card }", false)]
    [InlineData("Image: { skin: card }, scale: 0.8", false)]
    [InlineData("Image: { color: red }", false)]
    [InlineData("Image: { skin: toast }", true)]
    [InlineData("Image: { color: red 0.5 }", true)]
    [InlineData("Image: { color: red, fill: 0.5 }", true)]
    [InlineData("Image: { skin: card }, WidgetGroup: { alpha: 0.5 }", true)]
    [InlineData("Image: { color: red }, children: { Gap: { Widget: { size: 90 }, Hole: } }", true)]
    public void The_map_is_left_out_only_where_a_panel_really_hides_it(string panel, bool drawnBehind)
    {
        Build("Camera: { size: 5, background: '#00f' }");
        var speck = new SceneObject("Speck").Add<Speck>();
        Screen($"Panel: {{ Widget: {{ size: [601, 803] }}, {panel} }}");
        Step();

        using var picture = new SKBitmap((int)View.Size.X, (int)View.Size.Y);
        using var canvas = new SKCanvas(picture);
        // Starts from transparent pixels, so an area that neither the world nor the panel painted
        // is caught by the alpha check below.
        canvas.Clear();
        Painter.Draw(canvas, patient: true);

        Assert.Equal(drawnBehind, speck.Draws > 0);
        Assert.DoesNotContain(picture.Pixels, pixel => pixel.Alpha < byte.MaxValue);
    }
}
