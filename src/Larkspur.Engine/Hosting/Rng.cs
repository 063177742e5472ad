// This is the one source of chance that the ban on Random sends everyone else to.
#pragma warning disable RS0030
namespace Larkspur.Engine.Hosting;

/// <summary>The game's one source of chance, seeded by the host.</summary>
public static class Rng
{
    private const int Steps = 1 << 24;
    private static Random _source = new(1);

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => _source.Next(Steps + 1) / (float)Steps;

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    /// <summary>Both ends are included.</summary>
    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    /// <summary><paramref name="max"/> is left out; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : _source.Next(min, max);

    public static void Reset(int seed) => _source = new Random(seed);
}
