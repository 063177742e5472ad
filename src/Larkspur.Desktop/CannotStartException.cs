using SDL;
using static SDL.SDL3;

namespace Larkspur.Desktop;

/// <summary>The machine lacks something the game needs. The message is one line for the player.</summary>
public sealed class CannotStartException(string message) : Exception(message)
{
    public const string Title = "Larkspur cannot start";

    /// <summary>
    /// Tells the player why the game is not there: on standard error for a terminal, and in a box that waits to be read for
    /// whoever started it from a menu, where the system can still show one. Without any display, only the terminal hears.
    /// </summary>
    public static unsafe void Tell(string title, string message)
    {
        Console.Error.WriteLine($"{title}. {message}");
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
    }
}
