namespace Larkspur.Core.Data.Guests;

/// <summary>One place in the car park. It is never saved: each car remembers where it stands.</summary>
public sealed class ParkingSlotData
{
    /// <summary>Counted from 1.</summary>
    public int index;

    [NonSerialized] public CarData? carData;

    public bool Empty => carData is null;
}
