/*
 * Works out a room's figures from its config and current data. UpdateInfo recomputes them all and
 * remembers nothing, so UIRoom calls it again after an item or the staff changes. ShowLine
 * switches a figure's whole line and returns whether it is shown, so those texts are written only
 * for lines in view.
 */
namespace Larkspur.Core.Screens.Rooms;

/// <summary>The figures at the top of the room screen. One that says nothing about this kind of room is hidden.</summary>
public sealed class UIRoomHeadInfo : Component
{
    public Label timeTitle = null!, roomTime = null!;
    public Label serviceTime = null!, moneyGain = null!, power = null!, serviceCount = null!, clean = null!;
    public Label itemCompletion = null!;
    public Image itemCompletionProg = null!;

    /// <summary>The unit after the gain of a room that earns by the hour.</summary>
    public LocalizedText dayEarnString = null!;

    public void UpdateInfo(Room room)
    {
        ShowOpeningTime(room);
        var completion = room.roomData.ItemCompletion;
        itemCompletion.Text = UITool.ToPercentString(completion, true);
        itemCompletionProg.Fill = completion;
        power.Text = UITool.ToPowerString(room.GetRoomPowerCost());

        var gameSeconds = room.GetRoomServiceTime() + room.GetRoomTicketTime();
        if (serviceTime.ShowLine(gameSeconds > 0))
        {
            UITool.SetLocalizedString(serviceTime, "UIString", "Second",
                unit => UITool.ToTimeString(Tools.ToRealTime(gameSeconds)) + unit);
        }

        // The open time divided by the time of one service gives how many services fit in: 36000
        // over 1800 shows 20.00.
        if (clean.ShowLine(room.RoomType == RoomType.CleanRoom))
            clean.Text = $"{room.roomData.TotalOpenTime / gameSeconds:f2}";

        // A room with no sample employee counts as 0, which hides the line. The test is on what
        // each employee serves, not on the product, so a room that takes staff but has none yet
        // still shows 0.
        var servedByEach = ConfigEmployee.FindSampleOfRoom(HotelData.HotelId, room.Config.id, false)?.serve ?? 0;
        if (serviceCount.ShowLine(servedByEach > 0))
            serviceCount.Text = $"{servedByEach * room.roomData.EmployeeCount}";

        var gain = room.GetRoomServiceMoneyGain();
        if (moneyGain.ShowLine(gain > 0))
            ShowMoney(room, UITool.ToCurrencyString(gain, "C"));
    }

    private void ShowOpeningTime(Room room)
    {
        if (!roomTime.ShowLine(room.Config.HasOpen1))
            return;

        var open = room.InOpenTime();
        // One flag picks both caption and time, so they agree: an open room shows when it closes,
        // a closed one when it next opens. Only the entry's name is replaced; the rest of the key
        // is kept.
        timeTitle.Key = timeTitle.Key! with { Key = open ? "CloseTime" : "OpenTime" };
        var timeId = open ? room.GetMostRecentCloseTime(TimeSystem.timeId) : room.roomData.NextOpenTime(TimeSystem.seconds);
        roomTime.Text = Tools.ToHM24String(timeId);
    }

    private void ShowMoney(Room room, string amount)
    {
        if (room.IsTimesGain)
            moneyGain.Text = amount;
        else if (room.IsHourGain)
            UITool.SetLocalizedString(moneyGain, dayEarnString, rate => string.Format(rate, amount));
        else
            Dbg.ErrorT(this, $"房间收益类型错误:{room}");
    }
}
