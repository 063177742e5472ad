/*
 * Keeps two totals, power drawn and power supplied, which are summed afresh from the rooms or, for
 * the cost alone, shifted by a known amount. The limit checks and the published PowerData read
 * these stored totals, not the rooms, so a change in a room counts only after an update here.
 */
namespace Larkspur.Core.Data.Hotels;

// The power that the built rooms draw, against what the power rooms supply.
public sealed partial class HotelData
{
    public readonly Reactive<int> totalPowerCost = new(0);
    public readonly Reactive<int> totalPowerSupply = new(0);

    public int GetTotalPowerSupply() =>
        SumPower(
            () => FindRoomsOfType(RoomType.PowerRoom).Sum(room => room.unlocked ? (int)room.CalcPowerSupply() : 0), "[计算当前电量]");

    public int GetTotalPowerCost() => SumPower(() => GetRooms(unlocked: true).Sum(room => room.CalcPowerCost()), "[计算电量消耗]");

    /// <returns>Whether the total changed.</returns>
    public bool UpdateTotalPowerCost() => Change(totalPowerCost, GetTotalPowerCost());

    /// <returns>Whether the total changed.</returns>
    public bool UpdateTotalPowerSupply() => Change(totalPowerSupply, GetTotalPowerSupply());

    public void RecalculatePowerStatus()
    {
        // The single | runs both updates; with || a changed cost would skip the supply, and the
        // event would carry an old figure.
        if (UpdateTotalPowerCost() | UpdateTotalPowerSupply())
            SendPowerChangeEvent();
    }

    /// <summary>
    /// Takes a difference, not a new total: a cost of 40 and a power of -10 give 30. The event goes
    /// out even for 0.
    /// </summary>
    public void UpdatePowerStatus(int power)
    {
        totalPowerCost.Value += power;
        SendPowerChangeEvent();
    }

    public void SendPowerChangeEvent() => Broker.Default.Publish(GetPowerData());

    public PowerData GetPowerData() => new(totalPowerCost.Value, totalPowerSupply.Value);

    /// <summary>Whether that much more power would overload the supply.</summary>
    public bool IsLowPower(int power) => power > 0 && totalPowerSupply.Value < totalPowerCost.Value + power;

    /// <summary>
    /// With a supply of 100 and a cost of 90, 10 more still fits and 11 does not. Zero or less
    /// passes even when the hotel is already overloaded.
    /// </summary>
    public bool EnoughPower(int power) => !IsLowPower(power);

    public IDisposable SubscribePowerChange(Action callback) => totalPowerCost.Merge(totalPowerSupply).Subscribe(_ => callback());

    public IDisposable SubscribeMoneyAndPowerChange(Action callback) =>
        Disposable.Combine(Coin.RCoin.Subscribe(_ => callback()), SubscribePowerChange(callback));

    private static bool Change(Reactive<int> total, int value)
    {
        var changed = total.Value != value;
        total.Value = value;
        return changed;
    }

    /// <summary>
    /// One room that throws turns the whole sum into 0, not a partial total, and the update methods
    /// then store that 0.
    /// </summary>
    private static int SumPower(Func<int> sum, string title)
    {
        try
        {
            return sum();
        }
        catch (Exception error)
        {
            Utility.Error(error, title);
            return 0;
        }
    }
}
