namespace Larkspur.Engine.Tweens;

public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InBack, OutBack, InOutBack,
    OutElastic,
    OutBounce,

    /// <summary>Holds the start until the very end.</summary>
    Step,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>Bends a share of time into a share of the way. Every ease starts at exactly 0 and ends at exactly 1.</summary>
    public static float Apply(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutSine or Ease.OutQuad or Ease.OutCubic or Ease.OutBack => 1 - (ease - 1).Apply(1 - t),
        Ease.InOutSine or Ease.InOutQuad or Ease.InOutCubic or Ease.InOutBack =>
            t < 0.5f ? (ease - 2).Apply(2 * t) / 2 : 1 - (ease - 2).Apply(2 - 2 * t) / 2,
        Ease.OutElastic => 1 + MathF.Pow(2, -10 * t) * MathF.Sin((10 * t - 0.75f) * MathF.Tau / 3),
        Ease.OutBounce => 1 - MathF.Abs(MathF.Cos(3.5f * MathF.PI * MathF.Pow(t, 1.6f))) * (1 - t) * (1 - t),
        Ease.Step => 0,
        _ => t,
    };
}
