namespace Larkspur.Core.Data.Hotels;

// Coins in and out, and the stars that follow from what has been invested.
public sealed partial class HotelData
{
    private const int PlayMoney = 0;
    private const int GrantedMoney = 1;

    // A tap pays when a roll in [0, 99] is no higher than this.
    private const float CollectChance = 5f;

    /// <summary>
    /// 0 while the hotel earns by itself, 1 while a reward or the offline result is paid. Only the first is doubled.
    /// </summary>
    [NonSerialized] public int lastMoneySource;

    /// <summary>The coins invested so far. Replaced at every load.</summary>
    [NonSerialized] public Reactive<float> currPlayerCost = new(0);

    /// <summary>The investment that earns the last star.</summary>
    [NonSerialized] public float totalPlayerCost;

    public double GetCoin
    {
        get => Coin.coin;
        set => Coin.SetCoin(value, false);
    }

    public int Stars
    {
        get => stars.Value;
        set
        {
            stars.Value = value;
            IsDirty = true;
        }
    }

    public bool EnoughMoney(double cost) => cost <= GetCoin;

    /// <returns>The change in coins, after doubling and after stopping at 0.</returns>
    public double AddMoney(double value, bool save = false) => value switch
    {
        > 0 => EarnMoney(value, save),
        < 0 => CostMoney(-value, save),
        _ => 0,
    };

    /// <summary>As <see cref="AddMoney"/>, but never doubled.</summary>
    public void GrantMoney(double value, bool save)
    {
        lastMoneySource = GrantedMoney;
        try
        {
            AddMoney(value, save);
        }
        finally
        {
            lastMoneySource = PlayMoney;
        }
    }

    public double EarnMoney(double earn, bool save = false)
    {
        if (lastMoneySource == PlayMoney)
            earn *= Math.Max(1, PlayerData.Data.GetDoubles());

        AddTotalEarn(earn);
        SetMoney(GetCoin + earn, save);
        return earn;
    }

    /// <returns>The change in coins: negative, and less than the cost when the hotel could not pay in full.</returns>
    public double CostMoney(double cost, bool save = false)
    {
        var paid = Math.Min(cost, GetCoin);
        SetMoney(GetCoin - paid, save);
        return -paid;
    }

    public void SetMoney(double value, bool save = false) => Coin.SetCoin(value, save);

    public void AddTotalEarn(double earn)
    {
        if (IsActivity)
            activityData.totalEarn.Value += earn;
        Coin.AddEarn(earn);
    }

    public void SetStars(int value, bool save)
    {
        Stars = value;
        this.SaveOrDirty(save);
    }

    public void AddPlayerCost(float cost)
    {
        var invested = MathF.Min(currPlayerCost.Value + cost, totalPlayerCost);
        SetHotelStars(invested, totalPlayerCost);
        currPlayerCost.Value = invested;
    }

    public void SetHotelStars(float curr, float max)
    {
        // Multiplied first: dividing the target by five can round so that the full amount falls short of five stars.
        var earned = max > 0 ? (int)((double)curr * ConfigMap.MaxStarLevel / max) : 0;
        if (earned != Stars)
            SetStars(earned, true);
    }

    public void RecalculatePlayerCost()
    {
        currPlayerCost = new Reactive<float>(0);
        totalPlayerCost = CalcTargetTotalPlayerCost();
        AddPlayerCost(CalcCurrentPlayerCost());
    }

    public float CalcTargetTotalPlayerCost() => Config.rooms.Sum(preset => preset.CalcRoomTotalCost());

    public float CalcCurrentPlayerCost() => AllRooms.Sum(room => room.CalcRoomTotalCost());

    /// <summary>Starts a new count of collected coins when a new day has begun on the server's calendar.</summary>
    public void ResetCollectTime()
    {
        var today = Game.GetServerDateTime().Date;
        if (today <= Tools.TicksToDate(collectTime).Date)
            return;

        collectTime = today.Ticks;
        collectCoin = 0;
        IsDirty = true;
    }

    /// <summary>The coins that a tap on a guest shakes loose: now and then one, up to the map's daily cap.</summary>
    public float CollectCoin()
    {
        ResetCollectTime();
        if (collectCoin >= Map.maxCollectCoin || Rng.Range(0f, 99f) > CollectChance)
            return 0;

        var found = MathF.Min(1, Map.maxCollectCoin - collectCoin);
        collectCoin += found;
        IsDirty = true;
        return found;
    }
}
