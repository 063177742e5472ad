namespace Larkspur.Core.Progression.Activities;

public sealed partial class ActivityManager
{
    /// <summary>An activity whose window is open. Times are the server's.</summary>
    public sealed record Activity(ConfigActivity.Data config, DateTime startTime, DateTime endTime, ReactiveSecond timeLeft)
    {
        public bool IsCurrHotel => config.mapId == HotelData.HotelId;
    }

    /// <summary>An activity that is not open yet: either stars are missing, or it has a start and a countdown to it.</summary>
    public sealed record ForwardActivity(
        ConfigActivity.Data config, int star = 0, DateTime startTime = default, ReactiveSecond? time = null)
    {
        public TimeSpan Length { get; } = config.EndTime;

        public bool StarLack => star != 0;

        public bool NotNow => time is not null;
    }
}
