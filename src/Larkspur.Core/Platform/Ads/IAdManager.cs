using System.Diagnostics.CodeAnalysis;

namespace Larkspur.Core.Platform.Ads;

/// <summary>A source of rewarded videos. It reports what happens to them to the <see cref="AdAdapter"/>.</summary>
public interface IAdManager
{
    /// <summary>The video that is ready, if any.</summary>
    Reactive<AdInfo?> LoadedAd { get; }

    bool IsAdReady2Show(string adName, [NotNullWhen(true)] out AdInfo? data);

    void ShowAd(string adName);

    AdInfo? LoadAd(string? adName, int times);
}
