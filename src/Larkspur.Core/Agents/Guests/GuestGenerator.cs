namespace Larkspur.Core.Agents.Guests;

/// <summary>Brings a new group to the hotel on a steady beat of game time, faster with more traffic.</summary>
public sealed class GuestGenerator
{
    /// <summary>The chance, in percent, that a group which is due does come.</summary>
    public const float SuccessRate = 100;

    /// <summary>Counts game seconds.</summary>
    public DeltaTimeCd impulse;

    private HotelManager _owner = null!;

    public enum ArriveType : byte
    {
        Walk = 1,
        Drive = 2,
    }

    private static ConfigHotel.Data Config => HotelData.Data.Config;

    public static byte GetArriveType() => (byte)Config.GetArrive().value;

    public static int GetGuestCount() => Config.GetSize().value;

    public static bool CanGenerate() => Rng.Range(0f, 100f) <= SuccessRate;

    public void Init(HotelManager owner)
    {
        _owner = owner;
        impulse = new DeltaTimeCd(Config.guestSpawnCd);
        Telecaster.Instance.Register(Msg.GuestTraffic, hotel => OnGuestTrafficChange((HotelData)hotel!), this);
    }

    public void OnGuestTrafficChange(HotelData hotel) => impulse.cd = hotel.Config.guestSpawnCd / (hotel.guestTraffic / 100f);

    public void OnUpdate(float deltaTime)
    {
        if (impulse.Update(TimeSystem.deltaTime, reset: true) && CanGenerate())
        {
            Generating();
        }
    }

    public void Generating()
    {
        var arrival = (ArriveType)GetArriveType();
        var size = GetGuestCount();
        switch (arrival)
        {
            case ArriveType.Walk:
                Spawning.Watch(() => _owner.SpawnWalkersMapPos(size));
                break;
            case ArriveType.Drive:
                _owner.SpawnCarsMapPos(size);
                break;
        }
    }
}
