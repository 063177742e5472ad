using SkiaSharp;

namespace Larkspur.Engine.Rendering;

/// <summary>A burst of particles as a pure function of its age, so the map and the screens can both show one.</summary>
/// <remarks>Each pair of numbers is a range that a particle draws its own value from.</remarks>
public sealed class Particles
{
    /// <summary>Each particle takes one of them; without any it is a disc.</summary>
    public Sprite[] sprites = [];

    public Color[] colors = [Color.White];
    public int count = 12;

    /// <summary>Seconds over which the particles are born; 0 for all at once.</summary>
    public float emitSeconds;

    /// <summary>Each particle is born again when it dies.</summary>
    public bool loop;

    public Vector2 life = new(0.5f, 0.8f);
    public Vector2 speed = new(1, 2);

    /// <summary>Degrees anticlockwise from the right.</summary>
    public Vector2 direction = new(0, 360);

    /// <summary>The radii of the ellipse they start in.</summary>
    public Vector2 area;

    public Vector2 size = new(0.1f, 0.2f);

    /// <summary>The factor on its size at birth and at death.</summary>
    public Vector2 growth = Vector2.One;

    /// <summary>Degrees a second.</summary>
    public Vector2 spin;

    /// <summary>Units a second squared, downwards.</summary>
    public float gravity;

    /// <summary>How quickly the first speed dies away, per second.</summary>
    public float drag;

    /// <summary>The share of its life after which a particle fades.</summary>
    public float fadeFrom = 0.6f;

    public bool additive;

    private static readonly Sprite[] Discs =
    [
        new("disc", new Rect(-1, -1, 2, 2), static canvas =>
        {
            using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawCircle(0, 0, 1, ink);
        }),
    ];

    public float Seconds => loop ? float.PositiveInfinity : emitSeconds + life.Y;

    /// <summary>No particle gets further than this from the origin.</summary>
    public float Reach => area.Length() + speed.Y * life.Y + MathF.Abs(gravity) * life.Y * life.Y / 2
        + size.Y * MathF.Max(1, growth.Y);

    /// <summary>Draws around the canvas's origin, with y pointing down.</summary>
    public void Draw(SKCanvas canvas, float age, int seed, Color tint)
    {
        var origin = canvas.TotalMatrix;
        var shapes = sprites.Length > 0 ? sprites : Discs;
        for (var i = 0; i < count; i++)
        {
            var dice = new Dice(seed, i);
            var (span, time) = (dice.Between(life), age - emitSeconds * i / count);
            if (time < 0 || (time >= span && !loop))
                continue;

            time %= span;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(dice.Between(direction)));
            var flown = dice.Between(speed) * (drag > 0 ? (1 - MathF.Exp(-drag * time)) / drag : time);
            var (startSin, startCos) = MathF.SinCos(dice.Next() * MathF.Tau);
            var place = new Vector2(startCos, startSin) * area * MathF.Sqrt(dice.Next())
                        + new Vector2(cos * flown, sin * flown - gravity * time * time / 2);
            var width = dice.Between(size) * float.Lerp(growth.X, growth.Y, time / span);
            var color = colors[i % colors.Length] * tint;
            var shape = shapes[i % shapes.Length];
            var half = new Vector2(width, width * shape.Size.Y / shape.Size.X) / 2;

            canvas.Translate(place.ToSkia());
            canvas.RotateDegrees(-dice.Between(spin) * time);
            var alpha = color.A * MathF.Min(1, (1 - time / span) / MathF.Max(1 - fadeFrom, 0.001f));
            shape.Draw(canvas, new SKRect(-half.X, -half.Y, half.X, half.Y), Inks.Tint(color.WithAlpha(alpha), additive));
            canvas.SetMatrix(origin);
        }
    }

    /// <summary>Chance that is the same every time it is drawn, and takes nothing from the game's own.</summary>
    private struct Dice(int seed, int particle)
    {
        private uint _state = (uint)seed * 747796405 + (uint)particle * 2891336453;

        public float Next()
        {
            _state = _state * 747796405 + 2891336453;
            var word = ((_state >> (int)((_state >> 28) + 4)) ^ _state) * 277803737;
            return ((word >> 22) ^ word) / (float)uint.MaxValue;
        }

        public float Between(Vector2 range) => float.Lerp(range.X, range.Y, Next());
    }
}
