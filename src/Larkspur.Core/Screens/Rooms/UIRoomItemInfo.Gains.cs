namespace Larkspur.Core.Screens.Rooms;

public sealed partial class UIRoomItemInfo
{
    public const string BaseValueColor = "#5464F3", GreenColor = "#14a598", RedColor = "#FF0000";

    private const int HoursPerDay = 24;

    /// <summary>The gain lines. Each is shown and hidden through its parent.</summary>
    public Label time = null!, power = null!, money = null!;

    /// <summary>This level's power use less the next level's, so negative when the next needs more.</summary>
    private int _powerCostUp;

    /// <summary>A value and what the next level changes: green for the better, red for the worse.</summary>
    /// <param name="revert">The value is a cost, so a gain lowers it.</param>
    public static string GetGainString(float baseValue, float gain, GainType type, string suffix, bool revert)
    {
        var now = $"<color={BaseValueColor}>{UITool.GetGainString(baseValue, type)}{suffix}</color>";
        return gain switch
        {
            0 => now,
            > 0 => $"{now}{(revert ? '-' : '+')}<color={GreenColor}>{UITool.GetGainString(gain, type)}{suffix}</color>",
            < 0 => $"{now}{(revert ? '+' : '-')}<color={RedColor}>{UITool.GetGainString(-gain, type)}</color>",
            _ => "",
        };
    }

    /// <summary>The way from the first level to the last: empty at the first, full at the last.</summary>
    public static float LevelProgress(int level, int maxLevel) =>
        maxLevel <= 1 ? 1 : Math.Clamp((float)(level - 1) / (maxLevel - 1), 0, 1);

    public void UpdateItemInfo(RoomItem item)
    {
        var (row, room) = (item.ItemConfig, UIRoom.Room);
        ItemPicture.Show(icon, item);
        icon.Color = row.costType == PlayerItemType.Coin ? _itemIconColor : Color.White;
        (level.Text, itemName.Text, desc.Text) = ($"{item.ItemData!.level}", row.name, row.desc);
        levelFill.Fill = LevelProgress(item.ItemData!.level, (row.GetMaxLevel() ?? row).level);

        var next = row.Next ?? row;
        var gainUp = next.gain - row.gain;
        _powerCostUp = row.powerCost - next.powerCost;
        power.Text = room.RoomType == RoomType.PowerRoom
            ? GetGainString(row.gain, gainUp, GainType.Power, "", false)
            : GetGainString(row.powerCost, _powerCostUp, GainType.Power, "", true);

        if (money.ShowLine(row.gainType is GainType.Money or GainType.TicketMoney))
            ShowMoney(room, row.gainType, row.gain, gainUp);

        if (time.ShowLine(row.gainType is GainType.Time or GainType.TicketTime))
        {
            var (seconds, secondsUp) = (Tools.ToRealTime(row.gain), Tools.ToRealTime(gainUp));
            UITool.SetLocalizedString(time, "UIString", "Second",
                unit => GetGainString(seconds, secondsUp, GainType.Time, unit, false));
        }
    }

    private void ShowMoney(Room room, GainType type, float gain, float gainUp)
    {
        if (room.IsHourGain)
        {
            // A day's worth, written as each language writes its rates ("1時間あたり45.00" beside "1日あたり312.00").
            var day = GetGainString(gain * HoursPerDay, gainUp * HoursPerDay, GainType.Money, "", false);
            UITool.SetLocalizedString(money, "UIRoom", "Day", rate => string.Format(rate, day));
        }
        else if (room.IsTimesGain || type == GainType.TicketMoney)
        {
            money.Text = GetGainString(gain, gainUp, GainType.Money, "", false);
        }
        else
        {
            Dbg.ErrorT(this, $"房间收益类型错误: {room}");
        }
    }
}
