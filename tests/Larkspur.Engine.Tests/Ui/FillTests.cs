/*
 * Paints one bar on a black canvas and scans its middle row for the last red pixel, so that the
 * fill is judged by what is drawn and not by any property of the widget.
 */
using SkiaSharp;

namespace Larkspur.Engine.Tests.Ui;

public sealed class FillTests : UiTest
{
    /// <summary>How far right the bar's red reaches on its middle line, in pixels from its left edge.</summary>
    private static int Reach(string fill)
    {
        Screen($"Bar: {{ Widget: {{ size: [400, 40] }}, Image: {{ skin: bar, color: '#f00', {fill} }} }}");
        Step();
        using var picture = new SKBitmap((int)View.Size.X, (int)View.Size.Y);
        using var canvas = new SKCanvas(picture);
        canvas.Clear(SKColors.Black);
        Painter.Draw(canvas, patient: true);

        var (left, middle) = ((int)(View.Size.X / 2) - 200, (int)(View.Size.Y / 2));
        var reach = 0;
        for (var x = 0; x < 400; x++)
        {
            if (picture.GetPixel(left + x, middle).Red > 60)
                reach = x + 1;
        }
        return reach;
    }

    /// <summary>
    /// Of 400 pixels 0.03 is 12, hence 10 to 14; from the bottom it fills 1.2 of 40 rows, so the
    /// middle row stays black.
    /// </summary>
    [Theory]
    [InlineData("fill: 0.004", 0, 3)]
    [InlineData("fill: 0.03", 10, 14)]
    [InlineData("fill: 0.5", 198, 202)]
    [InlineData("fill: 1", 398, 400)]
    [InlineData("fill: 0.03, fillFrom: bottom", 0, 0)]
    public void A_pill_bar_shows_no_more_than_is_filled(string fill, int least, int most) =>
        Assert.InRange(Reach(fill), least, most);
}
