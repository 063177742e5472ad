namespace Larkspur.Core.Hotel.Rooms;

/// <summary>A kind of room of which a hotel has only one.</summary>
public abstract class Room<T> : Room
    where T : Room
{
    private static T? _instance;

    /// <summary>The current hotel's room of this kind, if it has one.</summary>
    public static T? Instance => _instance = _instance.IfAlive() ?? RoomManager.Instance.FindOfType<T>();
}
