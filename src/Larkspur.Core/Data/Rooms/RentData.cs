namespace Larkspur.Core.Data.Rooms;

/// <summary>A rent that runs on server time, also while the game is closed.</summary>
public sealed class RentData
{
    /// <summary>Server ticks at the start, or 0 when nothing is rented.</summary>
    public long rentTime;

    private IDisposable? _countdown;

    /// <summary>The seconds left, for screens to watch. Null unless the rent runs.</summary>
    public ReactiveSecond? Time { get; private set; }

    /// <summary>Real seconds.</summary>
    public float Length { get; set; }

    /// <summary>Fires when a rent starts and when it ends.</summary>
    public Subject<RentData> OnChange { get; } = new();

    public bool Rentable => rentTime == 0;

    public bool NeedReturn => !Rentable && !InRent();

    public void SetMinute(float minutes) => Length = minutes * 60;

    public bool InRent() => InRent(out _);

    public bool InRent(out float secondsLeft)
    {
        secondsLeft = Rentable ? 0 : MathF.Min(Length, Length - (float)Tools.TimeGone(rentTime).TotalSeconds);
        return secondsLeft > 0;
    }

    public void Rent()
    {
        rentTime = Game.GetServerTime();
        StartCountdown(Length);
        OnChange.OnNext(this);
    }

    public bool TryReturn()
    {
        if (!NeedReturn)
            return false;

        Return();
        return true;
    }

    public void Return()
    {
        rentTime = 0;
        StopCountdown();
        OnChange.OnNext(this);
    }

    /// <returns>Whether the rent ran out while the game was closed.</returns>
    public bool OnLoad()
    {
        if (InRent(out var secondsLeft))
            StartCountdown(secondsLeft);
        return TryReturn();
    }

    public void OnDispose()
    {
        StopCountdown();
        OnChange.Dispose();
    }

    // Set from the server clock on every frame. Counting frames would fall behind it, and a level bought in that gap
    // would be taken back.
    private void StartCountdown(float seconds)
    {
        StopCountdown();
        Time = new ReactiveSecond(seconds);
        _countdown = Observable.EveryUpdate().Subscribe(_ =>
        {
            if (InRent(out var secondsLeft))
                Time?.SetTime(secondsLeft);
            else
                Return();
        });
    }

    private void StopCountdown()
    {
        _countdown?.Dispose();
        _countdown = null;
        Time?.Destroy();
        Time = null;
    }
}
