namespace Larkspur.Core.Data.Rooms;

// What the room earns, costs and draws, with its items and the skills of whoever is deployed to it.
public partial class RoomData
{
    private const int HoursPerDay = 24;

    // The hall earns nothing; its figure in the statistics is a rating of its speed.
    private const float HallBaseRating = 126f;
    private const float HallRatingPerPercent = 2f;

    [NonSerialized] public SalaryReducer salaryReducer = null!;
    [NonSerialized] public CoinBooster coinBooster = null!;
    [NonSerialized] public ServiceTimeReducer serviceTimeReducer = null!;
    [NonSerialized] public ItemLevelUpCostReducer itemLevelCostReducer = null!;

    public void InitRoomSkills()
    {
        salaryReducer = new SalaryReducer(TypeId);
        coinBooster = new CoinBooster(TypeId);
        serviceTimeReducer = new ServiceTimeReducer(TypeId);
        itemLevelCostReducer = new ItemLevelUpCostReducer(TypeId);
    }

    public float CalcItemsGain(GainType gainType)
    {
        var sum = 0f;
        foreach (var item in items)
        {
            if (!item.HasGain)
                continue;

            if (!item.Config.Unlocked)
                Dbg.ErrorT(this, $"CalcItemsGain Unlock ConfigMismatch: {item.Config.name}");
            else if (item.Config.gainType == gainType)
                sum += item.Config.gain;
        }

        return sum;
    }

    /// <summary>Coins per service; for guest rooms and the car park, per game hour.</summary>
    public virtual float CalcServiceIncome() => coinBooster.Value(CalcItemsGain(GainType.Money) + Config.gain);

    public virtual float CalcTicketIncome() => coinBooster.Value(CalcItemsGain(GainType.TicketMoney) + Config.tickets);

    /// <summary>The room's figure in the statistics: for most rooms, coins per game day.</summary>
    public virtual float CalcStatsIncome() => RoomType switch
    {
        RoomType.DiningRoom or RoomType.BarRoom or RoomType.MuseumRoom => CalcStatsIncomeForService(),
        RoomType.HallRoom => CalcTicketTimeBoost() / Config.ticketTime * 100 * HallRatingPerPercent + HallBaseRating,
        _ => CalcServiceIncome() * HoursPerDay,
    };

    /// <summary>A day's takings when every round serves as many of the staying guests as the staff can manage.</summary>
    public float CalcStatsIncomeForService()
    {
        var game = ConfigGame.Config;
        var servesPerRound = (int)MathF.Floor(game.guestWaitTime / Config.time);
        var guestsPerServe = ConfigEmployee.FindSampleOfRoom(HotelData.HotelId, id, true)!.serve;
        var served = Math.Min(servesPerRound * EmployeeCount * guestsPerServe, HotelData.Guest.InCount);
        return CalcServiceIncome() * (TotalOpenTime / game.guestLoopTime * served);
    }

    public float CalcStatsFinal() => CalcStatsIncome() - CalcSalary();

    /// <summary>Coins per game day.</summary>
    public virtual float CalcSalary() => salaryReducer.Value(employees.Sum(employee => employee.Config.salary));

    /// <summary>
    /// A day's wage for each employee: the staff's share of <see cref="CalcSalary"/>, as later hires earn more; with
    /// nobody hired, what the first would earn.
    /// </summary>
    /// <summary>What the next one hired would earn a day; 0 when every place is filled.</summary>
    public float CalcNextSalary() => salaryReducer.Value(NewEmployeeConfig()?.salary ?? 0);

    public float CalcSalaryEach() =>
        EmployeeCount > 0 ? CalcSalary() / EmployeeCount : salaryReducer.Value(NewEmployeeConfig()?.salary ?? 0);

    public float CalcServeTime() => serviceTimeReducer.Value(Config.time - CalcServeTimeBoost());

    public float CalcTicketTime()
    {
        var time = Config.ticketTime - CalcTicketTimeBoost();
        return RoomType == RoomType.SpringRoom ? time : serviceTimeReducer.Value(time);
    }

    public float CalcServeTimeBoost() => CalcItemsGain(GainType.Time);

    public float CalcTicketTimeBoost() => CalcItemsGain(GainType.TicketTime);

    public int CalcItemsPowerCost() =>
        items.Where(item => item is { HasGain: true, Config: { Unlocked: true, gainType: not GainType.Power } })
            .Sum(item => item.Config.powerCost);

    public int CalcPowerCost() => Config.power + CalcItemsPowerCost();

    public virtual float CalcPowerSupply() => Config.power + (int)CalcItemsGain(GainType.Power);

    /// <summary>The coins put into the room beyond what the hotel started with, at list prices.</summary>
    public float CalcRoomTotalCost()
    {
        var preset = HotelData.Data.Config.FindRoomOfId(id)!;
        var cost = unlocked && !preset.unlocked ? Config.buildPrice : 0f;
        foreach (var item in items)
        {
            if (preset.FindItemAtLocate(item.locateId) is { } start
                && ConfigItem.FindOfId(start.id, true) is { costType: PlayerItemType.Coin } row)
            {
                cost += row.CalcLevelUpCost(item.level);
            }
        }

        return cost;
    }
}
