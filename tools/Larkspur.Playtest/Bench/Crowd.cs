namespace Larkspur.Playtest.Bench;

/// <summary>Forces arrivals, so that more guests are on the map than the hotel would ever draw by itself.</summary>
public sealed class Crowd(Rig rig)
{
    private int _wanted;

    public int Count => HotelManager.Instance.GuestGroups.Sum(group => group.guests.Count);

    public void GrowTo(int guests)
    {
        (_wanted, HotelData.Data.Config.maxGuestCount) = (guests, int.MaxValue / 2);
        rig.Until(() =>
        {
            TopUp();
            return Count >= guests;
        }, $"{guests} guests");
        FrameTimes.Of(rig, frames: 1800, between: TopUp);
    }

    /// <summary>A guest takes a few frames to appear, so asking in every frame would overshoot.</summary>
    public void TopUp()
    {
        if (Time.Frame % 4 == 0 && Count < _wanted)
            _ = HotelManager.Instance.SpawnWalkersMapPos(2);
    }
}
