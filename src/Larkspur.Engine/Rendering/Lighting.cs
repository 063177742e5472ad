using SkiaSharp;

namespace Larkspur.Engine.Rendering;

/// <summary>The light on the map: one tint for all of it, and the lamps' pools added to that tint.</summary>
public static class Lighting
{
    /// <summary>The tint at no light at all. Night is blue, never black: the scene must stay easy to read.</summary>
    private static readonly Color Darkest = new(0.06f, 0.15f, 0.52f);

    private static readonly SKPaint Multiply = new() { BlendMode = SKBlendMode.Modulate };

    private static readonly Sprite Pool = new("light", new Rect(-1, -1, 2, 2), static canvas =>
    {
        SKColor[] falloff = [SKColors.White, new(0xe0ffffff), new(0x58ffffff), new(0x00ffffff)];
        using var shader = SKShader.CreateRadialGradient(default, 1, falloff, [0, 0.35f, 0.7f, 1], SKShaderTileMode.Clamp);
        using var ink = new SKPaint { Shader = shader };
        canvas.DrawCircle(0, 0, 1, ink);
    })
    { MaxPixelsPerUnit = 48 };

    /// <summary>1 is full daylight.</summary>
    public static float Intensity { get; set; } = 1;

    public static Color Tint => Color.Lerp(Darkest, Color.White, Math.Clamp(Intensity, 0, 1));

    internal static RunningList<GlowLight> Lights { get; } = new();

    /// <summary>How many lamps are lit on the map.</summary>
    public static int LitCount => Lights.Sweep().Length;

    /// <summary>Multiplies what the light falls on.</summary>
    internal static SKPaint Blend => Multiply;

    internal static void Draw(SKCanvas canvas, Rect seen)
    {
        if (Intensity >= 1)
            return;

        canvas.SaveLayer(Multiply);
        Paint(canvas, seen);
        canvas.Restore();
    }

    /// <summary>Paints the light itself, which is then laid over the map with <see cref="Blend"/>.</summary>
    internal static void Paint(SKCanvas canvas, Rect seen)
    {
        canvas.Clear(Tint.ToSkia());
        foreach (var light in Lights.Sweep())
        {
            if (light.Bounds is var bounds && seen.Overlaps(bounds))
                Pool.Draw(canvas, bounds.ToSkia(), Inks.Light(light.color.WithAlpha(light.intensity)));
        }
    }

    /// <summary>Lists the lights that <see cref="Paint"/> would paint over that part of the world, as they are now.</summary>
    internal static void Gather(List<(Rect Bounds, Color Color, float Intensity)> lights, Rect seen)
    {
        lights.Clear();
        foreach (var light in Lights.Sweep())
        {
            var bounds = light.Bounds;
            if (seen.Overlaps(bounds))
                lights.Add((bounds, light.color, light.intensity));
        }
    }
}

/// <summary>A soft pool of light that lifts the night around its object.</summary>
public sealed class GlowLight : Component
{
    public Color color = new(1, 0.68f, 0.06f);

    /// <summary>World units across and up. A pool on the floor is flatter than it is wide.</summary>
    public Vector2 radius = new(1.5f, 1.1f);

    public float intensity = 0.8f;

    public Rect Bounds => Rect.FromCenter(Vector2.Zero, 2 * radius).Transform(SceneObject.LocalToWorld);

    private protected override void Enlist() => Lighting.Lights.Add(this);
}
