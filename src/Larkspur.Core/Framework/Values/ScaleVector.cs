/*
 * Supplies the vector arithmetic for ScaleValue, with percentages scaling all components alike:
 * base (2, 4) with Add (1, 0) and Percent 0.5 gives (4.5, 6).
 */
namespace Larkspur.Core.Framework.Values;

/// <summary>A 2D vector with modifiers.</summary>
public sealed class ScaleVector2(Vector2 value) : ScaleValue<Vector2>(value)
{
    protected override Vector2 Sum(Vector2 a, Vector2 b) => a + b;

    protected override Vector2 MulFloat(Vector2 value, float factor) => value * factor;
}

/// <summary>A 3D vector with modifiers.</summary>
public sealed class ScaleVector3(Vector3 value) : ScaleValue<Vector3>(value)
{
    protected override Vector3 Sum(Vector3 a, Vector3 b) => a + b;

    protected override Vector3 MulFloat(Vector3 value, float factor) => value * factor;
}
