using System.Diagnostics.CodeAnalysis;

namespace Larkspur.Core.Platform.Ads;

/// <summary>Stands in when no video service is installed: always ready, and rewarding at once.</summary>
public sealed class DummyAd : IAdManager
{
    private readonly AdInfo _ad = new("DummyAdId");

    public DummyAd() => LoadedAd = new Reactive<AdInfo?>(_ad);

    public Reactive<AdInfo?> LoadedAd { get; }

    public bool IsAdReady2Show(string adName, [NotNullWhen(true)] out AdInfo? data)
    {
        data = _ad;
        return true;
    }

    public void ShowAd(string adName) => _ad.GiveRewardOnce();

    public AdInfo LoadAd(string? adName, int times) => _ad;
}
