namespace Larkspur.Core.Ui.Helpers;

// Opening a room's screen, and waiting for the main screen to be alone.
public static partial class UITool
{
    public static void OpenUIRoom(Room room, Action<UIRoom>? onOpen = null)
    {
        var name = room.RoomType switch
        {
            RoomType.PowerRoom => "UIPowerRoom",
            RoomType.GuestRoom => "UIBedroom",
            _ => "UIRoom",
        };
        UIManager.Instance.OpenUI(name, record =>
        {
            var screen = (UIRoom)record.controller!;
            screen.AsRoom(room);
            onOpen?.Invoke(screen);
        });
    }

    public static void OpenUIRoomWithService(Room room, Action<UIRoom>? onOpen = null) => OpenUIRoom(room, screen =>
    {
        screen.OpenServicePage();
        onOpen?.Invoke(screen);
    });

    /// <summary>Popups queue here so that the player meets one at a time.</summary>
    public static void UIMainOnlyAction(Action? action, object? target = null) =>
        UIManager.Instance.InvokeOnly(nameof(UIMain), action, target);
}
