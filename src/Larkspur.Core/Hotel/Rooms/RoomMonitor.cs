namespace Larkspur.Core.Hotel.Rooms;

/// <summary>The sign at a room's door: "OPEN", why it is closed, or how many places are free.</summary>
public sealed class RoomMonitor : Component
{
    private static readonly Color Green = new(0, 1, 0, 1);
    private static readonly Color Red = new(1, 0, 0, 1);

    public WorldText? message;

    public bool IsSetup => message.IsAlive();

    public void WarmUp()
    {
        message?.SceneObject.SetActive(false);
        message?.SceneObject.SetActive(true);
    }

    public void SetText(string text, Color color)
    {
        message!.Text = text;
        message.Color = color;
    }

    /// <summary>"OPEN" in English, and in the player's language as the inn's nameplate is.</summary>
    public void SetOpen() => SetText(LocalizationManager.GetString("Sign/Open"), Green);

    public void SetX() => SetText("X", Red);

    public void Set0() => SetText("0", Red);

    public void SetOpenTime(string time) => SetText(time, Red);

    public void SetNumber(int count)
    {
        if (IsSetup)
            SetText($"{count}", count > 0 ? Green : Red);
    }

    public void SetRoomStatus(Room room, Room.CloseReason reason)
    {
        if (!IsSetup)
            return;

        if (room.Status == RoomStatus.Open)
            SetOpen();
        else if (reason == Room.CloseReason.NoWorker)
            SetX();
        else if (reason == Room.CloseReason.CloseTime)
            SetOpenTime(Tools.ToHM24String(room.roomData.NextOpenTime(TimeSystem.seconds)));
        else if (reason == Room.CloseReason.NoPlace)
            Set0();
    }

    protected override void OnFirstFrame() => WarmUp();
}
