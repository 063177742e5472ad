using Larkspur.Services;

namespace Larkspur.Core.Tests.Shell;

/// <summary>Runs the whole game over the local services, without its tutorials.</summary>
public abstract class RealGameTest : EngineTest
{
    protected static PlatformServices Services => PlatformServices.Current;

    protected static bool LoadingHasFailed => GameLoading.instance is { Status: LoadingStatus.Error };

    protected static void StepUntil(Func<bool> condition, float seconds = 10)
    {
        for (var frames = seconds * 60; !condition(); frames--)
        {
            Assert.True(frames > 0, $"Nothing came of waiting {seconds} s.");
            Step();
        }
    }

    protected static void AwaitHotel(float seconds = 10)
    {
        StepUntil(() => Game.instance is { LoadStatus.HasLoadedHotel: true, Status: GameStatus.Loading }, seconds);
        foreach (var guide in GuideIds.All)
            PlayerData.Data.SaveTutorial(guide);
        StepUntil(() => Game.IsRunning && !GameLoading.HasInstance);
    }

    protected static void StartGame()
    {
        Startup.Run();
        AwaitHotel();
    }

    /// <summary>Starts the game and waits on the main screen, with the day's check-in gift put away.</summary>
    protected static void StartGameOnMainScreen()
    {
        StartGame();
        Run(0.5f);
        UICheckIn.Instance?.Close();
        Run(0.5f);
    }

    /// <summary>Closes the window, and starts the engine again on the same files.</summary>
    protected void QuitAndReturn(TimeSpan away = default)
    {
        var later = Host.UtcNow + away;
        Runtime.Stop();
        Restart().StartUtc = later;
    }

    protected void WriteFile(string name, string text) => File.WriteAllText(Path.Combine(Host.DataDirectory, name), text);
}
