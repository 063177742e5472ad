namespace Larkspur.Core.Progression.Guide;

/// <summary>Runs one guide at a time: holds the game while it runs, and records it when the player has seen it through.</summary>
public sealed partial class GuideSystem : ClassGameSystem<GuideSystem>
{
    /// <summary>As a start step: the one that the guide object names itself.</summary>
    public const int OwnStart = -1;

    private static GuideController? _current;

    private bool _loading;

    /// <summary>The running guide, once it has loaded.</summary>
    public static GuideController? current => _current.IfAlive();

    /// <summary>
    /// Gives a guide's id when it has begun and again when it is over. It outlives the instance, which ends with each guide.
    /// </summary>
    public static Subject<string> OnTutorial { get; } = new();

    /// <summary>A guide is running or loading.</summary>
    public static bool IsBusy => current is not null || instance is { _loading: true };

    public static bool CurrentIs(string guideId) => current?.guideId == guideId;

    // While a toy is being placed no screen may open, the overlay included. The mini game is no screen, but it covers the
    // map and the main screen that a guide points at, and would take the clicks meant for them.
    public static bool CanStartTutorial(string guideName) =>
        !IsBusy && !UIManager.Instance.Silent && HotelMiniGame.instance is not { IsOpen: true }
        && IsTutorialNotCompleted(guideName);

    public static bool IsTutorialNotCompleted(string guideName) => PlayerData.Data.CanTutorialStart(guideName);

    public static void SaveGuide(string guideName) => PlayerData.Data.SaveTutorial(guideName);

    public static void TryStartTutorial(string tutorialId, Action? onStart = null) =>
        TryStartTutorial(tutorialId, OwnStart, null, onStart);

    /// <summary>Starts a guide as soon as the main screen is the only one open, if it is still due then.</summary>
    public static void TryStartTutorial(string tutorialId, int startId, string? file, Action? onStart)
    {
        if (CanStartTutorial(tutorialId))
            UITool.UIMainOnlyAction(() => StartTutorialIfNeed(tutorialId, startId, file, onStart), tutorialId);
    }

    public static bool StartTutorialIfNeed(string tutorialId, int startId = OwnStart, string? file = null, Action? onStart = null)
    {
        if (!CanStartTutorial(tutorialId))
            return false;

        StartTutorial(tutorialId, file, startId, onStart);
        return true;
    }

    public static void StartTutorial(string tutorialId, string? file = null, int startId = OwnStart, Action? onStart = null)
    {
        if (IsBusy)
        {
            Dbg.Error($"{tutorialId} cannot start while another guide runs.");
            return;
        }

        onStart?.Invoke();
        Instance.StartGuide(file ?? tutorialId, tutorialId, startId);
    }

    public async void StartGuide(string file, string? tutorialId, int startId)
    {
        // Nothing is saved while a guide runs, so quitting in the middle of it comes back to this moment.
        SaveSystem.Instance.SaveDirtyGameData();
        GameFeature(false);
        // The open hours board folds the side buttons away, and a guide may point at one of them.
        UIMain.Instance?.SceneObject.FindInChildren<UITimeline>()?.Close();
        _loading = true;
        SceneObject? guide = null;
        try
        {
            var overlayOpened = new TaskCompletionSource();
            _ = UIManager.Instance.OpenUI(new UIOpenData { name = nameof(UINovice), onEnd = () => overlayOpened.TrySetResult() });
            guide = await AssetManager.Instance.InstantiateAsync(AssetHelper.GuideFile(file)).WithSession();
            await overlayOpened.Task;
            if (UINovice.Instance is null)
                throw new InvalidOperationException($"The overlay for {file} did not open.");

            Begin(guide.Require<GuideController>(), tutorialId ?? file, startId);
        }
        catch (Exception failure)
        {
            Utility.Error(failure, this);
            Abandon(guide);
        }
    }

    /// <summary>Switches saving, the game loop, the player's camera and the start-up popups on or off together.</summary>
    public void GameFeature(bool enable)
    {
        SaveSystem.Enable(enable);
        Game.Instance.active = enable;
        GameFeatures.HandleCamera = enable;
        GameFeatures.Locker.SetEnable(enable);
    }

    /// <summary>Ends the guide unrecorded, so that it starts again at its next trigger.</summary>
    public void EndGuide()
    {
        _current = null;
        _loading = false;
        GameFeature(true);
        Destroy();
    }

    public void GuideComplete()
    {
        GuideController finished = _current!;
        EndGuide();
        SaveGuide(finished.guideId);
        SaveSystem.Instance.SaveDirtyGameData();
        SdkLoader.Adapter.OnGuideCompleted(finished.guideId);
        Telecaster.Instance.SendT(Msg.GuideCompleted, finished);
        OnTutorial.OnNext(finished.guideId);
    }

    private void Begin(GuideController guide, string tutorialId, int startId)
    {
        _current = guide;
        _loading = false;
        SdkLoader.Adapter.OnGuideBegin(guide.guideId);
        guide.InitGuideController();
        guide.guideId = tutorialId;
        guide.BeginGuide(startId == OwnStart ? guide.startId : startId);
        Game.Instance.active = true;
        OnTutorial.OnNext(tutorialId);
    }

    private void Abandon(SceneObject? guide)
    {
        if (current is { } begun)
        {
            begun.EndGuide();
            return;
        }

        Tools.DestroyInstance(guide);
        EndGuide();
        UINovice.Instance?.Destroy();
    }
}
