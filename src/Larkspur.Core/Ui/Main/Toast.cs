namespace Larkspur.Core.Ui.Main;

/// <summary>
/// The main screen's message line. A message shows for the length of one animation; others may queue behind it.
/// </summary>
public sealed class Toast
{
    private const string State = "toast";

    /// <summary>Frame seconds between a message's end and the first queued one.</summary>
    private const float Gap = 0.1f;

    public Animator animator = null!;
    public Label message = null!;

    private readonly Queue<string> _queueMessages = new();
    private IDisposable? _disposable;

    /// <summary>Real seconds since start-up.</summary>
    private double _lastStartTime;

    public float Length => animator.Length;

    public void Start(string text, bool replace)
    {
        if (replace)
        {
            Clear();
            _queueMessages.Clear();
            Show(text);
        }
        else if (IsPlaying(out var timeLeft))
        {
            if (_queueMessages.Count == 0 || _disposable is null)
                WaitForCurrent(timeLeft + Gap);
            _queueMessages.Enqueue(text);
        }
        else
        {
            Show(text);
        }
    }

    public void Show(string text)
    {
        message.Text = text;
        animator.Enabled = true;
        animator.Play(State, 0);
        _lastStartTime = Time.Real;
    }

    public bool IsPlaying(out float timeLeft)
    {
        timeLeft = _lastStartTime > 0 ? Length - (float)(Time.Real - _lastStartTime) : 0;
        return timeLeft > 0;
    }

    /// <summary>Stops the queue from moving on; its messages stay.</summary>
    public void Clear()
    {
        _disposable?.Dispose();
        _disposable = null;
    }

    private void WaitForCurrent(float seconds)
    {
        Clear();
        _disposable = Routine.Start(ShowQueued(seconds));
    }

    private IEnumerator<Wait> ShowQueued(float firstWait)
    {
        for (var wait = firstWait; ; wait = Length)
        {
            yield return Wait.Seconds(wait);
            if (_queueMessages.TryDequeue(out var next))
                Show(next);
            if (_queueMessages.Count == 0)
                yield break;
        }
    }
}
