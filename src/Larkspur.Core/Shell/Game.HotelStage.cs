using System.Reflection;

namespace Larkspur.Core.Shell;

// The stage that loads a hotel, at start-up and at every switch.
public sealed partial class Game
{
    private const string CameraTemplate = "InGameCamera";
    private const string FontAddress = "Assets/Fonts/Main.asset";

    public static void AddInGameCamera()
    {
        AssetManager.Instance.Instantiate(CameraTemplate);
        CameraController.Instance.InitBounds(MapHelper.Instance.mapBounds);
    }

    /// <summary>Hands the hotel's walking and driving speeds to the behaviour trees.</summary>
    public static void InitGlobalVariables()
    {
        var hotel = ConfigHotel.FindOfId(HotelData.HotelId);
        TreeManager.Globals.Set("CarMoveSpeed", hotel.carMoveSpeed);
        TreeManager.Globals.Set("HumanMoveSpeed", hotel.humanMoveSpeed);
        TreeManager.Globals.Set("WorkerMoveSpeed", hotel.workerMoveSpeed);
    }

    public void GameStartLoadHotel(GameLoading loading)
    {
        LoadStatus.loadingHotelId = LastHotelId;
        LoadingHotel(loading);
    }

    public void LoadingHotel(GameLoading loading)
    {
        LoadStatus.OnLoad();
        loading.AddTask<FakeTimeWork>("ConnectServer", 0.05f, ConnectServer);
        loading.AddTask<AsyncHandleWork>("InitializeMap", 0.2f, LoadingInitMap);
        if (LoadStatus.FirstLoad())
            loading.AddTask<AsyncHandleWork>("LoadSharedResources", 0.2f, LoadingSharedAssets);
        loading.AddTask<AsyncHandleWork>("LoadMapResources", 0.2f, LoadingMapAssets);
        SdkLoader.Adapter.SyncDataBeforeLoadingMapData(loading);
        loading.AddTask<FakeTimeWork>("LoadMapData", 0.1f, LoadingMapData);
        loading.AddTask<AsyncHandleWork>("LoadMapScene", 0.3f, LoadingMapScene);
        loading.AddTask<AsyncHandleWork>("BuildMap", 0.2f, LoadingBuildMap);
        loading.AddTask<FakeTimeWork>("MapStart", 0.1f, LoadingMapStarting);
    }

    /// <summary>
    /// Starts loading the tables that are not there yet: those needed to choose a hotel, or else the hotel's own.
    /// </summary>
    public void LoadingConfigs(List<AssetHandle> handles, bool preload)
    {
        var assets = AssetManager.Instance;
        foreach (var (table, flags, group, file) in ConfigsToLoad(preload))
        {
            handles.Add(flags.localized
                ? assets.LoadLocalizedConfig<ConfigSource>(file, table.Name, group)
                : assets.LoadConfig(file, table.Name, group));
        }
    }

    /// <summary>The tables of a pass that are not loaded yet, each with the group that it is loaded into.</summary>
    private IEnumerable<(Type Table, ConfigAttribute Flags, int Group, string File)> ConfigsToLoad(bool preload)
    {
        var assets = AssetManager.Instance;
        foreach (var table in ConfigSource.Tables)
        {
            var flags = table.GetCustomAttribute<ConfigAttribute>();
            if (flags is null)
                Dbg.ErrorT(this, $"配置属性丢失:{table}");
            if (flags is null || flags.ignore || flags.preload != preload)
                continue;

            var group = flags.split && !preload ? LoadStatus.loadingHotelId : 0;
            var file = flags.FileName(table.Name, group);
            if (!assets.Exists(file, table.Name))
                yield return (table, flags, group, file);
        }
    }

    /// <summary>
    /// The hotel's own tables, and its plan, are read on threads of their own while the shared resources load, for the
    /// steps after that ask for them. A hotel's scene is built from the plan of its own number, as its table names it;
    /// should the table name another, that one is read when the scene is built.
    /// </summary>
    private void ReadHotelAhead()
    {
        var shipped = TableFile.All.ToList();
        TableSource.ReadAhead(
            from config in ConfigsToLoad(preload: false).ToList()
            let file = shipped.Find(file => file.Table == config.Table && file.HotelId == config.Group)
            where file is not null
            select file);
        HotelLayout.ReadAhead(LoadStatus.loadingHotelId);
    }

    /// <summary>
    /// The daily check-in is offered once a run, when the player is free to look at it and today's gift is still there to
    /// claim: a screen of ticked days with only its close button has nothing to say.
    /// </summary>
    public void OpenSevenDays()
    {
        if (!LoadStatus.FirstLoad())
            return;

        GameFeatures.Locker.Invoke(() => UITool.UIMainOnlyAction(() =>
        {
            if (CheckInData.Data.CanCheckIn())
                UICheckIn.OpenUI();
        }));
    }

    private static void LoadingSharedAssets(AsyncHandleWork work)
    {
        var assets = AssetManager.Instance;
        work.InitHandles(
        [
            SoundManager.Instance.Preload(),
            .. LocalizationManager.Preload(),
            assets.GetAsync<FontAsset>(FontAddress, Fonts.Register),
            assets.PreloadGameObjectOfLabel("Preload"),
            assets.PreloadGameObjectOfLabel("Fx"),
            assets.PreloadGameObjectOfLabel("UI"),
            assets.PreloadOfLabel<Sprite>("Icon", byAddress: true),
            assets.PreloadOfLabel<TreeAsset>("Behaviour"),
        ]);
    }

    private static void LoadingBuildMap(AsyncHandleWork work)
    {
        var rooms = RoomManager.Instance;
        work.InitHandles(rooms.InitAndBuild());
        work.complete = () =>
        {
            CameraController.Instance.FreeFollow(rooms.FindOfType(RoomType.HallRoom, 0)!.CenterPos, true);
            rooms.OnInitialized();
        };
    }

    private void LoadingInitMap(AsyncHandleWork work)
    {
        Session.StartSession();
        if (LoadStatus.HasLoadedHotel)
            DestroyHotel();

        WaitForConfigs(work, preload: true);
        work.complete = () =>
        {
            InitHotelId();
            ReadHotelAhead();
            InitSystems();
            SdkLoader.OnMapInit();
        };
    }

    private void LoadingMapAssets(AsyncHandleWork work)
    {
        WaitForConfigs(work, preload: false);
        SoundManager.Instance.OnStart();
        work.complete = SdkLoader.Adapter.ReplaceRemoteConfig;
    }

    private void WaitForConfigs(AsyncHandleWork work, bool preload)
    {
        List<AssetHandle> handles = [];
        LoadingConfigs(handles, preload);
        work.InitHandles(handles);
    }

    private void LoadingMapData(FakeTimeWork work)
    {
        SaveSystem.Instance.LoadGameData(LoadStatus.loadingHotelId);
        TimeSystem.Instance.InitTime(HotelTime.Load().gameTime);
        HotelManager.Instance.CreateGuestGroups();
        InitGlobalVariables();
        work.AsDone();
    }

    private void LoadingMapScene(AsyncHandleWork work)
    {
        var scene = Content.LoadSceneAsync(AssetHelper.HotelScene(HotelData.Data.Config.scene));
        scene.OnSuccess(_ => LoadStatus.loadedHotelHandle = scene);
        work.InitHandles(scene, AssetManager.Instance.GetAsync<Template>(CameraTemplate));
        work.complete = () =>
        {
            // If the scene failed, its own error says more than a missing map would.
            scene.WaitForResult();
            AddInGameCamera();
        };
    }

    private void LoadingMapStarting(FakeTimeWork work)
    {
        LoadStatus.HotelRunning = true;
        StartEngines();
        GameSetting.Instance.InitSetting();
        SdkLoader.OnMapStart();

        // A start counts as coming back: it fetches the texts that the first pause needs.
        NotificationSystem.Stop();
        HotelData.Data.OnStart();
        Deployer.Instance.RestoreDeploys();
        work.AsTask(HotelManager.Instance.HotelStart());
        work.complete = () =>
        {
            HotelManager.Instance.OnHotelStartComplete();
            OpenSevenDays();
            Status = GameStatus.Run;
        };
    }
}
