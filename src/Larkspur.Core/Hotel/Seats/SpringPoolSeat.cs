namespace Larkspur.Core.Hotel.Seats;

/// <summary>A place in a hot-spring pool.</summary>
public sealed class SpringPoolSeat : Seat
{
    /// <summary>Where the guest steps into the water, in world coordinates.</summary>
    public PosDir waterIn;
}
