/*
 * Pictures the screens of the running hotel by opening them much as a player does. PaintScreens
 * lists picture names with the paths to press; Room first opens the screen of a room of the given
 * type, while the others start from a button on the main screen. The inherited Screen lets the
 * result settle, pictures it and closes the popups, so each entry begins at the main screen again.
 */
namespace Larkspur.Playtest.Gallery;

/// <summary>The screens on which the hotel is run: its rooms, its management, the timeline and the other hotels.</summary>
public sealed class HotelScreensPage : ScreenPage
{
    protected override void PaintScreens()
    {
        // Clicks run from left to right, so the item is selected before LevelUp is pressed three
        // times.
        Room("UIBedroom", RoomType.GuestRoom, "Item1001", "LevelUp", "LevelUp", "LevelUp");
        Room("UIBedroom-gems", RoomType.GuestRoom, "Items/Item*[8]");
        Room("UIRoom", RoomType.DiningRoom);
        Room("UIRoom-staff", RoomType.DiningRoom, "Toggle Tag Employee");
        Room("UIRoom-cleaning", RoomType.CleanRoom);
        Room("UIRoom-parking", RoomType.ParkingRoom);
        Room("UIPowerRoom", RoomType.PowerRoom);
        Room("UIPowerRoom-usage", RoomType.PowerRoom, "Toggle Tag Services");

        foreach (var tab in new[] { "Build", "Staff", "Stats", "Ads" })
            Screen($"UIHotelManage-{tab.ToLowerInvariant()}", () => Click("UIMain/Build", $"{tab}Tab"));
        Screen("UIHotelSelector", () => Click("UIMain/Travel"));
        Screen("UITimeline", () => Click("Timeline/Clock"));
    }

    private void Room(string name, RoomType type, params string[] clicks) => Screen(name, () =>
    {
        // The hotel must have a room of this type, since the result is passed on without a check
        // for null.
        UITool.OpenUIRoomWithService(RoomManager.Instance.FindNearestOfType(type)!);
        Click(clicks);
    });

    private void Click(params string[] paths)
    {
        foreach (var path in paths)
            PointerWords.ClickTimes(Rig, 1, path);
    }
}
