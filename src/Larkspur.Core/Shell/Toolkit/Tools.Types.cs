/*
 * Translates between what a guest does, where, on which item and in which pose, using fixed tables
 * with no state. The action is the hub: an item reaches its pose by way of its action. Each switch
 * ends in a fallback, so an unlisted value gives a guest room or an idle result instead of an
 * exception.
 */
namespace Larkspur.Core.Shell.Toolkit;

// What a guest does in each room and on each item, and the pose that goes with it.
public static partial class Tools
{
    public static RoomType ToRoomType(this ActionType action) => action switch
    {
        ActionType.Eat => RoomType.DiningRoom,
        ActionType.Drink => RoomType.BarRoom,
        ActionType.Spring => RoomType.SpringRoom,
        ActionType.Play => RoomType.EntertainingRoom,
        ActionType.Visit => RoomType.MuseumRoom,
        ActionType.Massage => RoomType.MassageRoom,
        _ => RoomType.GuestRoom,
    };

    /// <summary>
    /// Undoes ToRoomType for the seven rooms listed: GuestRoom gives BackRoom, which ToRoomType
    /// sends back to GuestRoom through its fallback.
    /// </summary>
    public static ActionType ToActionType(this RoomType room) => room switch
    {
        RoomType.GuestRoom => ActionType.BackRoom,
        RoomType.DiningRoom => ActionType.Eat,
        RoomType.SpringRoom => ActionType.Spring,
        RoomType.BarRoom => ActionType.Drink,
        RoomType.EntertainingRoom => ActionType.Play,
        RoomType.MuseumRoom => ActionType.Visit,
        RoomType.MassageRoom => ActionType.Massage,
        _ => ActionType.Idle,
    };

    public static ActionType ToActionType(this ItemType item) => item switch
    {
        // The dining room and the museum each own a block of item numbers.
        >= ItemType.DiningTable and <= (ItemType)3000 => ActionType.Eat,
        >= ItemType.IntroBoard and <= (ItemType)10999 => ActionType.Visit,
        ItemType.Arcade => ActionType.Play,
        ItemType.MassageChair => ActionType.Massage,
        ItemType.Bed => ActionType.Sleep,
        ItemType.Tv => ActionType.WatchTv,
        ItemType.Toilet => ActionType.Shit,
        ItemType.Bathtub => ActionType.Shower,
        ItemType.Basin => ActionType.Wash,
        ItemType.Sofa => ActionType.Eat,
        _ => ActionType.Idle,
    };

    /// <summary>
    /// Actions without a pose here, such as Drink, Spring and Shower, share the idle one.
    /// </summary>
    public static AgentAnimType ToAnimType(this ActionType action) => action switch
    {
        ActionType.Sleep or ActionType.Massage => AgentAnimType.Sleep,
        ActionType.Eat => AgentAnimType.Eat,
        ActionType.Play => AgentAnimType.Play,
        ActionType.Visit => AgentAnimType.Visit,
        _ => AgentAnimType.Idle,
    };

    /// <summary>
    /// A massage chair gives Massage and so the Sleep pose; a sofa gives Eat for both.
    /// </summary>
    public static AgentAnimType ToAnimType(this ItemType item) => item.ToActionType().ToAnimType();
}
