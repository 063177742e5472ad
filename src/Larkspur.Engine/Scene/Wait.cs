namespace Larkspur.Engine.Scene;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    private double DueScaled { get; init; }
    private double DueReal { get; init; }
    private Routine? Other { get; init; }
    private Func<bool>? Condition { get; init; }

    public static Wait NextFrame => default;

    /// <summary>Later in this frame, after the late hooks.</summary>
    public static Wait EndOfFrame => new() { IsEndOfFrame = true };

    internal bool IsEndOfFrame { get; private init; }

    internal bool IsOver =>
        Time.Precise >= DueScaled && Time.Real >= DueReal && Other is not { IsRunning: true } && Condition?.Invoke() != false;

    /// <summary>Scaled seconds.</summary>
    public static Wait Seconds(float seconds) => new() { DueScaled = Time.Precise + seconds };

    public static Wait RealSeconds(float seconds) => new() { DueReal = Time.Real + seconds };

    public static Wait For(Routine routine) => new() { Other = routine };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}
