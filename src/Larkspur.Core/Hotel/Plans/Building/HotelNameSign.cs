namespace Larkspur.Core.Hotel.Plans.Building;

/// <summary>Letters a sign with the hotel's name in the player's language.</summary>
public sealed class HotelNameSign : Component
{
    public int hotelId;

    protected override void OnWake() => SceneObject.Require<WorldText>().Text = ConfigMap.FindOfId(hotelId).hotelName;
}
