using SkiaSharp;

namespace Larkspur.Engine.Rendering;

/// <summary>An upright, orthographic view of its stage, centred on its object. The one on no stage fills the window.</summary>
public sealed class Camera : Component
{
    private static Camera? _main;

    /// <summary>The camera on no stage that was enabled last.</summary>
    public static Camera? Main => _main is { IsRunning: true } ? _main : null;

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = 5;

    public Color Background { get; set; } = Color.Black;

    /// <summary>The pixels of the texture that it draws into; zero for a camera that draws into the window.</summary>
    public Vector2 TextureSize { get; set; }

    public Vector2 PixelSize => TextureSize == Vector2.Zero ? View.Size : TextureSize;
    public float Aspect => PixelSize.X / PixelSize.Y;
    public float PixelsPerUnit => PixelSize.Y / (2 * Size);

    /// <summary>The part of the world that it sees.</summary>
    public Rect WorldRect => Rect.FromCenter(SceneObject.Position2D, new Vector2(2 * Size * Aspect, 2 * Size));

    public Vector2 WorldToScreen(Vector2 world) => (world - SceneObject.Position2D) * PixelsPerUnit + PixelSize / 2;

    public Vector2 ScreenToWorld(Vector2 pixel) => (pixel - PixelSize / 2) / PixelsPerUnit + SceneObject.Position2D;

    public bool Sees(Renderer renderer) => renderer.SceneObject.Stage == SceneObject.Stage && WorldRect.Overlaps(renderer.Bounds);

    /// <summary>Draws its view over an area of a canvas. A widget shows a second camera's texture this way, with no copy
    /// between.</summary>
    public void Paint(SKCanvas canvas, SKRect area)
    {
        var seen = WorldRect.ToSkia();
        var saved = canvas.Save();
        canvas.ClipRect(area);
        canvas.DrawColor(Background.ToSkia(), SKBlendMode.SrcOver);
        canvas.Translate(area.MidX, area.MidY);
        canvas.Scale(area.Width / seen.Width, area.Height / seen.Height);
        canvas.Translate(-seen.MidX, -seen.MidY);
        var open = canvas.LocalClipBounds;
        Painter.DrawStage(canvas, this, new Rect(open.Left, -open.Bottom, open.Width, open.Height));
        canvas.RestoreToCount(saved);
    }

    internal static void Reset() => _main = null;

    protected override void OnEnabled()
    {
        if (SceneObject.Stage is null)
            _main = this;
    }
}
