namespace Larkspur.Core.Ui.Main;

/// <summary>
/// The main screen's message line. A message shows for the length of one animation; others may queue behind it. It keeps
/// off the card of the screen on top: above it or below it where there is room, and else just under its title.
/// </summary>
public sealed class Toast
{
    private const string State = "toast";

    /// <summary>Frame seconds between a message's end and the first queued one.</summary>
    private const float Gap = 0.1f;

    /// <summary>Window pixels, at the design's scale, between the message and what it keeps clear of.</summary>
    private const float Margin = 12;

    public Animator animator = null!;
    public Label message = null!;

    /// <summary>Where the message rests; the code moves it, while the animation moves the card within it.</summary>
    public Widget place = null!;

    public Widget card = null!;

    /// <summary>The top of the highest thing of the main screen that the message must not cover.</summary>
    public Func<float>? ceiling;

    private readonly Queue<string> _queueMessages = new();
    private IDisposable? _disposable;
    private Routine? _keepingClear;
    private Vector2? _home;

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
        _home ??= place.AnchoredPosition;

        // Measured now, not at the frame's end, or a new text would be kept clear of things at the size of the last one.
        card.LayOutNow();
        KeepClear();
        if (_keepingClear is not { IsRunning: true })
            _keepingClear = Routine.Start(KeepingClear(), place);
    }

    /// <summary>
    /// Where the message's middle goes, on the vertical, given where it would rest and how tall it is. The card of the screen
    /// on top and its title are given from bottom to top; the view ends at <paramref name="floor"/> and
    /// <paramref name="ceiling"/>. Any value is in the same units, y up.
    /// </summary>
    public static float Keep(float home, float height, (float Bottom, float Top)? panel, float titleBottom,
        float floor, float ceiling, float margin)
    {
        var half = height / 2;
        if (panel is not var (bottom, top) || home - half >= top + margin || home + half <= bottom - margin)
            return home;
        if (ceiling - top >= height + 2 * margin)
            return top + margin + half;
        if (bottom - floor >= height + 2 * margin)
            return bottom - margin - half;
        return titleBottom - margin - half;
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

    // A screen may open, pop in or close at any moment while the message shows.
    private IEnumerator<Wait> KeepingClear()
    {
        while (card.SceneObject.ActiveSelf)
        {
            yield return Wait.NextFrame;
            KeepClear();
        }
    }

    private void KeepClear()
    {
        place.AnchoredPosition = _home!.Value;
        var (home, scale) = (place.WorldCenter, place.SceneObject.WorldScale.Y);
        var view = place.SceneObject.FindInParents<Canvas>()!.PixelRect;
        (float Bottom, float Top)? screen = null;
        var titleBottom = 0f;
        if (TopPanel() is var (panel, closing))
        {
            // A card that pops in is kept clear of at its full size; one that shrinks away, as it is seen.
            var rest = closing ? panel.WorldRect : AtRest(panel, panel.WorldRect);
            screen = (rest.Bottom, rest.Top);
            titleBottom = panel.SceneObject.Find("Header")?.Widget() is not { } title ? rest.Top
                : closing ? title.WorldRect.Bottom : AtRest(panel, title.WorldRect).Bottom;
        }

        var middle = Keep(home.Y, card.Size.Y * scale, screen, titleBottom, view.Bottom,
            Math.Min(view.Top, ceiling?.Invoke() ?? view.Top), Margin * scale);

        // Above a card the message fades in where it rests: rising from below, it would pass over the card's title.
        if (screen is var (_, top) && middle > top)
            middle -= Math.Min(0, card.AnchoredPosition.Y) * scale;
        place.AnchoredPosition = place.ToAnchored(new Vector2(home.X, middle));
    }

    /// <summary>
    /// The card of the highest screen over the main one that has a card, and whether that screen is on its way out. A guide's
    /// screen has none, and lets the card under it show through.
    /// </summary>
    private static (Widget Panel, bool Closing)? TopPanel()
    {
        foreach (var record in UIManager.instance?.Collection.list ?? [])
        {
            if (record.IsActive && record.status.Value is >= UIStatus.BeginOpen and <= UIStatus.BeginClose
                and not UIStatus.Suspended && record.controller is { } screen and not UIMain
                && screen.CardPanel?.Widget() is { } panel)
            {
                return (panel, record.status.Value == UIStatus.BeginClose);
            }
        }

        return null;
    }

    /// <summary>A rectangle inside a card that pops in, as it will be once the card is at its full size.</summary>
    private static Rect AtRest(Widget panel, Rect seen)
    {
        var (about, scale) = (panel.SceneObject.Position2D, panel.SceneObject.LocalScale);
        return scale.X <= 0 || scale.Y <= 0 ? seen
            : Rect.FromMinMax(about + (seen.Min - about) / scale, about + (seen.Max - about) / scale);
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
