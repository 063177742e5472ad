/*
 * Lets a second sponsor arrive while the first one's video is still playing, and follows the coins
 * to see that each visit pays once.
 */
using Larkspur.Core.Tests.Hotel;

namespace Larkspur.Core.Tests.Progression;

public sealed class SponsorTests : HotelTest
{
    private static SponsorManager Sponsor => SponsorManager.Instance;

    [Fact]
    public void Each_visit_pays_its_own_prize_once_even_when_the_next_comes_during_the_video()
    {
        var start = Coins;
        Sponsor.SpawnSponsorMan();
        Sponsor.ShowSponsorVideo(SponsorManager.SponsorType.Money, show: true);
        Step(2);
        Assert.Equal(start, Coins);

        Sponsor.SpawnSponsorMan();
        Run(10);
        var first = Coins - start;
        Sponsor.ShowSponsorVideo(SponsorManager.SponsorType.Money, show: true);
        Run(10);
        var second = Coins - start - first;
        // Ten more seconds give a late or doubled payment time to show up in the final sum.
        Run(10);

        Assert.True(first > 0 && second > 0, $"The visits paid {first} and {second}.");
        Assert.Equal(start + first + second, Coins);
    }
}
