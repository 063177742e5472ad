/*
 * Copies X and Y across unscaled and unflipped in both directions, so lengths and velocities keep
 * their numbers in the solver.
 */
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Larkspur.Engine.Physics;

/// <summary>Between the engine's vectors and the solver's.</summary>
internal static class AetherConversions
{
    public static AetherVector ToAether(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToEngine(this AetherVector vector) => new(vector.X, vector.Y);
}
