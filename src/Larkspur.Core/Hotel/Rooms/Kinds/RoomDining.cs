namespace Larkspur.Core.Hotel.Rooms.Kinds;

/// <summary>The dining room. Guests take any seat, and each chef has a job by work slot.</summary>
public sealed class RoomDining : Room<RoomDining>
{
    /// <summary>The name of a chef's work animation: chopping, stirring, or else tossing the pan.</summary>
    public string GetWorkerActionOfIndex(int slotIndex) => slotIndex switch
    {
        1 => "QieChai",
        2 => "JiaoBan",
        _ => "DianGuo",
    };
}
