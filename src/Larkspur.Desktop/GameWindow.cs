using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Larkspur.Desktop;

/// <summary>The native window with its OpenGL canvas.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    /// <summary>The colour of the bars beside or above the view.</summary>
    public static readonly SKColor Backdrop = new(0xff2b2440);

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRContext _graphics;
    private readonly SDL_Cursor* _arrow, _hand;
    private SKSurface? _surface;
    private Vector2 _pixels;

    /// <param name="size">By default as large as fits the display.</param>
    public GameWindow(Vector2? size = null)
    {
        // The game quits in its own order on a signal, and must not fall back on a window that nobody can see.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new CannotStartException("There is no display to open a window on.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var opening = size ?? LargestThatFits();
        _window = SDL_CreateWindow("Larkspur", (int)opening.X, (int)opening.Y,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        _gl = _window is null ? null : SDL_GL_CreateContext(_window);
        _graphics = (_gl is not null && GRGlInterface.Create() is { } api ? GRContext.CreateGl(api) : null)
                    ?? throw new CannotStartException($"OpenGL is not available on this display. {SDL_GetError()}");

        WaitsForDisplay = true;
        SDL_SetWindowMinimumSize(_window, 270, 480);
        _arrow = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT);
        _hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        FollowSize();
    }

    /// <summary>Where the game lies within the window, in pixels.</summary>
    public Rect ViewArea { get; private set; }

    public SKCanvas Canvas => _surface!.Canvas;

    /// <summary>Vertical sync.</summary>
    public bool WaitsForDisplay
    {
        get;
        set => field = SDL_GL_SetSwapInterval(value ? 1 : 0) && value;
    }

    /// <summary>Draws the current frame and shows it, unless the window is minimised.</summary>
    public void Present()
    {
        if (App.IsPaused)
            return;

        Paint(patient: false);
        Swap();
        FrameParts.End(Canvas, FrameParts.Show);
        FrameParts.Frames++;
        var cursor = Pointer.IsOverClickable ? _hand : _arrow;
        if (cursor != SDL_GetCursor())
            SDL_SetCursor(cursor);
    }

    /// <summary>Shows whatever has been drawn on <see cref="Canvas"/>.</summary>
    public void Swap()
    {
        _graphics.Flush();
        SDL_GL_SwapWindow(_window);
    }

    /// <summary>The current frame as the window draws it: as a still picture, or as a frame of the running game.</summary>
    public SKImage Capture(bool patient = true)
    {
        Paint(patient);
        using var onScreen = _surface!.Snapshot();
        return onScreen.ToRasterImage(ensurePixelData: true);
    }

    public void ShowIcon(Sprite icon)
    {
        const int side = 128;
        using var picture = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(picture))
        {
            canvas.Clear();
            icon.Draw(canvas, SKRect.Create(side, side));
        }

        var surface = SDL_CreateSurfaceFrom(side, side, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, picture.GetPixels(),
            picture.RowBytes);
        SDL_SetWindowIcon(_window, surface);
        SDL_DestroySurface(surface);
    }

    public void Minimise() => SDL_MinimizeWindow(_window);

    public void Dispose()
    {
        Painter.ForgetTextures();
        _surface?.Dispose();
        _graphics.AbandonContext(releaseResources: true);
        _graphics.Dispose();
        SDL_GL_DestroyContext(_gl);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static Vector2 LargestThatFits()
    {
        // Some of the height is left for the title bar.
        SDL_Rect usable;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)
            ? View.DesignSize * MathF.Min(0.94f * usable.h / View.DesignSize.Y, usable.w / View.DesignSize.X)
            : View.DesignSize * 0.75f;
    }

    private void Paint(bool patient)
    {
        if (ViewArea.Size != _pixels)
            Canvas.Clear(Backdrop);

        var saved = Canvas.Save();
        Canvas.Translate(ViewArea.Left, _pixels.Y - ViewArea.Top);
        Canvas.ClipRect(SKRect.Create(ViewArea.Width, ViewArea.Height));
        Painter.Draw(Canvas, patient);
        Canvas.RestoreToCount(saved);
    }

    private void FollowSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        if (new Vector2(width, height) == _pixels || width <= 0 || height <= 0)
            return;

        _pixels = new Vector2(width, height);
        ViewArea = View.FitInto(_pixels);

        // Room for the baked sprites' textures, which are kept there alone, and a few layers.
        _graphics.SetResourceCacheLimit(20L * 4 * width * height);
        _surface?.Dispose();
        using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        _surface = SKSurface.Create(_graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }
}
