namespace Larkspur.Playtest.Hardship;

/// <summary>What a player finds who starts the game on a save.</summary>
/// <param name="Stop">The message that the loading stopped with, if it did.</param>
/// <param name="Errors">Those that the first load did not put an end to.</param>
/// <param name="Told">What the player was told about the save.</param>
/// <param name="Unshown">What of it never reached the window.</param>
public sealed record Visit(string? Stop, Belongings Held, List<string> Errors, List<string> Told, List<string> Unshown)
{
    private static readonly string[] Screens = ["Team", "School", "Quests", "Toys", "Jigsaw", "Hotel"];

    /// <summary>Starts the game, opens the screens that show the records, and loads the hotel once more.</summary>
    public static Visit Pay(RunOptions options)
    {
        using var rig = new Rig(options);
        List<string> told = [];
        SaveNotices.Told += told.Add;

        // Any error: a repair reports itself.
        rig.ToleratedErrors.Add("");
        rig.StartGame();
        rig.Until(() => Game.IsRunning || GameLoading.instance is { Status: LoadingStatus.Error }, "the loading to end");
        if (!Game.IsRunning)
        {
            var message = GameLoading.Instance.message.Text;
            rig.Run(15);
            rig.Quit();
            return new Visit(message, [], [], told, [.. SaveNotices.Pending]);
        }

        var held = Belongings.Now();
        rig.ToleratedErrors.Clear();
        rig.ClosePopups();
        foreach (var screen in Screens)
        {
            PointerWords.Click(rig, $"UIMain/{screen}");
            rig.ClosePopups();
        }

        rig.EnterHotel(HotelData.HotelId);
        rig.Run(1);
        var unshown = SaveNotices.Pending.ToList();
        rig.Quit();
        return new Visit(null, held, rig.Errors, told, unshown);
    }
}
