namespace Larkspur.Playtest.Hardship;

/// <summary>What a player finds who starts the game on a save.</summary>
/// <param name="Stop">The message that the loading stopped with, if it did.</param>
/// <param name="Errors">Those that the first load did not put an end to.</param>
public sealed record Visit(string? Stop, Belongings Held, List<string> Errors)
{
    private static readonly string[] Screens = ["Team", "School", "Quests", "Toys", "Jigsaw", "Hotel"];

    /// <summary>Starts the game, opens the screens that show the records, and loads the hotel once more.</summary>
    public static Visit Pay(RunOptions options)
    {
        using var rig = new Rig(options);

        // Any error: a repair reports itself.
        rig.ToleratedErrors.Add("");
        rig.StartGame();
        rig.Until(() => Game.IsRunning || GameLoading.instance is { Status: LoadingStatus.Error }, "the loading to end");
        if (!Game.IsRunning)
        {
            var message = GameLoading.Instance.message.Text;
            rig.Run(15);
            rig.Quit();
            return new Visit(message, [], []);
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
        rig.Quit();
        return new Visit(null, held, rig.Errors);
    }
}
