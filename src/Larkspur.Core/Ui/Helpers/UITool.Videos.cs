using System.Diagnostics.CodeAnalysis;

namespace Larkspur.Core.Ui.Helpers;

// Rewarded videos, by placement name.
public static partial class UITool
{
    public static bool IsAdReady(string placement) => IsAdReady(placement, out _);

    /// <summary>When no video is ready, a toast says so.</summary>
    public static bool IsAdReady(string placement, [NotNullWhen(true)] out AdInfo? ad)
    {
        if (AdAdapter.Instance.IsAdReady2Show(placement, out ad))
            return true;

        ShowUIStringToast("AdNotReadyYet", true);
        return false;
    }

    /// <summary>The reward runs on a later frame, and only if this very video is watched to its end.</summary>
    public static void ShowAd(string placement, Action onReward)
    {
        if (!IsAdReady(placement, out var ad))
            return;

        ad.onReward += () => MainThread.Post(onReward);
        AdAdapter.Instance.ShowAd(placement);
    }
}
