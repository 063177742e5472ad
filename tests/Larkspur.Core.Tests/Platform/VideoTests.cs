/*
 * Checks when a video pays its reward, over the local ad services that the constructor puts in
 * place. Install picks one of two networks, starts the adapter with it and returns the service
 * behind it, so that a test can make it fail. Rewards are callbacks that add a word to _paid,
 * which shows both how many were paid and which.
 */
using Larkspur.Services;
using Larkspur.Services.Cloud;
using Larkspur.Services.Videos;

namespace Larkspur.Core.Tests.Platform;

public sealed class VideoTests : EngineTest
{
    private readonly List<string> _paid = [];

    public VideoTests() => PlatformServices.Current = Startup.CreateLocalServices();

    [Theory]
    [InlineData(false, StandInFault.Cancel), InlineData(false, StandInFault.Fail)]
    [InlineData(true, StandInFault.Cancel), InlineData(true, StandInFault.Fail)]
    public void A_video_that_was_skipped_or_failed_is_not_paid_by_the_next(bool secondNetwork, StandInFault fault)
    {
        var service = Install(secondNetwork);
        service.Fault = fault;
        UITool.ShowAd(AdName.NightAd, () => _paid.Add("night"));
        // The fault is lifted before the second request, so that video can succeed while the first
        // reward is still unpaid.
        service.Fault = StandInFault.None;
        Run(AdAdapter.RetryTime + 1);

        UITool.ShowAd(AdName.DoubleAd, () => _paid.Add("double"));
        Run(8);

        Assert.Equal(["double"], _paid);
        // A video that fails is logged once; one that is skipped is no error.
        Assert.Equal(fault == StandInFault.Fail ? 1 : 0, Errors.Count);
    }

    [Fact]
    public void A_double_click_shows_one_video_and_pays_once()
    {
        Install(secondNetwork: false);
        UITool.ShowAd(AdName.DoubleAd, () => _paid.Add("first"));
        UITool.ShowAd(AdName.DoubleAd, () => _paid.Add("second"));
        Step(2);
        Assert.Single(World.FindAll<VideoCard>());

        Run(8);

        // The second click is dropped, not queued: its callback has not run even after the video
        // is over.
        Assert.Equal(["first"], _paid);
        Assert.True(AdAdapter.Instance.IsAdReady(AdName.DoubleAd));
    }

    [Fact]
    public void A_video_that_will_not_load_is_tried_again_three_times_ten_seconds_apart()
    {
        ((StandIn)PlatformServices.Current.AdNetwork).Fault = StandInFault.Fail;
        // The fault is set before Install, because Init already makes the first attempt to load.
        Install(secondNetwork: true);
        Run(9);
        Assert.Single(Errors);
        // Sixty seconds would leave room for six more tries, yet the count stops at 4: the first
        // and three repeats.
        Run(60);
        Assert.Equal(4, Errors.Count);
    }

    [Fact]
    public void Without_a_service_every_video_pays_at_once()
    {
        UITool.ShowAd(AdName.LuckyDraw, () => _paid.Add("draw"));
        Step();
        Assert.Equal(["draw"], _paid);
    }

    /// <summary>
    /// The manager given to Init and the service returned must belong to the same network, or a
    /// fault would be set on one that is not in use.
    /// </summary>
    private static StandIn Install(bool secondNetwork)
    {
        AdAdapter.Instance.Init(secondNetwork ? NetworkAdManager.Instance : MediationAdManager.Instance);
        Step(5);
        return secondNetwork ? (StandIn)PlatformServices.Current.AdNetwork : (StandIn)PlatformServices.Current.Mediation;
    }
}
