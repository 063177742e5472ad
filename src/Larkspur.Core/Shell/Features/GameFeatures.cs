namespace Larkspur.Core.Shell.Features;

/// <summary>What the player may do with the hotel view right now.</summary>
public static class GameFeatures
{
    /// <summary>Whether a tap selects a room or an item.</summary>
    public static bool ClickGameItem { get; set; } = true;

    /// <summary>Holds back a hotel's opening popups while the tutorial has the player's attention.</summary>
    public static ActionHolder Locker { get; } = new();

    public static bool HandleCamera
    {
        set => Controller?.active = value;
    }

    public static bool PanCamera
    {
        set => Controller?.panEnable = value;
    }

    public static bool ZoomCamera
    {
        set => Controller?.zoomEnable = value;
    }

    private static CameraController? Controller => CameraController.HasInstance ? CameraController.Instance : null;
}
