/*
 * Fills one ranking row from a room's figures and keeps that room for the later jump to its
 * screen. SetRoom must therefore run before JumpToUIRoom. The ranking mark is set apart through
 * MarkStatus, since SetRoom leaves state1 untouched.
 */
namespace Larkspur.Core.Screens.Management;

/// <summary>One room in the Stats tab's ranking. A tap leads to the room.</summary>
public sealed class UIStatsRoomItem : Component
{
    public Image icon = null!, completionBar = null!;
    public Label roomName = null!, powerCost = null!, money = null!, completionValue = null!, guestRoomType = null!;

    /// <summary>"Best", "Normal" or "Loss".</summary>
    public UIStateHelper state1 = null!;

    /// <summary>"Guest" or "Serve".</summary>
    public UIStateHelper state2 = null!;

    private RoomData _roomData = null!;

    public void SetRoom(RoomData room)
    {
        _roomData = room;
        SceneObject.Name = $"Room{room.Config.id}";
        UITool.SetRoomIconImage(icon, room.Config, true);
        UITool.SetRoomName(roomName, room);
        powerCost.Text = UITool.ToPowerString(room.CalcPowerCost());
        money.Text = UITool.ToCurrencyString(room.CalcStatsFinal(), "C");
        completionBar.Fill = room.ItemCompletion;
        completionValue.Text = UITool.ToPercentString(room.ItemCompletion, true);

        var isGuestRoom = room.RoomType == RoomType.GuestRoom;
        SetItemTypeStatus(isGuestRoom ? "Guest" : "Serve");
        // Only a guest room has its level named here; for any other type the label keeps its
        // previous text while state2 turns to "Serve".
        if (isGuestRoom)
            UITool.SetRoomNameOfLevel(guestRoomType, room.Config.level);
    }

    public void MarkStatus(string state) => state1.SetState(state);

    public void SetItemTypeStatus(string state) => state2.SetState(state);

    public void JumpToUIRoom()
    {
        // The management screen is closed before the room's own screen opens.
        UIHotelManage.CloseUI(false, null);
        UITool.OpenUIRoomWithService(DataHelper.Get(_roomData)!);
    }
}
