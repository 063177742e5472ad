namespace Larkspur.Core.Shell.Features;

/// <summary>What the player may do with the hotel view right now.</summary>
public static class GameFeatures
{
    static GameFeatures() => Runtime.Started += () => (ClickGameItem, Locker) = (true, new ActionHolder());

    /// <summary>Whether a tap selects a room or an item.</summary>
    public static bool ClickGameItem { get; set; } = true;

    /// <summary>Holds back a hotel's opening popups while the tutorial has the player's attention.</summary>
    public static ActionHolder Locker { get; private set; } = new();

    public static bool HandleCamera
    {
        set => CameraController.instance?.active = value;
    }

    public static bool PanCamera
    {
        set => CameraController.instance?.panEnable = value;
    }

    public static bool ZoomCamera
    {
        set => CameraController.instance?.zoomEnable = value;
    }
}
