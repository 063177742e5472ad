namespace Larkspur.Core.Config.Kinds;

/// <summary>Tests on the kinds of rooms and items.</summary>
public static class TypeUtility
{
    /// <summary>A room that guests visit and pay for.</summary>
    public static bool IsService(this RoomType type) =>
        type is RoomType.DiningRoom or RoomType.SpringRoom or RoomType.BarRoom
            or RoomType.EntertainingRoom or RoomType.MuseumRoom or RoomType.MassageRoom;

    public static bool IsStaffRoom(this RoomType type) => type.IsService() || type is RoomType.CleanRoom or RoomType.HallRoom;

    /// <summary>An item that building its room does not create.</summary>
    public static bool IgnoreOnBuild(this ItemType type) => type is ItemType.Static or ItemType.ParkingSlot;
}
