namespace Larkspur.Engine.Art.Solids;

/// <summary>Along which of a solid's own axes its bands follow one another. A cylinder's length is its z.</summary>
public enum StripeRun { X, Y, Z, XY, Around }

/// <summary>Bands of a second colour, <paramref name="Width"/> tiles wide; around an axis, that many sectors.</summary>
public sealed record Stripes(StripeRun Run, float Width, Color Color)
{
    /// <summary>Whether a point, measured from the centre of a solid of the given half size, has the second colour.</summary>
    internal bool Cover(Vector3 point, Vector3 half)
    {
        // Faces that lie exactly on the border of a band would speckle, so points are drawn a little inwards.
        var fromCorner = Vector3.Clamp(point, -half * 0.998f, half * 0.998f) + half;
        float band = Run switch
        {
            StripeRun.X => fromCorner.X / Width,
            StripeRun.Y => fromCorner.Y / Width,
            StripeRun.Z => fromCorner.Z / Width,
            StripeRun.XY => MathF.Floor(fromCorner.X / Width) + MathF.Floor(fromCorner.Y / Width),
            _ => (MathF.Atan2(point.Y, point.X) / MathF.Tau + 1) * Width,
        };
        return ((int)band & 1) == 1;
    }
}
