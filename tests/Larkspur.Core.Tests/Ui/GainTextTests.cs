/*
 * Checks the rich text for an item's gain at its next level: the present value, then the change
 * with a sign and colour that depend on whether it is a cost.
 */
namespace Larkspur.Core.Tests.Ui;

public sealed class GainTextTests
{
    /// <summary>
    /// A change of 2 reads +2 for a gain but -2 for a cost, both green. No change leaves the second
    /// part out, and NaN empties the text.
    /// </summary>
    [Theory]
    [InlineData(0, false, "<color=#5464F3>5kW</color>")]
    [InlineData(2, false, "<color=#5464F3>5kW</color>+<color=#14a598>2kW</color>")]
    [InlineData(2, true, "<color=#5464F3>5kW</color>-<color=#14a598>2kW</color>")]
    [InlineData(-2, true, "<color=#5464F3>5kW</color>+<color=#FF0000>2</color>")]
    [InlineData(float.NaN, false, "")]
    public void The_next_level_reads_green_for_the_better_and_red_for_the_worse(float gain, bool isCost, string text) =>
        Assert.Equal(text, UIRoomItemInfo.GetGainString(5, gain, GainType.Power, "kW", isCost));
}
