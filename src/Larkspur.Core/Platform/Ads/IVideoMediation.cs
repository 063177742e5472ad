namespace Larkspur.Core.Platform.Ads;

/// <summary>
/// The mediation service, which loads videos by itself. A showing raises opened, started, then ended and rewarded if it
/// was watched, then closed, and at last available again.
/// </summary>
public interface IVideoMediation
{
    event Action<bool> AvailabilityChanged;

    event Action Opened;

    event Action Started;

    event Action Ended;

    event Action Rewarded;

    event Action Clicked;

    event Action Closed;

    event Action<string> ShowFailed;

    bool IsVideoAvailable { get; }

    void ShowVideo();

    void OnApplicationPause(bool paused);

    void ValidateIntegration();
}
