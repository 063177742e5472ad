namespace Larkspur.Core.Data.Hotels;

/// <summary>A toy standing somewhere in a hotel's grounds.</summary>
[SaveData(SaveDataPath.Hotel, array: true)]
public sealed class ToyPlaceData : SaveData<ToyPlaceData>
{
    public int id;
    public int toyId;

    /// <summary>The hotel's id.</summary>
    public int map;

    /// <summary>World units.</summary>
    public Vector2 position;

    public override int Id => id;

    public static ToyPlaceData Create(int toyId, int hotelId) =>
        new() { id = RecordId.Next(id => HotelData.Data?.toyPlaces.Find(id) is not null), toyId = toyId, map = hotelId };

    public override string ToString() => $"ToyId: {toyId}, Pos: {position}";
}
