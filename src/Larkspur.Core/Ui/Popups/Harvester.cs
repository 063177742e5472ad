namespace Larkspur.Core.Ui.Popups;

/// <summary>The bubble over a bather in which coins ripen, round by round, until the player taps it.</summary>
public sealed class Harvester : Component
{
    public Label number = null!;
    public SceneObject fxPoint = null!;
    public Animator animator = null!;

    /// <summary>Times are game seconds, not frame seconds.</summary>
    public bool useGameDeltaTime = true;

    /// <summary>Ripen for one round only, until the bubble is reset.</summary>
    public bool fullStop;

    /// <summary>How often an emptied bubble fills again; endlessly when negative.</summary>
    public int loopTimes;

    /// <summary>Rounds that must have ripened before a tap harvests.</summary>
    public int minHarvestTimes = 1;

    private DeltaTimeCd _harvestTime = new(0);
    private bool _fulled;
    private int _loopTimer;

    public event Action<Harvester>? OnHarvest;

    /// <summary>The coins still in the bubble.</summary>
    public float TotalGains { get; private set; }

    public float MaxGains { get; private set; }

    /// <summary>Valid while <see cref="OnHarvest"/> is being raised.</summary>
    public float LastHarvestGains { get; private set; }

    public float TotalTime { get; private set; }

    public int RoundTimes { get; private set; }

    public int HarvestTimesCounter { get; private set; }

    public void Init(float totalGain, float totalTime, int rounds)
    {
        TotalGains = MaxGains = totalGain;
        TotalTime = totalTime;
        SetRoundTimes(rounds);
        SceneObject.SetActive(true);
    }

    public void SetRoundTimes(int rounds)
    {
        RoundTimes = rounds;
        var round = TotalTime / rounds;
        _harvestTime = new DeltaTimeCd(round);
        if (round > 0)
            animator.Speed = animator.states.Values.First().length / (useGameDeltaTime ? Tools.ToRealTime(round) : round);
    }

    public void OnUpdate(float deltaTime)
    {
        if (TotalTime <= 0 || (fullStop && _fulled))
            return;
        if (!_harvestTime.Update(useGameDeltaTime ? TimeSystem.deltaTime : deltaTime, true))
            return;

        HarvestTimesCounter = Math.Min(RoundTimes, HarvestTimesCounter + 1);
        number.Text = UITool.ToCurrencyString(GetHarvestGains(), "C");
        _fulled = true;
    }

    public float GetHarvestGains() =>
        HarvestTimesCounter >= RoundTimes ? TotalGains : TotalGains * HarvestTimesCounter / RoundTimes;

    public void OnHarvestReap()
    {
        if (TotalGains <= 0 || HarvestTimesCounter < minHarvestTimes)
            return;

        LastHarvestGains = GetHarvestGains();
        TotalGains = Math.Max(0, TotalGains - LastHarvestGains);
        OnHarvest?.Invoke(this);
        Telecaster.Instance.SendT(this);

        Empty();
        PoolManager.Instance.SpawnFxs("bloom01", fxPoint.Position);
        Loop();
    }

    /// <summary>Fills an emptied bubble again, while refills are left.</summary>
    public void Loop()
    {
        if (TotalGains > 0 || (loopTimes >= 0 && _loopTimer >= loopTimes))
            return;

        TotalGains = MaxGains;
        _loopTimer++;
    }

    public void Clear()
    {
        OnHarvest = null;
        ResetHarvest();
    }

    public void ResetHarvest()
    {
        Empty();
        _harvestTime.Reset(false);
        _fulled = false;
    }

    /// <summary>Puts a bubble that has served a bather back as it was made, for the next, from one that was never used.</summary>
    public void Renew(Harvester authored)
    {
        Clear();
        Stop();
        (useGameDeltaTime, fullStop, loopTimes, minHarvestTimes) =
            (authored.useGameDeltaTime, authored.fullStop, authored.loopTimes, authored.minHarvestTimes);
        (_harvestTime, _loopTimer) = (authored._harvestTime, 0);
        animator.Speed = authored.animator.Speed;
    }

    public void Stop()
    {
        ResetHarvest();
        (TotalGains, MaxGains, TotalTime, RoundTimes) = (0, 0, 0, 0);
        SceneObject.SetActive(false);
    }

    private void Empty() => (number.Text, HarvestTimesCounter, LastHarvestGains) = ("0", 0, 0);
}
