namespace Larkspur.Core.Shell;

/// <summary>
/// The root object, alive from the first scene on. It loads the game and its hotels, ticks their systems in a fixed
/// order, and saves when the application pauses or ends.
/// </summary>
public sealed partial class Game : GameLooper<Game>
{
    private const int FramesPerSecond = 60;

    /// <summary>A pause or a loss of focus saves only if the last save is older than this, in real seconds.</summary>
    private const int SaveThresholdSeconds = 10;

    static Game() => Runtime.Started += () => (IsQuitting, IsHotelDestroying, _serverTime) = (false, false, null);

    public static bool IsQuitting { get; private set; }

    public static bool IsHotelDestroying { get; private set; }

    public static new bool IsRunning => instance is { Status: GameStatus.Run };

    /// <summary>True from a hotel's start, a little before <see cref="IsRunning"/>, until a switch is asked for.</summary>
    public static bool HasRunningHotel => instance is { LoadStatus.HotelRunning: true };

    public GameLoadStatus LoadStatus { get; } = new();

    public GameStatus Status { get; private set; }

    public static void SystemSetting() => (App.KeepScreenAwake, App.TargetFrameRate) = (true, FramesPerSecond);

    /// <summary>Runs the stages on one loading screen, a frame apart. A stage adds its steps to the screen.</summary>
    public void ChainLoading(List<Action<GameLoading>> stages)
    {
        if (stages.Count == 0)
            return;

        Status = GameStatus.Loading;
        GameLoading.StartLoading(screen =>
        {
            var rest = stages[1..];
            if (rest.Count > 0)
                screen.Complete += () => MainThread.NextFrame(() => ChainLoading(rest));

            try
            {
                screen.ResetLoading();
                screen.destroyWhenComplete = rest.Count == 0;
                stages[0](screen);
                screen.StartLoading();
            }
            catch (Exception error)
            {
                Utility.Error(error, nameof(Game));
            }
        });
    }

    public void SaveGameWhenNecessary()
    {
        if (LoadStatus.HotelRunning)
            SaveSystem.Instance.SaveSilently(SaveThresholdSeconds);
    }

    public void StartMiniGame()
    {
        if (!Preferences.Has(SdkEvent.MiniGameFirstOpen))
        {
            SdkLoader.LogEvent(SdkEvent.MiniGameFirstOpen);
            Preferences.SetInt(SdkEvent.MiniGameFirstOpen, 1);
        }

        HotelMiniGame.Instance.Start();
    }

    /// <summary>The game goes to the background and keeps its state.</summary>
    public void CloseGame() => App.Minimise();

    protected override void OnAwake()
    {
        SystemSetting();
        App.Quitting += () => IsQuitting = true;
        App.Quit += OnApplicationQuit;
        App.PauseChanged += OnApplicationPause;
        App.FocusChanged += OnApplicationFocus;
    }

    protected override void OnFirstFrame()
    {
        Status = GameStatus.Start;
        SelectSystemLanguageLocale();
        List<Action<GameLoading>> stages = [InitializeResources];
        SdkLoader.Adapter.OnLoading(stages);
        stages.Add(GameStartLoadHotel);
        ChainLoading(stages);
    }

    protected override void _OnDestroy() => ClearBehaviourManager();

    private void OnApplicationPause(bool paused)
    {
        if (SdkLoader.Adapted)
            SdkLoader.Adapter.OnApplicationPause(paused);

        if (paused)
        {
            SaveGameWhenNecessary();
            NotificationSystem.Start();
        }
        else
        {
            NotificationSystem.Stop();
        }
    }

    private void OnApplicationFocus(bool focused)
    {
        if (!focused)
            SaveGameWhenNecessary();
    }

    private void OnApplicationQuit()
    {
        Guard.Run(SaveLoadedHotel);

        // The screens go first: closing, they still read the records.
        UIManager.instance?.DestroyAll();
        HotelData.Destroy();
        PlayerData.Destroy();
    }

    // The last save of a hotel, however recent the one before.
    private void SaveLoadedHotel()
    {
        if (LoadStatus.HasLoadedHotel && LoadStatus.SaveWhenDestroy)
            SaveSystem.Instance.SaveBeforeLeaving();
    }
}
