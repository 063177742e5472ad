using SDL;
using static SDL.SDL3;

namespace Larkspur.Desktop;

public sealed unsafe partial class GameWindow
{
    /// <summary>Posts all that has happened to the window since the last call.</summary>
    public void PumpEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                    Pointer.PostMove(ToView(next.motion.x, next.motion.y));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                    when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                    PostButton(ToView(next.button.x, next.button.y), next.button.down);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                    Pointer.PostWheel(ToView(next.wheel.mouse_x, next.wheel.mouse_y), next.wheel.y);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                    _lostShown = true;
                    break;
                case var type when NoticeOf(type) is { } notice:
                    App.Post(notice);
                    break;
            }
        }

        FollowSize();
    }

    private static AppNotice? NoticeOf(SDL_EventType type) => type switch
    {
        SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED => AppNotice.Paused,
        SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED => AppNotice.Resumed,
        SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST => AppNotice.FocusLost,
        SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED => AppNotice.FocusGained,
        SDL_EventType.SDL_EVENT_QUIT => AppNotice.Quit,
        _ => null,
    };

    /// <summary>A press on the backdrop is none, but a drag may well end out there.</summary>
    private void PostButton(Vector2 position, bool down)
    {
        if (!down || (ViewArea with { X = 0, Y = 0 }).Contains(position))
            Pointer.PostButton(position, down);
    }

    /// <summary>The system counts points from the top left; the game counts pixels from the bottom left of its view.</summary>
    private Vector2 ToView(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(_window);
        return new Vector2(x * density, _pixels.Y - y * density) - ViewArea.Min;
    }
}
