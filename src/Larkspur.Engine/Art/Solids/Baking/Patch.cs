/*
 * Bounds as a lowest and a highest corner, where a lowest above its highest on either axis means
 * empty. Edges count as inside, so patches that only touch still meet.
 */
namespace Larkspur.Engine.Art.Solids.Baking;

/// <summary>A part of the picture plane in world units, which may be empty.</summary>
internal readonly record struct Patch(Vector2 Min, Vector2 Max)
{
    /// <summary>
    /// Inside out to the extreme, so the first With takes over the point as both corners without a
    /// special case.
    /// </summary>
    public static readonly Patch Empty = new(new(float.MaxValue), new(float.MinValue));

    public bool IsEmpty => Min.X > Max.X || Min.Y > Max.Y;

    public Vector2 Size => Max - Min;

    public Rect ToRect() => IsEmpty ? default : Rect.FromMinMax(Min, Max);

    public Patch With(Vector2 point) => new(Vector2.Min(Min, point), Vector2.Max(Max, point));

    public Patch With(Patch other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// Patches that lie apart give an empty result by themselves: 0 to 2 within 3 to 5 becomes 3 to
    /// 2.
    /// </summary>
    public Patch Within(Patch other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Patch Grown(float by) => new(Min - new Vector2(by), Max + new Vector2(by));

    public bool Holds(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Meets(Patch other) => !Within(other).IsEmpty;
}
