namespace Larkspur.Core.Platform.Cloud;

/// <summary>
/// The adapter that the game ships with. It starts the platform's services while the game loads, squares the save with
/// its cloud copy before each hotel, and turns what happens in the game into analytics events.
/// </summary>
public sealed partial class CloudSdk : ClassSingleton<CloudSdk>, ISdkAdapter
{
    /// <summary>Real seconds that a service may hold up the start.</summary>
    private const float StartTimeout = 30;

    private bool _disableSync;

    private static PlatformServices Services => PlatformServices.Current;

    /// <summary>Call before the first scene.</summary>
    public static void InitializeOnLoad() => SdkLoader.Adapter = Instance;

    public static Task FetchDataAsync() => Services.RemoteConfig.FetchAndActivateAsync();

    public static Task OnConnectServer() => FetchDataAsync();

    public static void SetCloudUserSavePath()
    {
        if (CloudManager.Instance.SaveUserId is not { } userId)
            return;

        // A user the backend has just made has nothing in the cloud, so the save made without one is theirs.
        if (CloudManager.Instance.UserIsAnonymous)
            SaveSystem.Instance.AdoptLocalSave(userId);
        SavePath.SetPlayerId(userId);
    }

    public void OnLoading(List<Action<GameLoading>> actions)
    {
        AttributionManager.Instance.Init();
        InstallTrackerManager.Instance.Init();
        AdAdapter.Instance.Init(MediationAdManager.Instance);
        actions.Add(LoadingCloudSdk);
    }

    public void LoadingCloudSdk(GameLoading loading)
    {
        loading.TaskStart += step => LogEvent("加载开始" + step.taskName);
        loading.TaskDone += step => LogEvent("加载完成" + step.taskName);
        loading.AddTask<FakeTimeWork>("InitializeSDK", 0.5f, work =>
        {
            WaitAtMost(work, CloudManager.Instance.Initializing, "InitializeSDK");
            work.complete = () => SaveSystem.Instance.SetSaver(
                new CloudDatabaseAdapter(Services.Database, () => CloudManager.Instance.UserIsAnonymous));
        });
        loading.AddTask<FakeTimeWork>("LoadingSDK", 0.5f, work => WaitAtMost(work, FetchDataAsync, "LoadingSDK"));
    }

    /// <summary>
    /// Unlike the start-up steps, this one stops the loading when it fails: going on could bury the account's save.
    /// </summary>
    public void SyncDataBeforeLoadingMapData(GameLoading loading)
    {
        if (_disableSync)
        {
            CloudDatabaseAdapter.SetOffline(true);
            return;
        }

        loading.AddTask<FakeTimeWork>("LoadDatabase", 0.2f, work =>
        {
            SetCloudUserSavePath();
            work.AsTask(CloudDatabaseAdapter.Current?.Reconcile());
        });
    }

    public void OnMapInit() =>
        Telecaster.Instance.Register<HotelData>("NewHotel", hotel => LogEvent($"{SdkEvent.StartNewHotel}_{hotel.Id}"), this);

    public void OnStart()
    {
        UIManager.Instance.OverwriteLocation<UISetting>("UISetting_Cloud");

        // Nothing is mirrored while the account is unlinked, or the backend is away.
        CloudManager.Instance.User.Where(CloudManager.IsUserAnonymous)
            .Subscribe(_ => PlayerSdkData.Data.ForgetSyncs())
            .AddTo(Session.SessionDisposer);
    }

    public void OnGuideBegin(string currentGuideId) => LogEvent($"{SdkEvent.TutorialBegin}_{currentGuideId}");

    public void OnGuideCompleted(string guideId) => LogEvent($"{SdkEvent.TutorialComplete}_{guideId}");

    public void OpenStoreUrl() => App.OpenUrl(CloudManager.AppUrl);

    public void StartRating(Action<bool>? onComplete) => CloudManager.Instance.RequestUserRating(onComplete);

    public void OnApplicationPause(bool pauseStatus)
    {
        CloudManager.Instance.OnApplicationPause(pauseStatus);
        Services.Mediation.OnApplicationPause(pauseStatus);
    }

    /// <summary>Changes wait on the device until the next hotel load puts the database online again.</summary>
    public void OnSignInUser(string userId, bool newUser) => CloudDatabaseAdapter.SetOffline(true);

    public void LogEvent(string eventName) => AnalyticsUtility.LogEvent(eventName);

    public bool IsUserLinked() => !CloudManager.Instance.UserIsAnonymous;

    public T GetConfigValue<T>(string key) => throw new NotImplementedException("Remote values are applied as a hotel loads.");

    // The game can be played without these services, so a fault is logged here and never reaches the loading screen.
    private static void WaitAtMost(FakeTimeWork work, Func<Task> start, string step)
    {
        work.timeout = StartTimeout;
        work.AsTask(Run());

        async Task Run()
        {
            try
            {
                await start();
            }
            catch (Exception fault)
            {
                Utility.Error(fault, step);
            }
        }
    }
}
