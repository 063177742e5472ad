namespace Larkspur.Engine.Rendering;

/// <summary>The part of the window that shows the game. Its pixels are counted from the bottom left.</summary>
public static class View
{
    public const float MinAspect = 0.45f, MaxAspect = 0.7f;

    /// <summary>The size that screens are authored for.</summary>
    public static readonly Vector2 DesignSize = new(720, 1280);

    public static Vector2 Size { get; private set; } = DesignSize;
    public static float Aspect => Size.X / Size.Y;

    /// <summary>The largest view that a window has room for, centred in it.</summary>
    public static Rect FitInto(Vector2 window)
    {
        var size = Vector2.Max(Vector2.One, Vector2.Round(
            new Vector2(MathF.Min(window.X, window.Y * MaxAspect), MathF.Min(window.Y, window.X / MinAspect))));
        var corner = Vector2.Truncate((window - size) / 2);
        return Rect.FromMinMax(corner, corner + size);
    }

    internal static void Refresh() => Size = Runtime.Host.ViewSize;
}
