/*
 * Breaks the saved link between a data folder and its player, then checks how the next start
 * copes. One test plays a game, stops it, renames the device in the cloud database and spoils
 * preferences.json; the other writes a user id that is no folder name. Both then restart, start
 * the game and count the folders under Save, where one folder means that no second player was
 * made.
 */
using Larkspur.Core.Tests.Shell;
using Larkspur.Services;
using Larkspur.Services.Cloud;

namespace Larkspur.Core.Tests.Platform;

/// <summary>A data folder whose preferences no longer say who its player is.</summary>
public sealed class LostPlayerTests : RealGameTest
{
    private string Preferences => Path.Combine(Host.DataDirectory, "preferences.json");

    // A folder moved elsewhere keeps its row in the devices table under the old path.
    [Theory]
    [InlineData("deleted"), InlineData("{ oops"), InlineData("")]
    public void A_moved_folder_whose_preferences_are_lost_finds_its_player_again(string preferences)
    {
        StartGame();
        PlayerData.Data.AddGems(41, true);
        var (id, gems) = (PlayerData.Data.id, PlayerData.Data.GetGems);
        Runtime.Stop();
        // The UPDATE has no WHERE, so no row keeps this folder's name. It runs after Stop, once id
        // and gems have been read for the later comparison.
        using (var cloud = SqliteFile.Open(Path.Combine(Host.DataDirectory, "cloud.db")))
            cloud.Execute("UPDATE devices SET device = 'elsewhere'");
        if (preferences == "deleted")
            File.Delete(Preferences);
        else
            File.WriteAllText(Preferences, preferences);
        Restart();

        StartGame();

        Assert.Equal((id, gems), (PlayerData.Data.id, PlayerData.Data.GetGems));
        Assert.Single(Directory.GetDirectories(Path.Combine(Host.DataDirectory, "Save")));
        if (preferences == "deleted")
            return;

        // A deleted file leaves nothing to keep, but unreadable text, the empty one included, must
        // survive unchanged as one copy in Damaged.
        var copy = Assert.Single(Directory.GetFiles(Path.Combine(Host.DataDirectory, "Damaged")));
        Assert.Equal(preferences, File.ReadAllText(copy));
        StepUntil(() => UIMain.Instance!.toast.message.Text.Contains("Damaged folder"));
    }

    [Theory]
    [InlineData("a/b"), InlineData("../../x"), InlineData("a b")]
    public void A_remembered_user_id_that_cannot_name_a_folder_is_refused(string id)
    {
        // With two dollar signs only doubled braces interpolate, so the single ones stay JSON. A
        // backslash in an id would have to be doubled to parse.
        WriteFile("preferences.json", $$"""{ "CloudUserId": "{{id.Replace("\\", "\\\\")}}" }""");
        Restart();

        StartGame();

        Assert.Contains(Errors, error => error.Contains($"\"{id}\"") && error.Contains("refused"));
        Assert.True(SavePath.IsSafeId(PlayerData.Data.id));
        Assert.Single(Directory.GetDirectories(Path.Combine(Host.DataDirectory, "Save")));
        Errors.Clear();
    }
}
