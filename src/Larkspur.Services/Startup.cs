namespace Larkspur.Services;

/// <summary>Brings the game up on a started engine, the same way for the window and for the playtests.</summary>
public static class Startup
{
    public static void Run() => Content.LoadScene("Scenes/Start");
}
