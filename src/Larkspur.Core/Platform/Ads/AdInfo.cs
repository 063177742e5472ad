namespace Larkspur.Core.Platform.Ads;

public enum AdStatus
{
    Loading = 0,
    Loaded = 1,
    Failed = 2,
    Closed = 3,
}

/// <summary>One rewarded video, from loading to closing, with what to do at each turn.</summary>
public class AdInfo(string? adId)
{
    public const int RetryTimes = 3;

    public readonly string? adId = adId;

    /// <summary>The placement it is shown for.</summary>
    public string? adName;

    public string? error;
    public Action? onOpening;
    public Action? onReward;
    public Action? onClose;
    public int retryTimes;
    public AdStatus status;

    public bool IsLoading => status == AdStatus.Loading;

    public bool IsLoaded => status == AdStatus.Loaded;

    public bool IsFailed => status == AdStatus.Failed || HasError;

    public bool HasError => !string.IsNullOrEmpty(error);

    /// <summary>Counts one more try, if any is left.</summary>
    public bool Retry()
    {
        if (retryTimes >= RetryTimes)
            return false;

        retryTimes++;
        return true;
    }

    public void GiveRewardOnce()
    {
        var reward = onReward;
        onReward = null;
        reward?.Invoke();
    }

    public void Opening() => onOpening?.Invoke();

    /// <summary>A reward not earned by now is dropped, or the next video would pay it.</summary>
    public void Close()
    {
        onReward = null;
        onClose?.Invoke();
    }

    public override string ToString() => $"Ad: {adId}, Name: {adName}, Times: {retryTimes}";
}
