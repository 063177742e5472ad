namespace Larkspur.Core.Data.Rooms;

/// <summary>The power room, whose supply can be topped up for a while by watching a video.</summary>
public sealed class PowerRoomData : RoomData
{
    /// <summary>Raised when a load finds that the rent ran out. The main screen tells the player and clears it.</summary>
    public static bool rentalReturned;

    public RentData powerRent = new();

    static PowerRoomData() => Runtime.Started += () => rentalReturned = false;

    public bool PowerRentable => powerRent.Rentable;

    public int PowerByRent => PowerInRent() ? ConfigVariable.GetVideoRentPower() : 0;

    public bool PowerInRent() => powerRent.InRent();

    public bool PowerInRent(out float secondsLeft) => powerRent.InRent(out secondsLeft);

    public void RentPower()
    {
        powerRent.Rent();
        this.Save(true);
    }

    public void ReturnPower() => powerRent.TryReturn();

    public override float CalcPowerSupply() => base.CalcPowerSupply() + PowerByRent;

    public override void OnCreate()
    {
        base.OnCreate();
        InitRent();
    }

    public override void OnLoad()
    {
        base.OnLoad();
        InitRent();
    }

    public override void Dispose()
    {
        base.Dispose();
        powerRent.OnDispose();
    }

    private void InitRent()
    {
        powerRent.SetMinute(ConfigVariable.GetVideoRentPowerTime());
        if (powerRent.OnLoad())
            IsDirty = rentalReturned = true;

        // Only from here on: while the hotel loads it has no rooms to add up yet.
        lifeTime!.Add(powerRent.OnChange.Subscribe(_ =>
        {
            // An ended rent left on disk would be announced as returned again at the next start.
            IsDirty = true;
            HotelData.Data.RecalculatePowerStatus();
        }));
    }
}
