namespace Larkspur.Core.Shell;

// Making and ending a hotel's systems. Every order in this file matters.
public sealed partial class Game
{
    public static void ClearBehaviourManager() => TreeManager.Clear();

    public void InitSystems()
    {
        Broker.Default = new Broker();
        UIManager.CreateIfNull(persist: true);
        SchedulerManager.Initialize();
        RoomManager.Initialize();
        QuestSystem.Initialize();
        AchievementSystem.Initialize();
        HotelManager.CreateIfNull(persist: true);
        TimeSystem.Initialize();
        IsoSpriteSortingManager.Initialize();
        NightSystem.CreateIfNull(persist: true);
        Deployer.Initialize();
        ActivityManager.Initialize();
        SoundManager.CreateIfNull(persist: true);
        Telecaster.Initialize();
    }

    /// <summary>The sound manager stays, so the music plays on.</summary>
    public void DestroySystems() => TearDown(
        Broker.Default.Dispose,
        TimeSystem.Destroy,
        HotelManager.DestroyGameObject,
        RoomManager.Destroy,
        SchedulerManager.Destroy,
        SaveSystem.Instance.Clear,
        UIManager.DestroyGameObject,
        QuestSystem.Destroy,
        AchievementSystem.Destroy,
        IsoSpriteSortingManager.Destroy,
        NightSystem.DestroyGameObject,
        Telecaster.Destroy,
        RedDotSystem.Destroy,
        ActivityManager.Destroy,
        Deployer.Destroy,
        ToySystem.Destroy);

    public void StartEngines() => Array.ForEach(Engines(), AddLooper);

    public void StopEngines() => Array.ForEach(Engines(), RemoveLooper);

    public void DestroyHotel()
    {
        IsHotelDestroying = true;
        var assetGroup = HotelData.HotelId;
        TearDown(
            () => HotelMiniGame.instance?.Close(),
            SaveLoadedHotel,
            StopEngines,
            ClearBehaviourManager,
            () => RoomManager.Instance.End(),
            () => HotelManager.Instance.End(),
            ActorEngine.Instance.ClearAll,
            PoolManager.Instance.DestroyAll,
            () => AssetManager.Instance.ReleaseOfGroup(assetGroup),
            DestroySystems);

        // "Do not save" was meant for the hotel that has just gone, not for the next.
        LoadStatus.loadedHotelHandle = AssetHandle<SceneObject>.Empty;
        LoadStatus.ResetForLoadHotel();
        IsHotelDestroying = false;
    }

    private static IGameLooper[] Engines() =>
        [ActorEngine.Instance, TimeSystem.Instance, HotelManager.Instance, IsoSpriteSortingManager.Instance];

    // A step that fails must not skip the rest, or this hotel's records would be saved into the next hotel's folder.
    private static void TearDown(params ReadOnlySpan<Action> steps)
    {
        foreach (var step in steps)
        {
            try
            {
                step();
            }
            catch (Exception error)
            {
                Utility.Error(error, nameof(DestroyHotel));
            }
        }
    }
}
