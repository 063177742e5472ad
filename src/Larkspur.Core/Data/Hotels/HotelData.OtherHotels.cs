namespace Larkspur.Core.Data.Hotels;

// Looks at hotels that are not loaded. None of them changes the current hotel, and an unreadable file counts as nothing.
public sealed partial class HotelData
{
    public static bool IsCurrHotel(int hotelId) => Data?.hotelId == hotelId;

    public static bool HasHotelData(int hotelId) =>
        IsCurrHotel(hotelId) || SaveSystem.Instance.ExistFile(SavePath.ComposeHotelDataPath<HotelData>(SavePath.NameOf(hotelId)));

    public static HotelData? LoadHotelData(int hotelId) =>
        IsCurrHotel(hotelId) ? Data : SaveSystem.Instance.Peek<HotelData>(hotelId);

    public static int GetStarOfHotel(int hotelId) => LoadHotelData(hotelId)?.Stars ?? 0;

    public static double GetMoneyOfHotel(int hotelId) =>
        (IsCurrHotel(hotelId) ? Coin : SaveSystem.Instance.Peek<HotelCoin>(hotelId))?.coin ?? 0;

    /// <summary>
    /// The coins a hotel has, or, for one never visited, those it will start with; its own table is read for that, since
    /// the loaded tables are those of the hotel being played.
    /// </summary>
    public static double GetMoneyOrStartOfHotel(int hotelId)
    {
        if (IsCurrHotel(hotelId) || SaveSystem.Instance.Peek<HotelCoin>(hotelId) is not null)
            return GetMoneyOfHotel(hotelId);

        return TableFile.All.FirstOrDefault(file => file.Table == typeof(ConfigHotel) && file.HotelId == hotelId)?.Read()
            is ConfigHotel { data: [var row, ..] } ? row.money : 0;
    }

    public static (int Most, int Earned) CountingStars(IEnumerable<ConfigMap.Data> maps)
    {
        var stars = maps.Select(map => GetStarOfHotel(map.id)).ToList();
        return (stars.Count * ConfigMap.MaxStarLevel, stars.Sum());
    }

    public static (int Most, int Earned) CountingStandardStars() => CountingStars(ConfigMap.FindAllOf(MapType.Standard));
}
