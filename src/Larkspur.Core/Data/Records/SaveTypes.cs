/*
 * Lists the record classes by hand and pairs each with its SaveDataAttribute, so that a record's
 * place in the save tree can be looked up by class. The table is built once; Find and Of read it,
 * and AttributeOf throws for callers such as SingleSaveData.Path that cannot go on without an
 * entry.
 */
using System.Reflection;

namespace Larkspur.Core.Data.Records;

/// <summary>A record class with its place in the save tree.</summary>
public sealed class SaveTypeMetaData(Type type, SaveDataAttribute attribute) : IDictListEntry
{
    public readonly Type type = type;
    public readonly SaveDataAttribute attribute = attribute;

    /// <summary>
    /// Has to match the key that Find computes from typeof(T).
    /// </summary>
    public int DictKey => type.GetHashCode();
}

/// <summary>Every record class of the game.</summary>
public static class SaveTypes
{
    private static readonly Type[] Classes =
    [
        typeof(GuestData), typeof(GuestGroupData), typeof(HotelData), typeof(HotelCoin), typeof(HotelTime), typeof(ItemData),
        typeof(JigsawData), typeof(QuestData), typeof(DiningRoomData), typeof(GuestRoomData), typeof(ParkingRoomData),
        typeof(PowerRoomData), typeof(RoomData), typeof(SpringRoomData), typeof(AchievementData), typeof(BagItemData),
        typeof(CheckInData), typeof(LuckyDrawData), typeof(OperatorData), typeof(PetData), typeof(PlayerData),
        typeof(PlayerGems), typeof(PlayerSdkData), typeof(SchoolSlotData), typeof(ToyData), typeof(ToyPlaceData),
    ];

    /// <summary>
    /// Must stay below Classes, since static initialisers run in textual order and this one reads
    /// that array. The attribute lookup includes base classes, so DiningRoomData gets the one on
    /// RoomData.
    /// </summary>
    public static DictList<SaveTypeMetaData> Types { get; } =
        new(Classes.Select(type => new SaveTypeMetaData(type, type.GetCustomAttribute<SaveDataAttribute>()!)).ToList());

    public static SaveTypeMetaData? Find<T>() => Types.Find(typeof(T).GetHashCode());

    public static IEnumerable<SaveTypeMetaData> Of(SaveDataPath path) => Types.Where(entry => entry.attribute.path == path);

    internal static SaveDataAttribute AttributeOf<T>() =>
        Find<T>()?.attribute ?? throw new InvalidOperationException($"{typeof(T).Name} is not listed in {nameof(SaveTypes)}.");
}
