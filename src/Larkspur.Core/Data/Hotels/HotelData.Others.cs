/*
 * Answers questions about a hotel from its id alone: the current hotel is read from the live
 * objects in memory, so changes not yet saved count, and another from a peek at its save, where
 * finding nothing gives 0 stars or 0 coins.
 */
namespace Larkspur.Core.Data.Hotels;

// Looks at hotels that are not loaded. None of them changes the current hotel, and an unreadable file counts as nothing.
public sealed partial class HotelData
{
    public static bool IsCurrHotel(int hotelId) => Data?.hotelId == hotelId;

    public static bool HasHotelData(int hotelId) =>
        IsCurrHotel(hotelId) || SaveSystem.Instance.ExistFile(SavePath.ComposeHotelDataPath<HotelData>(SavePath.NameOf(hotelId)));

    public static HotelData? LoadHotelData(int hotelId) => IsCurrHotel(hotelId) ? Data : SaveSystem.Instance.Peek<HotelData>(hotelId);

    public static int GetStarOfHotel(int hotelId) => LoadHotelData(hotelId)?.Stars ?? 0;

    public static double GetMoneyOfHotel(int hotelId) =>
        (IsCurrHotel(hotelId) ? Coin : SaveSystem.Instance.Peek<HotelCoin>(hotelId))?.coin ?? 0;

    /// <summary>
    /// Each map adds MaxStarLevel to Most, played or not: three maps with 5, 2 and no stars give
    /// Earned 7 out of three times MaxStarLevel.
    /// </summary>
    public static (int Most, int Earned) CountingStars(IEnumerable<ConfigMap.Data> maps) =>
        maps.Aggregate((Most: 0, Earned: 0), (sum, map) => (sum.Most + ConfigMap.MaxStarLevel, sum.Earned + GetStarOfHotel(map.id)));

    public static (int Most, int Earned) CountingStandardStars() => CountingStars(ConfigMap.FindAllOf(MapType.Standard));
}
