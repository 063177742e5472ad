/*
 * Fills a row with a room's icon, name, description and power cost, setting all four on each call
 * so that a pooled row can serve another room.
 */
namespace Larkspur.Core.Screens.Rooms;

/// <summary>One room's row in the power room's lists.</summary>
public sealed class UIPowerRoomUsageItem : Component
{
    public Image roomIcon = null!;
    public Label roomName = null!, roomDesc = null!, powerCost = null!;

    public void SetItem(Room room)
    {
        UITool.SetRoomIconImage(roomIcon, room.Config, true);
        roomName.Text = "";
        UITool.SetRoomName(roomName, room.roomData);
        roomDesc.Text = room.Config.desc;
        powerCost.Text = UITool.ToPowerString(room.GetRoomPowerCost());
    }
}
