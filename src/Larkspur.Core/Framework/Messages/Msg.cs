namespace Larkspur.Core.Framework.Messages;

/// <summary>The ids of bus messages and requests, with what each message carries.</summary>
public static class Msg
{
    public const int Coin = 10;
    public const int Power = 11;

    /// <summary>The <see cref="HotelData"/>, untyped.</summary>
    public const int GuestTraffic = 12;

    public const int Gems = 14;

    /// <summary>The <see cref="ItemData"/>.</summary>
    public const int RoomItemLevelUp = 100;

    /// <summary>The <see cref="RoomData"/>.</summary>
    public const int RoomUnlock = 101;

    /// <summary>The <see cref="ItemData"/>.</summary>
    public const int RoomItemRent = 102;

    public const int RoomItemBuyRented = 103;

    /// <summary>Nothing, untyped.</summary>
    public const int GuestRoomUpdate = 110;

    /// <summary>A <see cref="GameSettingChangeData"/>.</summary>
    public const int Setting = 501;

    /// <summary>The <see cref="EmployeeData"/>.</summary>
    public const int HireEmployee = 10011;

    public const int FireEmployee = 10012;

    /// <summary>The <see cref="AdsData"/>.</summary>
    public const int StartAd = 10101;

    public const int StopAd = 10102;
    public const int SpringHarvest = 70001;

    /// <summary>The <see cref="GuideController"/>.</summary>
    public const int GuideCompleted = 80001;

    /// <summary>The <see cref="QuestData"/>.</summary>
    public const int QuestCompleted = 80002;

    /// <summary>The id of a named message. It is the same in every run, unlike the string's own hash.</summary>
    public static int IdOf(string name)
    {
        var hash = 2166136261;
        foreach (var character in name)
            hash = (hash ^ character) * 16777619;
        return (int)hash;
    }

    /// <summary>The id of the message that is known by its payload's type.</summary>
    public static int IdOf<T>() => TypeId<T>.Value;

    private static class TypeId<T>
    {
        public static readonly int Value = IdOf(typeof(T).ToString());
    }
}
