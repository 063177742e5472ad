/*
 * Shows one hotel of the selector and counts down its remaining offline earning time. The owner
 * sets Config, Unlocked and Stars and then calls UpdateItem, which picks the visible parts and
 * loads the remaining seconds through CheckOfflineTime. From then on OnUpdate runs the countdown,
 * as long as the hotel is unlocked and timeState is active. OnWake must come first, since it
 * supplies the state helper and the star pool.
 */
using System.Globalization;

namespace Larkspur.Core.Screens.Selector;

/// <summary>
/// One hotel in the selector: its stars and coins, and for how long it goes on earning while the player is elsewhere.
/// </summary>
public sealed class UISelectHotelItem : Component
{
    private const string UnlockedState = "Unlocked", LockedState = "Locked";

    public Label hotelTitle = null!, hotelDesc = null!, currentMoney = null!, starRequire = null!, offlineTime = null!;
    public Image hotelIcon = null!;
    public Sprite star = null!, greyStar = null!;
    public SceneObject myPosition = null!;
    public Button startHotel = null!;
    public UIListItemImagePool starPool = new();
    public UIStateHelper timeState = null!;

    private UIStateHelper _state = null!;

    // Real seconds.
    private float _offlineSeconds;
    /// <summary>
    /// The whole second last written. The remaining time is never below zero, so -1 matches no
    /// second and forces the next OnUpdate to write the text.
    /// </summary>
    private int _lastSeconds = -1;
    private string _earnsFor = "{0}", _earnsStopped = "";

    public ConfigMap.Data Config { get; set; } = null!;

    public bool Unlocked { get; set; }

    public int Stars { get; set; }

    private bool IsCurrent => Config.id == HotelData.HotelId;

    public void UpdateItem()
    {
        (SceneObject.Name, hotelTitle.Text, hotelDesc.Text) = ($"Hotel{Config.id}", Config.hotelName, Config.hotelDesc);
        UITool.SetHotelIconImage(hotelIcon, Config.id);
        _state.SetState(Unlocked ? UnlockedState : LockedState);
        myPosition.SetActive(Unlocked && IsCurrent);
        startHotel.SceneObject.SetActive(Unlocked && !IsCurrent);
        // CheckOfflineTime comes last because it also sets _offlineSeconds; it is skipped for a
        // locked or current hotel, which shows no countdown.
        timeState.SceneObject.SetActive(Unlocked && !IsCurrent && CheckOfflineTime(Config.id));
        // A new text resets _lastSeconds; otherwise the old wording would stay until the second
        // changed.
        UITool.GetLocalizedText("UIHotel", "EarnsFor", text => (_earnsFor, _lastSeconds) = (text, -1));
        UITool.GetLocalizedText("UIHotel", "EarnsStopped", text => (_earnsStopped, _lastSeconds) = (text, -1));
        if (Unlocked)
        {
            currentMoney.Text = UITool.ToCurrencyStringK(HotelData.GetMoneyOrStartOfHotel(Config.id));
            ShowGotStars(Stars, ConfigMap.MaxStarLevel);
            // A step of zero draws the countdown at once without using up any time.
            OnUpdate(0);
        }
        else if (starRequire.ShowLine(!Config.WIP))
        {
            starRequire.Text = $"{Config.openStar}";
        }
    }

    public void ShowGotStars(int current, int maximum)
    {
        starPool.Clear();
        // With 2 stars of 5, positions 0 and 1 get the full sprite and 2 to 4 the grey one.
        for (var i = 0; i < maximum; i++)
            starPool.SpawnItem().Sprite = i < current ? star : greyStar;
    }

    /// <returns>Whether the hotel has been played at all.</returns>
    public bool CheckOfflineTime(int hotelId)
    {
        if (SaveSystem.Instance.Peek<HotelTime>(hotelId) is not { } saved)
            return false;

        // A limit of 2 hours with 30 minutes already spent offline leaves 5400 seconds; time
        // beyond the limit is cut to 0.
        var left = TimeSpan.FromHours(HotelData.Data.CalcMaxOfflineHour()) - saved.OfflineTime;
        _offlineSeconds = Math.Max(0, (float)left.TotalSeconds);
        return true;
    }

    public void OnUpdate(float deltaTime)
    {
        if (!Unlocked || !timeState.SceneObject.ActiveSelf)
            return;

        // Compares whole seconds, so that going from 59.9 to 59.2 formats no new text.
        if ((int)_offlineSeconds != _lastSeconds)
        {
            _lastSeconds = (int)_offlineSeconds;
            // A bare countdown does not say what it counts: how much longer the hotel earns without the player.
            offlineTime.Text = _lastSeconds > 0
                ? string.Format(CultureInfo.CurrentCulture, _earnsFor, Tools.SecondsToHMS(_lastSeconds))
                : _earnsStopped;
            timeState.SetState(_lastSeconds > 0 ? UnlockedState : LockedState);
        }

        _offlineSeconds = Math.Max(0, _offlineSeconds - deltaTime);
    }

    public void OnClickStartHotel()
    {
        if (!IsCurrent)
            Game.Instance.StartHotelRightNow(Config.id, true);
    }

    protected override void OnWake()
    {
        _state = SceneObject.Require<UIStateHelper>();
        starPool.Init(8);
        startHotel.Clicked += OnClickStartHotel;
    }
}
