namespace Larkspur.Core.Shell;

public enum GameStatus
{
    Start = 0,
    Loading = 1,
    Run = 2,
}

/// <summary>Which hotel is loading or running, and what is to become of it.</summary>
public sealed class GameLoadStatus
{
    public const int NoHotel = -1;

    /// <summary>Valid from the moment a hotel's scene has loaded until its teardown.</summary>
    public AssetHandle<SceneObject> loadedHotelHandle = AssetHandle<SceneObject>.Empty;

    public int loadingHotelId;

    private int _loadTimes;

    /// <summary>The hotel has started, and no switch has been asked for since.</summary>
    public bool HotelRunning { get; set; }

    /// <summary>Whether the loaded hotel is saved when it goes.</summary>
    public bool SaveWhenDestroy { get; set; } = true;

    public bool HasHotelId => loadingHotelId != NoHotel;

    public bool HasLoadedHotel => loadedHotelHandle.IsValid;

    public void ResetForLoadHotel() => (HotelRunning, SaveWhenDestroy) = (false, true);

    public void OnLoad() => _loadTimes++;

    public bool FirstLoad() => _loadTimes == 1;

    /// <summary>A switch does not need this: the next hotel's scene replaces the old one.</summary>
    public AssetHandle UnloadHotelScene()
    {
        if (loadedHotelHandle.Result is not { } scene)
            return AssetHandle.Empty;

        loadedHotelHandle = AssetHandle<SceneObject>.Empty;
        return AssetHandle.Start(() =>
        {
            scene.DestroyNow();
            return scene.Name;
        });
    }
}
