/*
 * Imitates rewarded ads: an ad is loaded, then shown once, and both requests are answered through
 * StandIn.Later on a later frame. Load sets the loaded flag and a fresh response id, Show spends
 * the flag, and OnCardClosed ends the showing. The network's fault at the moment of the request
 * decides the outcome, and under Hang no event follows.
 */
namespace Larkspur.Services.Videos;

/// <summary>A second ad network whose every video is the <see cref="VideoCard"/>.</summary>
public sealed class LocalAdNetwork(float videoSeconds) : StandIn, IAdNetwork
{
    public IReadOnlyList<string> TestDevices { get; private set; } = [];

    private float VideoSeconds => videoSeconds;

    public void SetTestDevices(IReadOnlyList<string> deviceIds) => TestDevices = deviceIds;

    /// <summary>
    /// Fail and Cancel still report back, since the fault is ignored here; only Hang keeps the
    /// callback from running.
    /// </summary>
    public void Initialize(Action onInitialized) => Later(_ => onInitialized());

    public IRewardedAd CreateRewardedAd(string adUnitId) => new Ad(this);

    private sealed class Ad(LocalAdNetwork network) : IRewardedAd
    {
        private string? _responseId;

        public event Action? Loaded;

        public event Action<string>? FailedToLoad;

        public event Action? Opening;

        public event Action<string>? FailedToShow;

        public event Action? RewardEarned;

        public event Action? Closed;

        public bool IsLoaded { get; private set; }

        public void Load() => network.Later(fault =>
        {
            if (fault == StandInFault.Fail)
            {
                FailedToLoad?.Invoke("No video could be loaded.");
                return;
            }

            (IsLoaded, _responseId) = (true, Guid.NewGuid().ToString());
            Loaded?.Invoke();
        });

        public void Show()
        {
            // Read before the flag is cleared, because the answer comes on a later frame. A second
            // Show without a new Load ends in FailedToShow.
            var wasLoaded = IsLoaded;
            IsLoaded = false;
            network.Later(fault =>
            {
                if (!wasLoaded || fault == StandInFault.Fail)
                {
                    FailedToShow?.Invoke("No video could be shown.");
                    return;
                }

                Opening?.Invoke();
                // Cancel skips the card: Opening is followed by Closed, with no reward.
                if (fault == StandInFault.Cancel)
                    OnCardClosed(false);
                else
                    VideoCard.Play(network.VideoSeconds, OnCardClosed);
            });
        }

        public string GetResponseId() => _responseId ?? throw new InvalidOperationException("The video was never loaded.");

        private void OnCardClosed(bool watched)
        {
            if (watched)
                RewardEarned?.Invoke();
            Closed?.Invoke();
        }
    }
}
