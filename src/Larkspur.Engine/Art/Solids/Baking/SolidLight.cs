using System.Runtime.CompilerServices;

namespace Larkspur.Engine.Art.Solids.Baking;

/// <summary>The one light that falls on every solid.</summary>
internal static class SolidLight
{
    /// <summary>Shade is never black: it leans towards this violet.</summary>
    public static readonly Vector3 Dusk = new Vector3(0x3a, 0x30, 0x60) / 255;

    /// <summary>How far, in tiles, a solid darkens the surfaces beside it.</summary>
    public const float CreaseReach = 0.11f;

    /// <summary>Half the width, in tiles, over which the shadow on the floor fades out.</summary>
    public const float ShadowBlur = 0.09f;

    public const float ShadowOpacity = 0.22f;

    /// <summary>How far the shadow falls along x and y from a solid; more for a tall one.</summary>
    public static Vector3 ShadowShift(float height) => new Vector3(0.07f, 0.03f, 0) * MathF.Min(1 + height, 2.5f);

    private const float TopLift = 0.12f, LeftShade = 0.10f, RightShade = 0.27f, UnderShade = 0.42f, CreaseShade = 0.24f;

    /// <summary>The colour of a surface; <paramref name="crease"/> runs from 0 in the open to 1 in an inner corner.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 Shade(Vector3 color, Vector3 normal, float crease)
    {
        var share = normal * normal;
        float lift = normal.Z > 0 ? share.Z * TopLift : 0;
        float shade = share.X * (normal.X > 0 ? RightShade : 0)
            + share.Y * (normal.Y > 0 ? LeftShade : RightShade)
            + share.Z * (normal.Z > 0 ? 0 : UnderShade);
        return Vector3.Lerp(Vector3.Lerp(color, Vector3.One, lift), Dusk, shade + (1 - shade) * crease * crease * CreaseShade);
    }
}
