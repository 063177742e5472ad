namespace Larkspur.Engine.Hosting;

/// <summary>The engine's clocks, in seconds. Scaled and unscaled time stand still within a frame.</summary>
public static class Time
{
    /// <summary>The most that one frame may count, so a dragged window or a sleeping laptop replays nothing.</summary>
    public const float MaxDelta = 0.1f;

    private static double _now, _unscaled, _lastReal, _fixedDebt;

    public static int Frame { get; private set; }

    /// <summary>Scaled seconds since the start; always above 0.</summary>
    public static float Now => (float)_now;

    /// <summary>This frame's scaled seconds.</summary>
    public static float Delta { get; private set; }

    public static float Unscaled => (float)_unscaled;
    public static float UnscaledDelta { get; private set; }

    /// <summary>Seconds since the start, uncapped, counted also while the game is minimised.</summary>
    public static double Real => Runtime.Host.RealSeconds;

    public static float Scale { get; set; } = 1;

    /// <summary>Scaled seconds between two fixed steps.</summary>
    public static float FixedStep { get; set; } = 0.02f;

    /// <summary>How much of the way to the next fixed step has passed, from 0 to 1.</summary>
    public static float FixedStepShare => FixedStep > 0 ? Math.Min((float)(_fixedDebt / FixedStep), 1) : 1;

    public static DateTime UtcNow => Runtime.Host.UtcNow;
    public static DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Runtime.Host.TimeZone);

    /// <summary><see cref="Now"/> without the rounding that a float brings after hours of play.</summary>
    internal static double Precise => _now;

    internal static void Advance()
    {
        var real = Real;
        UnscaledDelta = (float)Math.Min(real - _lastReal, MaxDelta);
        Delta = UnscaledDelta * Scale;
        _lastReal = real;
        _unscaled += UnscaledDelta;
        _now += Delta;
        _fixedDebt += Delta;
        Frame++;
    }

    internal static bool BeginFixedStep()
    {
        if (FixedStep <= 0 || _fixedDebt < FixedStep)
            return false;
        _fixedDebt -= FixedStep;
        return true;
    }

    internal static void Reset()
    {
        // Code keeps 0 for "never", so no moment of play may be 0.
        _now = _unscaled = 0.001;
        _lastReal = Real;
        _fixedDebt = 0;
        (Frame, Delta, UnscaledDelta, Scale, FixedStep) = (0, 0, 0, 1, 0.02f);
    }
}
