using System.Globalization;

namespace Larkspur.Playtest.Scripts;

/// <summary>Words that know the game: its screens, its clock, its videos, and the short cuts that set a scene.</summary>
public static class GameWords
{
    /// <summary>A game day, and a little more.</summary>
    private const double DaySeconds = 780;

    /// <summary>Waits until the hotel runs and that screen, by name or by class, has finished opening.</summary>
    [Word("until screen")]
    public static void UntilScreen(Rig rig, string name, double seconds = 120) =>
        rig.Until(() => IsOpen(name) && !IsLoading, $"the screen {name}", seconds);

    /// <summary>Waits until that screen has begun to pop in, and goes on while its panel is still growing.</summary>
    [Word("until popping")]
    public static void UntilPopping(Rig rig, string name, double seconds = 120) =>
        rig.Until(() => UIManager.instance is { } screens
            && (screens.FindCtrl(name) ?? screens.FindCtrlOfTypeName(name))
                is { Status: UIStatus.BeginOpen, anim.tweenCompleted: false },
            $"the screen {name} to pop in", seconds);

    /// <summary>Waits until the game clock next passes that time of day.</summary>
    [Word("until clock")]
    public static void UntilClock(Rig rig, string time)
    {
        var target = (int)TimeSpan.ParseExact(time, @"h\:mm", CultureInfo.InvariantCulture).TotalSeconds;
        rig.UntilRunning();
        rig.Until(() => (TimeSystem.seconds - target + Tools.SecondsPerDay) % Tools.SecondsPerDay < 60,
            $"{time} o'clock", DaySeconds);
    }

    [Word("grant coins")]
    public static void GrantCoins(Rig rig, float amount) => Grant(rig, PlayerItemType.Coin, amount);

    [Word("grant gems")]
    public static void GrantGems(Rig rig, float amount) => Grant(rig, PlayerItemType.Gems, amount);

    /// <summary>Counts every tutorial as done, which also unlocks the features that they introduce.</summary>
    [Word("skip-tutorial", BeforeStart = true)]
    public static void SkipTutorial(Rig rig) => rig.SkipTutorials();

    /// <summary>Closes the dialogs that a hotel opens with, until the main screen is alone.</summary>
    [Word("close-popups")]
    public static void ClosePopups(Rig rig) => rig.ClosePopups();

    [Word("watch-video")]
    public static void WatchVideo(Rig rig)
    {
        SightWords.UntilShown(rig, "VideoCard", 3);
        SightWords.UntilShown(rig, "VideoCard/Finish", 30);
        PointerWords.Click(rig, "VideoCard/Finish");
        rig.Step(3);
    }

    [Word("skip-video")]
    public static void SkipVideo(Rig rig) => PointerWords.Click(rig, "VideoCard/Skip");

    /// <summary>Writes one of the player's own files, such as settings.json. Single quotes stand for double ones.</summary>
    [Word("write-file", BeforeStart = true)]
    public static void WriteFile(Rig rig, string name, string text) =>
        File.WriteAllText(Path.Combine(rig.Host.DataDirectory, name), text.Replace('\'', '"'));

    /// <summary>Fails unless a file in the data folder, such as logs/events.log, holds the text.</summary>
    [Word("expect-file")]
    public static void ExpectFile(Rig rig, string name, string text)
    {
        var file = Path.Combine(rig.Host.DataDirectory, name);
        if (!File.Exists(file) || !File.ReadAllText(file).Contains(text))
            throw new PlaytestFailure($"{name} does not hold \"{text}\".");
    }

    /// <summary>Fails unless the last address that the game handed to the operating system holds the text.</summary>
    [Word("expect-opened")]
    public static void ExpectOpened(Rig rig, string text) =>
        rig.Until(() => rig.Host.OpenedUrls is [.., var last] && last.AbsoluteUri.Contains(text),
            $"an address with \"{text}\"", 3);

    /// <summary>Watches a whole load, which must show that many different captions.</summary>
    [Word("expect-loading-steps")]
    public static void ExpectLoadingSteps(Rig rig, int steps)
    {
        HashSet<string> captions = [];
        rig.Until(() =>
        {
            if (GameLoading.instance is { message.Text: not "" and var caption })
                captions.Add(caption);
            return Game.IsRunning;
        }, "the hotel to run");
        if (captions.Count != steps)
            throw new PlaytestFailure($"The loading showed {captions.Count} steps: {string.Join(' ', captions)}");
    }

    /// <summary>The room's middle lies in the middle third of the view.</summary>
    [Word("expect-centred-on")]
    public static void ExpectCentredOn(Rig rig, int roomId)
    {
        var place = Camera.Main!.WorldToScreen(RoomManager.Instance.FindOfId(roomId)!.CenterPos) / View.Size;
        if (place is not { X: > 0.33f and < 0.67f, Y: > 0.33f and < 0.67f })
            throw new PlaytestFailure($"Room {roomId} lies at {place} of the view.");
    }

    /// <summary>Makes this a device that has never run the game, but reaches the same cloud.</summary>
    [Word("new-device", BeforeStart = true)]
    public static void NewDevice(Rig rig)
    {
        Directory.Delete(Path.Combine(rig.Host.DataDirectory, SavePath.SaveFolder), recursive: true);
        Preferences.SetString(Services.Accounts.LocalAuthService.UserPreference, "second-device");
    }

    private static bool IsOpen(string name) =>
        UIManager.instance is { } screens
            && (screens.FindCtrl(name) ?? screens.FindCtrlOfTypeName(name)) is { Status: UIStatus.Opened };

    // A notice that holds the loading counts as shown.
    private static bool IsLoading => GameLoading.instance is { } screen ? screen.Status != LoadingStatus.Pause : !Game.IsRunning;

    private static void Grant(Rig rig, PlayerItemType type, float amount)
    {
        rig.UntilRunning();
        DataHelper.AddPlayerItems([new PlayerItem { type = type, num = amount }]);
    }
}
