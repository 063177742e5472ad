/*
 * Shows the running event or, failing that, the next one, and hides the tab when neither
 * qualifies. Each ActivityUpdate makes OnActivityUpdate choose a countdown, whose seconds pass
 * through _timeSecond to OnTimeChange and so to the label. Folding runs apart from this, with
 * _foldStatus deciding which way the next click goes. OnWake has to come before OnOpen, since
 * setting the fold status already uses _state.
 */
namespace Larkspur.Core.Screens.Events;

/// <summary>
/// The main screen's tab for the weekly event: it counts the time down, folds away, and leads to the event hotel.
/// </summary>
public sealed class UIActivityButton : Component
{
    public const string Fold = "Fold";
    public const string Unfold = "Unfold";

    private const string Table = "UIMain";
    private const float FoldSeconds = 0.2f;
    private const float FoldedIconX = 40, UnfoldedIconX = -80;

    public Label title = null!, timeLabel = null!, timeLeft = null!;
    public Image hotelIcon = null!;
    public Button button = null!, fold = null!;

    /// <summary>The caption of the button that confirms entering.</summary>
    public LocalizedText enter = null!;

    private readonly ReactiveSecond _timeSecond = new();
    private readonly CompositeDisposable _subscriptions = [];
    private UIStateHelper _state = null!;
    private string _foldStatus = "";
    private IDisposable? _activityTimeWatcher;
    private TimeSpan? _lastTime;

    private static ActivityManager Manager => ActivityManager.Instance;

    /// <summary>The main screen calls this as it opens.</summary>
    public void OnOpen()
    {
        SetFoldButtonStatus(Unfold, immediate: true);
        // Clear drops what an earlier opening subscribed, so no handler runs twice, and unlike
        // Dispose it leaves the collection open to the two that follow.
        _subscriptions.Clear();
        _subscriptions.Add(_timeSecond.second.Subscribe(OnTimeChange));
        _subscriptions.Add(Manager.ActivityUpdate.Subscribe(OnActivityUpdate));
    }

    public void UpdateHotelIcon()
    {
        // The running event wins over the next; with neither, the icon keeps its picture.
        if ((Manager.CurrActivity.Value?.config ?? Manager.NextActivity.Value?.config) is { } activity)
            UITool.SetHotelIconImage(hotelIcon, activity.mapId);
    }

    public void SetTimeSecond(int seconds) => _timeSecond.SetTime(seconds);

    public void OnClickButton()
    {
        // Nothing happens without a running event, or when the player is already in its hotel.
        if (Manager.CurrActivity.Value is not { IsCurrHotel: false } activity)
            return;
        UIMessage.ShowAsDouble(Table, "Activity/Enter", Enter, null, box => box.SetOkButtonTitle(enter.Get()));

        // The window may have closed while the question was on show.
        void Enter()
        {
            if (Manager.HasActivity)
                Game.Instance.StartHotelRightNow(activity.config.mapId, true);
        }
    }

    public void OnClickFold()
    {
        if (_foldStatus is Fold or Unfold)
            SetFoldButtonStatus(_foldStatus == Fold ? Unfold : Fold, immediate: false);
    }

    /// <summary>
    /// Folding shifts the tab left by half its width, so one 200 wide goes to x -100, and mirrors
    /// the arrow with a scale of -1; unfolding returns them to 0 and 1.
    /// </summary>
    public void SetFoldButtonStatus(string status, bool immediate)
    {
        if (status is Fold or Unfold)
        {
            var tab = SceneObject.Widget();
            var (arrow, x, iconX) = status == Fold ? (-1, -0.5f * tab.Size.X, FoldedIconX) : (1, 0, UnfoldedIconX);
            var seconds = immediate ? 0 : FoldSeconds;
            Tween[] moves =
            [
                Tween.ScaleX(fold.SceneObject, arrow, seconds),
                tab.TweenAnchoredX(x, seconds),
                hotelIcon.Widget.TweenAnchoredX(iconX, seconds),
            ];
            // Completing the tweens on the spot puts the end values in place before the method
            // returns.
            if (immediate)
                Array.ForEach(moves, move => move.Kill(complete: true));
        }
        // Any other status moves nothing but is still kept, after which OnClickFold does nothing
        // until Fold or Unfold is set.
        _foldStatus = status;
        _state.SetState(status);
    }

    protected override void OnWake()
    {
        _state = SceneObject.Require<UIStateHelper>();
        button.Clicked += OnClickButton;
        fold.Clicked += OnClickFold;
    }

    protected override void OnDestroyed()
    {
        _subscriptions.Dispose();
        _activityTimeWatcher?.Dispose();
    }

    private void OnActivityUpdate(ActivityManager manager)
    {
        // Two countdowns feeding _timeSecond would make the label jump between them, so the old
        // one is let go first, even when the tab is about to hide.
        _activityTimeWatcher?.Dispose();
        if (manager.CurrActivity.Value is { } current)
            Show("Activity/Current", "Activity/TimeLeft", current.timeLeft, canEnter: !current.IsCurrHotel);
        else if (manager.NextActivity.Value is { StarLack: false, time: { } countdown })
            Show("Activity/Next", "Activity/TimeOpen", countdown, canEnter: false);
        else
            SceneObject.SetActive(false);
    }

    private void Show(string titleKey, string timeKey, ReactiveSecond countdown, bool canEnter)
    {
        button.Interactable = canEnter;
        UITool.SetLocalizedString(title, Table, titleKey);
        UITool.SetLocalizedString(timeLabel, Table, timeKey);
        UpdateHotelIcon();
        _activityTimeWatcher = countdown.second.Subscribe(SetTimeSecond);
        SceneObject.SetActive(true);
    }

    private void OnTimeChange(int seconds)
    {
        var span = Tools.Seconds2Format2(seconds);
        // _lastTime starts as null, so the first value is written; later ones only when their span
        // differs.
        if (span == _lastTime)
            return;
        timeLeft.Text = Tools.Seconds2Localized2(span);
        _lastTime = span;
    }
}
