namespace Larkspur.Core.Hotel;

/// <summary>The hotel-wide offers that the main screen shows as buttons.</summary>
public sealed class HotelState
{
    /// <summary>The night can be skipped.</summary>
    public Reactive<bool> IsAllGuestsSlept { get; } = new(false);

    /// <summary>Every dirty room can be cleaned at once.</summary>
    public Reactive<bool> SpeedCleanEnabled { get; } = new(false);
}
