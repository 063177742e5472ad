namespace Larkspur.Core.Platform;

/// <summary>Holds the platform adapter, and reacts to the game on the platform's behalf: prompts, notices and sign-in.</summary>
public sealed partial class SdkLoader : ClassSingleton<SdkLoader>
{
    private const int FirstHotelId = 1001;
    private const int SignInRewardVariableId = 2;
    private const string PromptReceiver = "User";

    private static ISdkAdapter? _adapter;

    static SdkLoader() => Runtime.Started += () => _adapter = null;

    public static ISdkAdapter Adapter
    {
        get => _adapter ??= new DummySdk();
        set => _adapter = value;
    }

    public static bool Adapted => _adapter is not null;

    private static int DoubleRooms => HotelData.GuestRoom.CountUnlockedRoomOfSize(2);

    public static void OnMapInit() => Adapter.OnMapInit();

    public static void OnMapStart()
    {
        if (!(TriggerUserLink() && TriggerUserRating()))
            Telecaster.Instance.Register<RoomData>(Msg.RoomUnlock, UserUnlockRoom, PromptReceiver, true);
        RegisterLogEvents();
        Adapter.OnStart();
    }

    public static bool TriggerUserLink() => !Adapter.IsUserLinked() && HotelData.HotelId == FirstHotelId && DoubleRooms == 2;

    public static bool TriggerUserRating() => !PlayerData.Data.Rated && (HotelData.HotelId > FirstHotelId || DoubleRooms > 2);

    public static void UserUnlockRoom(RoomData room)
    {
        var (link, rate) = (TriggerUserLink(), TriggerUserRating());
        if (link)
            UITool.UIMainOnlyAction(OpenUISdkAuthProvider);
        if (rate)
            UIMain.Instance?.ShowRateButton(true);
        if (link && rate)
            Telecaster.Instance.UnRegisterOnNextFrame(Msg.RoomUnlock, PromptReceiver);
    }

    /// <summary>The moment to suggest linking an account. The game does not interrupt: linking waits in the settings.</summary>
    public static void OpenUISdkAuthProvider()
    {
    }

    public static void CheckNewVersion(string versionCode)
    {
        if (IsNewVersion(versionCode))
            OnNewVersion();
    }

    /// <summary>A missing part is lower than any present one, so 1.2 comes before 1.2.0.</summary>
    public static bool IsNewVersion(string code)
    {
        if (!Version.TryParse(App.Version, out var local))
            throw new FormatException("ParseLocalVersionFailed:" + App.Version);
        if (!Version.TryParse(code, out var remote))
            throw new FormatException("ParseRemoteVersionFailed:" + code);
        return local < remote;
    }

    /// <summary>Offers the store page. The loading goes on after either answer.</summary>
    public static void OnNewVersion()
    {
        if (!GameLoading.IsActive && !LoadingNotices.IsShowing)
        {
            Dbg.Error("Game is not loading");
            return;
        }

        LoadingNotices.Show(box =>
        {
            box.AsDouble(Adapter.OpenStoreUrl, null);
            UITool.SetLocalizedString(box.message, "UIString", "NewVersion");
        });
    }

    /// <summary>For a <paramref name="newUser"/>, an account without a save, the game on this device becomes its save.</summary>
    public static void OnSignInUser(string userId, bool newUser)
    {
        Adapter.OnSignInUser(userId, newUser);
        if (newUser)
        {
            // Saving writes only what is in memory; the other hotels must come along too.
            SaveSystem.Instance.CopyPlayerFolder(userId);
            PlayerData.Data.SetPlayerId(userId);
        }

        SetAuthAndReward(userId);
        if (newUser)
        {
            SaveSystem.Instance.SaveGame();
        }
        else
        {
            SaveSystem.Instance.SaveDirtyGameData();
            CloudDatabaseAdapter.Current?.UploadUnsyncedSave();
        }
    }

    /// <summary>Only the first account a player ever links is rewarded.</summary>
    public static void SetAuthAndReward(string userId)
    {
        var hadAccount = PlayerSdkData.Data.HasAuth;
        PlayerSdkData.Data.SetAuth(userId);
        if (hadAccount)
            return;

        var reward = ConfigVariable.FindOfId(SignInRewardVariableId);
        DataHelper.AddPlayerItems([new PlayerItem { type = (PlayerItemType)reward.AsInt(1), num = reward.AsFloat(2) }]);
    }
}
