namespace Larkspur.Services.Videos;

/// <summary>
/// What plays in place of a rewarded video: an animated card over everything, with a countdown and a skip button.
/// </summary>
public sealed class VideoCard : Component
{
    private const string Address = "Prefab/UI/VideoCard";

    public Image progress = null!;
    public Label countdown = null!;

    /// <summary>{0} is the seconds left.</summary>
    public LocalizedText countdownText = null!;

    public SceneObject skipButton = null!;

    /// <summary>Takes the skip button's place once the reward is earned.</summary>
    public SceneObject finishButton = null!;

    /// <summary>Real seconds that a finished card waits before it closes by itself.</summary>
    public float lingerSeconds = 1.2f;

    private float _length;
    private float _elapsed;
    private int _shownSeconds = -1;
    private Action<bool>? _onClosed;

    private bool Watched => _elapsed >= _length;

    /// <summary>The callback learns whether the card was watched to its end.</summary>
    public static void Play(float seconds, Action<bool> onClosed)
    {
        var card = Content.Load<Template>(Address).Instantiate().Require<VideoCard>();
        (card._length, card._onClosed) = (seconds, onClosed);
        card.Refresh();
    }

    public void Close()
    {
        var onClosed = _onClosed;
        _onClosed = null;
        SceneObject.Destroy();
        onClosed?.Invoke(Watched);
    }

    protected override void OnFrame()
    {
        _elapsed += Time.UnscaledDelta;
        Refresh();
        if (_elapsed >= _length + lingerSeconds)
            Close();
    }

    private void Refresh()
    {
        progress.Fill = Watched ? 1 : _elapsed / _length;
        skipButton.SetActive(!Watched);
        finishButton.SetActive(Watched);
        countdown.SceneObject.SetActive(!Watched);
        var secondsLeft = (int)MathF.Ceiling(_length - _elapsed);
        if (secondsLeft != _shownSeconds)
            countdown.Text = countdownText.Get(_shownSeconds = secondsLeft);
    }
}
