namespace Larkspur.Playtest.Scripts;

/// <summary>Managers and items that would take hours to earn, and what the pets bring home.</summary>
public static class TeamWords
{
    [Word("grant manager")]
    public static void GrantManager(Rig rig, int id)
    {
        rig.UntilRunning();
        PlayerData.Data.AddNewOperator(id);
    }

    [Word("grant item")]
    public static void GrantItem(Rig rig, int id, int amount)
    {
        rig.UntilRunning();
        PlayerData.Data.AddItem(id, amount);
    }

    /// <summary>Exactly so many of the jigsaw pieces shown under a path are in colour.</summary>
    [Word("expect-in-colour")]
    public static void ExpectInColour(Rig rig, string path, int pieces) => rig.Until(
        () => Targets.Find($"{path}/Piece*") is [_, ..] shown
              && shown.Count(piece => piece.Get<Image>() is { Grey: false }) == pieces,
        $"{pieces} pieces in colour",
        3);

    /// <summary>Exactly so many of the staff places shown under a path have their avatar in colour, the rest greyed.</summary>
    [Word("expect-hired")]
    public static void ExpectHired(Rig rig, string path, int hired) => rig.Until(
        () => Targets.Find($"{path}/Place*") is [_, ..] shown
              && shown.Count(place => place.Find("Image")?.Get<WidgetGroup>() is { Enabled: false }) == hired,
        $"{hired} avatars in colour",
        3);
}
