namespace Larkspur.Core.Hotel.Ambience;

/// <summary>Fades the map between day and night with the clock, and switches the lamps when a fade is over.</summary>
public sealed class NightSystem : GameSystem<NightSystem>
{
    public const int Daytime = 1;
    public const int Night = 2;

    public float daytimeIntensity = 1;
    public float nightIntensity = 0.3f;

    /// <summary>Intensity per real second.</summary>
    public float speed = 0.8f;

    public int nightStartHour = 18;

    /// <summary>The last hour that is still night.</summary>
    public int nightEndHour = 6;

    private readonly List<ILighter> _lighters = new(64);

    /// <summary>0 until the clock has first been read.</summary>
    private int _moment;

    private float _lightIntensity = 1;
    private IDisposable? _lightChanger;

    public bool AtNight => _moment == Night;

    public bool InNightRange(int hour) => hour >= nightStartHour || hour <= nightEndHour;

    public void StartSystem()
    {
        SetShaderIntensity(_lightIntensity);
        TimeSystem clock = TimeSystem.Instance;
        clock.AddEveryEvent(TimeType.Hour, new TimeAction { action = UpdateLightByTime });
        clock.AddTimeEvent(AtHour(nightStartHour, "黑夜开始"));
        clock.AddTimeEvent(AtHour(nightEndHour, "黑夜结束"));
        UpdateLightByTime(init: true);
    }

    public void UpdateLightByTime() => UpdateLightByTime(init: false);

    public void UpdateLightByTime(bool init) => SetMoment(InNightRange(TimeSystem.Instance.Now.Hours) ? Night : Daytime, init);

    /// <summary>Starts the fade to day or night. With <paramref name="init"/> it takes a single step.</summary>
    public void SetMoment(int moment, bool init)
    {
        if (moment == _moment)
            return;

        // Set first: a fade with nowhere to go tells the lamps at once.
        _moment = moment;
        _lightChanger?.Dispose();
        _lightChanger = StartRoutine(LightChanging(moment, init ? float.MaxValue : speed));
    }

    public void SetShaderIntensity(float intensity) => Lighting.Intensity = _lightIntensity = intensity;

    public void OnLightChangeDone() => _lighters.ForEach(lighter => lighter.LightChanging());

    public void RegisterLight(ILighter lighter)
    {
        if (_lighters.Contains(lighter))
            return;

        if (_lighters.Count == _lighters.Capacity)
            Dbg.ErrorT(this, "灯光超出上限");
        _lighters.Add(lighter);
    }

    public void UnRegisterLight(ILighter lighter) => _lighters.Remove(lighter);

    private TimeAction AtHour(int hour, string title) =>
        new() { timeId = Tools.BuildTimeId(hour, 0, 0), title = title, action = UpdateLightByTime };

    private IEnumerator<Wait> LightChanging(int moment, float perSecond)
    {
        float target = moment == Daytime ? daytimeIntensity : nightIntensity;
        while (_lightIntensity != target)
        {
            SetShaderIntensity(_lightIntensity.StepTowards(target, perSecond * Time.Delta));
            yield return Wait.NextFrame;
        }

        OnLightChangeDone();
    }
}
