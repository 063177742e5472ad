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
    private readonly IntPtr _copyPart;
    private readonly IntPtr _display;
    private readonly ulong _drawable;
    private SKSurface? _surface;
    private Vector2 _pixels;

    // Whether the back buffer still holds the last frame that was shown, so that the next need only paint what changed.
    private bool _holdsFrame;

    // Whether the system has lost what the window showed, so that all of it is to be shown again.
    private bool _lostShown;

    // Frames still to be shown by a whole swap. A back buffer takes the window's new size only at a swap: copied from
    // before that, a frame would stand in the old size's corner, with what the old size showed around it.
    private int _swapsAfterResize;

    /// <param name="size">By default as large as fits the display.</param>
    public GameWindow(Vector2? size = null)
    {
        NativeHeap.Configure();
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
        if ((_gl is not null && GRGlInterface.Create() is { } api ? GRContext.CreateGl(api) : null) is not { } graphics)
        {
            // The window goes first, so that the player's message is not left beside an empty one.
            var reason = SDL_GetError();
            SDL_GL_DestroyContext(_gl);
            SDL_DestroyWindow(_window);
            SDL_Quit();
            throw new CannotStartException($"OpenGL is not available on this display. {reason}");
        }

        _graphics = graphics;

        WaitsForDisplay = true;
        SDL_SetWindowMinimumSize(_window, 270, 480);
        _arrow = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT);
        _hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        (_copyPart, _display, _drawable) = PartialShowing(_window);
        FollowSize();
    }

    /// <summary>Where the game lies within the window, in pixels.</summary>
    public Rect ViewArea { get; private set; }

    /// <summary>Drawing on it from outside leaves the next frame to paint all of it.</summary>
    public SKCanvas Canvas
    {
        get
        {
            _holdsFrame = false;
            return _surface!.Canvas;
        }
    }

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

        if (_copyPart == IntPtr.Zero || !Painter.KeepsMap || _swapsAfterResize > 0)
        {
            Paint(patient: false);
            Swap();
            _swapsAfterResize = Math.Max(0, _swapsAfterResize - 1);
        }
        else
        {
            Paint(patient: false, kept: _holdsFrame);
            ShowChanged();
        }

        FrameParts.End(_surface!.Canvas, FrameParts.Show);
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
        _holdsFrame = false;
    }

    /// <summary>The current frame as the window draws it: as a still picture, or as a frame of the running game.</summary>
    public SKImage Capture(bool patient = true)
    {
        Paint(patient, kept: _holdsFrame && !patient && _copyPart != IntPtr.Zero);

        // What was painted over the frame shown is not shown itself, so the next frame shows all of it.
        (_holdsFrame, _lostShown) = (!patient && _copyPart != IntPtr.Zero && Painter.KeepsMap, true);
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

    /// <param name="kept">The back buffer holds the last frame painted.</param>
    private void Paint(bool patient, bool kept = false)
    {
        var canvas = _surface!.Canvas;
        if (ViewArea.Size != _pixels && !kept)
            canvas.Clear(Backdrop);

        var saved = canvas.Save();
        canvas.Translate(ViewArea.Left, _pixels.Y - ViewArea.Top);
        canvas.ClipRect(SKRect.Create(ViewArea.Width, ViewArea.Height));
        Painter.Draw(canvas, patient, kept);
        canvas.RestoreToCount(saved);
    }

    /// <summary>Copies the parts of the back buffer that the frame changed to the window, and keeps the buffer.</summary>
    private void ShowChanged()
    {
        _graphics.Flush();
        var (left, top) = ((int)ViewArea.Left, (int)(_pixels.Y - ViewArea.Top));
        var copy = (delegate* unmanaged<IntPtr, ulong, int, int, int, int, void>)_copyPart;
        if (!_holdsFrame || _lostShown || Painter.ChangedAll)
        {
            copy(_display, _drawable, 0, 0, (int)_pixels.X, (int)_pixels.Y);
        }
        else
        {
            // Each copy costs a call to the display, so parts near each other go as one where that copies little more.
            var (joined, area) = (SKRectI.Empty, 0L);
            foreach (var part in Painter.Changed)
            {
                var both = joined.IsEmpty ? part : SKRectI.Union(joined, part);
                var more = area + (long)part.Width * part.Height;
                if ((long)both.Width * both.Height * 2 <= more * 3)
                {
                    (joined, area) = (both, more);
                    continue;
                }

                Show(joined);
                (joined, area) = (part, (long)part.Width * part.Height);
            }

            if (!joined.IsEmpty)
                Show(joined);
        }

        // The view's pixels count from its top, the buffer's from its bottom. A part beyond the window is not asked for:
        // the display ends the program over a copy that reaches outside its window.
        void Show(SKRectI part)
        {
            var shown = SKRectI.Intersect(
                SKRectI.Create(left + part.Left, (int)_pixels.Y - top - part.Bottom, part.Width, part.Height),
                SKRectI.Create((int)_pixels.X, (int)_pixels.Y));
            if (!shown.IsEmpty)
                copy(_display, _drawable, shown.Left, shown.Top, shown.Width, shown.Height);
        }

        (_holdsFrame, _lostShown) = (Painter.KeepsMap, false);
    }

    /// <summary>
    /// Where the system can copy a part of the back buffer to the window and leave the buffer as it was, each frame needs to
    /// paint and show only what changed since the one before.
    /// </summary>
    private static (IntPtr Copy, IntPtr Display, ulong Window) PartialShowing(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return default;
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, IntPtr.Zero);
        var drawable = (ulong)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        var query = (delegate* unmanaged<IntPtr, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        var copy = (IntPtr)SDL_GL_GetProcAddress("glXCopySubBufferMESA");
        if (display == IntPtr.Zero || drawable == 0 || query is null || copy == IntPtr.Zero)
            return default;
        var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        var extensions = System.Runtime.InteropServices.Marshal.PtrToStringUTF8((IntPtr)query(display, screen)) ?? "";
        return extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer") ? (copy, display, drawable) : default;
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
        (_holdsFrame, _swapsAfterResize) = (false, 2);
        using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        _surface = SKSurface.Create(_graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }
}
