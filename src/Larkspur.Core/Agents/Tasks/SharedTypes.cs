namespace Larkspur.Core.Agents.Tasks;

// Tree variables that hold the hotel's own things. As with any other, converting a value makes a fresh variable.

/// <summary>A tree variable holding a room.</summary>
public sealed class SharedRoom : Shared<Room>
{
    public static implicit operator SharedRoom(Room? value) => new() { Value = value };
}

/// <summary>A tree variable holding a piece of furniture.</summary>
public sealed class SharedRoomItem : Shared<RoomItem>
{
    public static implicit operator SharedRoomItem(RoomItem? value) => new() { Value = value };
}

/// <summary>A tree variable holding an order.</summary>
public sealed class SharedOrder : Shared<Order>
{
    public static implicit operator SharedOrder(Order? value) => new() { Value = value };
}

/// <summary>A tree variable holding a queue.</summary>
public sealed class SharedWaitLine : Shared<WaitLine>
{
    public static implicit operator SharedWaitLine(WaitLine? value) => new() { Value = value };
}

/// <summary>A tree variable holding a parking slot.</summary>
public sealed class SharedParkingSlot : Shared<ParkingSlot>
{
    public static implicit operator SharedParkingSlot(ParkingSlot? value) => new() { Value = value };
}

/// <summary>A tree variable holding a guest.</summary>
public sealed class SharedGuest : Shared<GuestController>
{
    public static implicit operator SharedGuest(GuestController? value) => new() { Value = value };
}

/// <summary>A tree variable holding a place and a facing.</summary>
public sealed class SharedPosDir : Shared<PosDir>
{
    public static implicit operator SharedPosDir(PosDir value) => new() { Value = value };
}
