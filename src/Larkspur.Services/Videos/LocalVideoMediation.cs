namespace Larkspur.Services.Videos;

/// <summary>A mediation service whose every video is the <see cref="VideoCard"/>. Told to cancel, it skips them unseen.</summary>
public sealed class LocalVideoMediation(float videoSeconds) : StandIn, IVideoMediation
{
    private Action<bool>? _availabilityChanged;

    /// <summary>The first video is announced once somebody listens.</summary>
    public event Action<bool> AvailabilityChanged
    {
        add
        {
            _availabilityChanged += value;
            LoadNext();
        }
        remove => _availabilityChanged -= value;
    }

    public event Action? Opened;

    public event Action? Started;

    public event Action? Ended;

    public event Action? Rewarded;

    public event Action? Closed;

    public event Action<string>? ShowFailed;

    /// <summary>The card leads nowhere, so it is never clicked through.</summary>
    public event Action Clicked
    {
        add { }
        remove { }
    }

    public bool IsVideoAvailable { get; private set; }

    public void ShowVideo()
    {
        var hadVideo = IsVideoAvailable;
        IsVideoAvailable = false;
        Later(fault =>
        {
            _availabilityChanged?.Invoke(false);
            if (!hadVideo || fault == StandInFault.Fail)
            {
                ShowFailed?.Invoke("No video could be shown.");
                LoadNext();
                return;
            }

            Opened?.Invoke();
            Started?.Invoke();
            if (fault == StandInFault.Cancel)
                OnCardClosed(false);
            else
                VideoCard.Play(videoSeconds, OnCardClosed);
        });
    }

    /// <summary>Nothing to do: no frames run while the game is paused, so the card waits by itself.</summary>
    public void OnApplicationPause(bool paused)
    {
    }

    public void ValidateIntegration() => Log.Info($"Videos are local cards of {videoSeconds} s.");

    private void OnCardClosed(bool watched)
    {
        if (watched)
        {
            Ended?.Invoke();
            Rewarded?.Invoke();
        }

        Closed?.Invoke();
        LoadNext();
    }

    private void LoadNext() => Later(_ =>
    {
        IsVideoAvailable = true;
        _availabilityChanged?.Invoke(true);
    });
}
