namespace Larkspur.Engine.Values;

/// <summary>The few vector operations that <c>System.Numerics</c> lacks.</summary>
public static class Vectors
{
    /// <summary>Drops the depth.</summary>
    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.Length() is > 1e-5f and var length ? vector / length : Vector2.Zero;

    /// <summary>Moves towards a target by at most <paramref name="step"/>, never past it.</summary>
    public static Vector2 StepTowards(this Vector2 from, Vector2 to, float step) =>
        Vector2.Distance(from, to) is var distance && distance <= step ? to : from + (to - from) / distance * step;

    /// <inheritdoc cref="StepTowards(Vector2, Vector2, float)"/>
    public static float StepTowards(this float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(step, to - from);
}
