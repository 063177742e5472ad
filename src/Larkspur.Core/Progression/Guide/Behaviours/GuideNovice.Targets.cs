/*
 * Finds the points afresh on each call, so they follow the present layout. Widget positions go
 * through Screen to a controller that UIManager already holds, and furniture positions go through
 * RoomManager to an item in a room. A step must therefore ask only once the screen is open or the
 * room exists.
 */
namespace Larkspur.Core.Progression.Guide.Behaviours;

// Where the finger points: map positions for furniture, screen positions for widgets.
public sealed partial class GuideNovice
{
    private const string RoomScreen = nameof(UIRoom);
    private const string BedroomScreen = "UIBedroom";

    /// <summary>
    /// Prefers a table that is still locked, whereas the toilet lookup below prefers an unlocked
    /// one.
    /// </summary>
    public Vector2 GetUnlockTableButtonPos => CellOf(RoomScreen, ItemType.DiningTable, preferUnlocked: false);

    public Vector2 GetLevelUpButtonPos => CentreOf(Screen(RoomScreen).FindLevelUpButton());

    public Vector2 GetEmployeeTabPos => CentreOf(Screen(RoomScreen).SceneObject.Find("Panel/Tags/Toggle Tag Employee"));

    public Vector2 GetEmployeeHirePos => CentreOf(Screen(RoomScreen).FindEmployeeHireButton());

    public Vector2 GetCloseButtonPos => GetUIRoomCloseButtonPos(RoomScreen);

    public Vector2 GetLevelUpToiletButtonPos => CellOf(BedroomScreen, ItemType.Toilet, preferUnlocked: true);

    public Vector2 GetGuestRoomLevelUpButtonPos => CentreOf(Screen(BedroomScreen).FindLevelUpButton());

    public Vector2 GetUIRoomCloseButtonPos(string screenName) =>
        CentreOf(Screen(screenName).SceneObject.Find("Panel/Close Button"));

    public Vector2 GetDiningTablePos() => ItemOf(RoomType.DiningRoom, ItemType.DiningTable);

    public Vector2 GetDiningCookPos() => ItemOf(RoomType.DiningRoom, ItemType.DiningCook);

    public Vector2 GetToiletPos() => ItemOf(RoomType.GuestRoom, ItemType.Toilet);

    /// <summary>
    /// Points at the power room's bubble, not at a piece of furniture as the methods above do.
    /// </summary>
    public Vector2 GetRentPowerButtonPos() => RoomManager.Instance.FindOfType<RoomPower>()!.BubblePos;

    public Vector2 GetMessageOkButtonPos() => CentreOf(UIMessage.Instance?.okButton);

    /// <summary>Where the guide's guest comes onto the map: the first walkers' spawn point.</summary>
    public Vector2 GetGuestSpawnPos() => MapHelper.Instance.walkSpawnPoints[0].Get(0).position;

    /// <summary>
    /// Both screen names must lead to a UIRoom or a class derived from it, or the cast throws. A
    /// screen that is not found comes back as null and fails at the caller's first use.
    /// </summary>
    private static UIRoom Screen(string name) => (UIRoom)UIManager.Instance.FindCtrl(name)!;

    /// <summary>
    /// Falls back to a cell in the other lock state, so the finger still has a target when, say,
    /// all the tables are already unlocked.
    /// </summary>
    private static Vector2 CellOf(string screen, ItemType type, bool preferUnlocked) =>
        CentreOf(Screen(screen).FindGridItemOfType(type, preferUnlocked)
            ?? Screen(screen).FindGridItemOfType(type, !preferUnlocked));

    /// <summary>
    /// The room and the item must both exist; a missing one throws here and gives no default
    /// position.
    /// </summary>
    private static Vector2 ItemOf(RoomType room, ItemType type) =>
        RoomManager.Instance.FindOfType(room)!.FindRoomItemOfType(type)!.GetCenterPosition();
}
