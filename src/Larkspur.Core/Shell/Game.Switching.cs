using System.Globalization;

namespace Larkspur.Core.Shell;

// Which hotel to load, and moving from one to another.
public sealed partial class Game
{
    public const string LastHotelIdKey = "LastHotelId";

    private const string LastStandardHotelIdKey = "LastStandardHotelId";

    public static int LastHotelId
    {
        get => Preferences.GetInt(LastHotelIdKey, GameLoadStatus.NoHotel);
        set => Preferences.SetInt(LastHotelIdKey, value);
    }

    /// <summary>Where the player returns to when an event hotel closes.</summary>
    public static int LastStandardHotelId
    {
        get => Preferences.GetInt(LastStandardHotelIdKey, GameLoadStatus.NoHotel);
        set => Preferences.SetInt(LastStandardHotelIdKey, value);
    }

    /// <summary>Ignored while a hotel is loading, so a double click cannot start a second load.</summary>
    public void StartHotelRightNow(int hotelId, bool save = true)
    {
        if (Status == GameStatus.Loading)
            return;

        LoadStatus.ResetForLoadHotel();
        LoadStatus.loadingHotelId = hotelId;
        LoadStatus.SaveWhenDestroy = save;
        ChainLoading([LoadingHotel]);
    }

    public void RestartHotel(bool save) => StartHotelRightNow(LoadStatus.loadingHotelId, save);

    public void StartLastStandardHotel() => StartHotelRightNow(LastStandardHotelId);

    public void InitHotelId()
    {
        if (LoadStatus.HasHotelId)
            StartPreviousHotel();
        if (!LoadStatus.HasHotelId)
            LoadStatus.loadingHotelId = ConfigGame.Config.startStageId;

        SavePath.SetHotelId(LoadStatus.loadingHotelId.ToString(CultureInfo.InvariantCulture));
        LastHotelId = LoadStatus.loadingHotelId;
    }

    /// <summary>Keeps the chosen hotel if it can be played now. An id that no map has any more counts as none.</summary>
    public void StartPreviousHotel()
    {
        var map = ConfigMap.FindOfId(LoadStatus.loadingHotelId, false);
        if (map is { mapType: not MapType.Activity })
        {
            LastStandardHotelId = map.id;
        }
        else if (map is not null
            && !(ConfigActivity.FindOfMap(map.id) is { } activity && ActivityManager.CanStartActivity(activity)))
        {
            map = ConfigMap.FindOfId(LastStandardHotelId, false);
        }

        LoadStatus.loadingHotelId = map?.id ?? GameLoadStatus.NoHotel;
    }
}
