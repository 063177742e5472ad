/*
 * Checks how ShelfPacker lays rectangles out in rows on a sheet, how it keeps them apart and when
 * it refuses one. Each rectangle takes up its own size plus a gap of one to the right and below.
 */
using SkiaSharp;

namespace Larkspur.Engine.Tests.Rendering;

public sealed class ShelfPackerTests
{
    [Fact]
    public void Rectangles_tallest_first_fill_rows_without_touching_and_stay_on_the_sheet()
    {
        var packer = new ShelfPacker(64, 64);
        (int W, int H)[] sizes = [(20, 30), (20, 28), (20, 25), (30, 10), (12, 9), (40, 8), (5, 5)];
        var slots = sizes.Select(size => packer.Place(size.W, size.H)!.Value).ToList();

        Assert.Equal(sizes, slots.Select(slot => (slot.Width, slot.Height)));
        Assert.All(slots, slot => Assert.True(slot.Left >= 0 && slot.Top >= 0 && slot.Right <= 64 && slot.Bottom <= 64));
        foreach (var (a, i) in slots.Select((slot, i) => (slot, i)))
        {
            foreach (var b in slots.Skip(i + 1))
            {
                // Growing one of the pair by the gap is enough: edges that merely meet do not
                // intersect, so a distance of exactly one passes.
                var grown = SKRectI.Inflate(a, ShelfPacker.Gap, ShelfPacker.Gap);
                Assert.False(grown.IntersectsWith(b), $"{a} and {b} leave no gap");
            }
        }

        // Rows as tall as their first rectangle and its gap: 31, 11 and 9.
        Assert.Equal([0, 0, 0, 31, 31, 42, 42], slots.Select(slot => slot.Top));
        Assert.Equal(42 + 9, packer.Bottom);
        Assert.Equal(sizes.Sum(size => (long)(size.W + 1) * (size.H + 1)), packer.Used);
    }

    [Theory]
    [InlineData(64, 10)]
    [InlineData(10, 64)]
    public void A_rectangle_that_leaves_no_gap_on_the_sheet_is_refused(int width, int height) =>
        Assert.Null(new ShelfPacker(64, 64).Place(width, height));

    [Fact]
    public void A_full_sheet_refuses_what_would_need_a_new_row_but_fills_the_last_row()
    {
        var packer = new ShelfPacker(32, 32);
        Assert.NotNull(packer.Place(10, 20));
        // Beside the first it would need 11 + 26 = 37 columns, and a new row would end at 21 + 13
        // = 34, both over 32. The refusal must leave the open row usable.
        Assert.Null(packer.Place(25, 12));
        Assert.Equal(new SKRectI(11, 0, 21, 10), packer.Place(10, 10));
    }
}
