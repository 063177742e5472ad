namespace Larkspur.Core.Data.Players;

// Double earnings: a store of time that videos fill and play runs down.
public sealed partial class PlayerData
{
    private readonly ReactiveSecond _doubleSeconds = new(0);

    /// <summary>Notifies whenever the whole seconds left change.</summary>
    public Reactive<PlayerData> DoubleTime { get; }

    public DoubleTimeData DoubleData { get; private set; }

    public void InitDoubleData()
    {
        var row = ConfigVariable.FindOfId(ConfigVariable.DoubleTime);
        DoubleData = new DoubleTimeData(row.AsInt(1), row.AsFloat(2) * 60, row.AsFloat(3) * 60);
    }

    /// <summary>How full the store is, from 0 to 1.</summary>
    public float GetDoubleTimeValue() => leftDoubleTime / DoubleData.maxTime;

    /// <summary>What the hotel's earnings are multiplied by just now.</summary>
    public int GetDoubles() => leftDoubleTime > 0 || Deployer.Instance.HasSkill(SkillType.DoubleEarn) ? DoubleData.times : 1;

    public void Update(float deltaTime)
    {
        if (leftDoubleTime <= 0)
            return;

        var secondChanged = _doubleSeconds.Update(deltaTime);
        leftDoubleTime = _doubleSeconds.time;

        // Running out changes no whole second, yet it is what the observers most need to hear.
        if (secondChanged || leftDoubleTime <= 0)
        {
            DoubleTime.ForceNotify();
            IsDirty = true;
        }
    }

    public void AddDoubleTime(bool save = true)
    {
        maxDoubleTime = MathF.Min(maxDoubleTime + DoubleData.addTime, DoubleData.maxTime);
        leftDoubleTime = MathF.Min(leftDoubleTime + DoubleData.addTime, maxDoubleTime);
        _doubleSeconds.SetTime(leftDoubleTime);
        DoubleTime.ForceNotify();
        this.SaveOrDirty(save);
    }
}
