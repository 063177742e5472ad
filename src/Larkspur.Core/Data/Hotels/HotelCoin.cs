namespace Larkspur.Core.Data.Hotels;

/// <summary>The hotel's purse. It changes far more often than the hotel record, so it has a small file of its own.</summary>
[SaveData(SaveDataPath.Hotel)]
public sealed class HotelCoin : SingleSaveData<HotelCoin>
{
    /// <summary>Never below 0.</summary>
    public double coin;

    /// <summary>Everything ever earned in this hotel.</summary>
    public double totalEarn;

    public Reactive<double> RCoin { get; } = new(0);

    protected override bool IsEssential => true;

    public override void OnLoad()
    {
        base.OnLoad();
        RCoin.Value = coin;
    }

    public void SetCoin(double value, bool save)
    {
        RCoin.Value = coin = Math.Max(0, value);
        this.SaveOrDirty(save);
    }

    public void AddEarn(double value) => SetEarn(totalEarn + value);

    public void SetEarn(double value)
    {
        totalEarn = value;
        IsDirty = true;
    }
}
