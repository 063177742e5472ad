/*
 * Plays the real game against local cloud services that can be made to fail or hang, and against
 * remote configuration files written before the start. One group covers starts without a backend
 * and with odd configuration values. The other covers accounts: adopting a save, linking from the
 * settings panel, and meeting an account that already has a save in the cloud. For that last case
 * StartOnSecondDevice prepares the cloud and the local user, Press signs in, and the message box's
 * OK button restarts from the cloud.
 */
using Larkspur.Core.Tests.Shell;
using Larkspur.Services;
using Larkspur.Services.Cloud;

namespace Larkspur.Core.Tests.Platform;

public sealed class CloudGameTests : RealGameTest
{
    private static SqliteCloudDatabase Database => (SqliteCloudDatabase)Services.Database;

    [Theory]
    [InlineData(StandInFault.Fail), InlineData(StandInFault.Hang)]
    public void With_the_backend_down_the_game_still_starts_on_the_same_save(StandInFault fault)
    {
        StartGame();
        PlayerData.Data.AddGems(41, true);
        var gems = PlayerData.Data.GetGems;
        QuitAndReturn();

        Startup.Run();
        ((StandIn)Services.Auth).Fault = ((StandIn)Services.RemoteConfig).Fault = fault;
        AwaitHotel(seconds: 65);

        // With no user at all, the player still counts as anonymous.
        Assert.Equal((false, true, gems),
            (CloudManager.Instance.HasUser, CloudManager.Instance.UserIsAnonymous, PlayerData.Data.GetGems));
        // The draw is on in the shipped values, which stay in force when no remote ones arrive.
        Assert.True(FeatureManager.Instance.IsFeatureEnable(FeatureManager.LuckyDraw));
    }

    [Fact]
    public void A_first_start_with_the_backend_down_is_taken_up_by_the_user_of_the_next()
    {
        Startup.Run();
        ((StandIn)Services.Auth).Fault = StandInFault.Fail;
        AwaitHotel(seconds: 65);
        PlayerData.Data.AddGems(41, true);
        var gems = PlayerData.Data.GetGems;
        // Without a user the save goes to a folder named Local; the next start must move it to the
        // user's own.
        Assert.EndsWith("/Local", SavePath.PlayerFolder);
        QuitAndReturn();
        // Drops what the failed backend logged, so that the check at the end judges the second
        // start alone.
        Errors.Clear();

        StartGame();

        var user = CloudManager.Instance.User.Value!.Id;
        Assert.Equal((user, gems), (PlayerData.Data.id, PlayerData.Data.GetGems));
        Assert.EndsWith(user, SavePath.PlayerFolder);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The file replaces the shipped values as a whole. The first row does not mention lucky_draw,
    /// and the draw is off although it ships switched on.
    /// </summary>
    [Theory]
    [InlineData("""{ "version": "1.0.0" }""", false), InlineData("""{ "lucky_draw": true }""", true)]
    public void The_remote_file_takes_the_place_of_the_shipped_values(string json, bool luckyDraw)
    {
        WriteFile("remote-config.json", json);
        StartGame();
        Assert.Equal(luckyDraw, FeatureManager.Instance.IsFeatureEnable(FeatureManager.LuckyDraw));
    }

    [Fact]
    public void A_malformed_remote_file_is_logged_and_the_game_starts()
    {
        WriteFile("remote-config.json", "{ version");
        StartGame();
        Assert.Contains("remote-config.json", Assert.Single(Errors));
    }

    /// <summary>
    /// The last two rows are real dates at the ends of the calendar, yet they are refused with one
    /// error, just like "next week".
    /// </summary>
    [Theory]
    [InlineData("01/04/2027 00:00:00", true), InlineData("next week", false), InlineData("0001-01-01", false)]
    [InlineData("9999-12-31 23:59:59", false)]
    public void Only_a_date_replaces_the_start_of_the_events(string baseTime, bool taken)
    {
        WriteFile("remote-config.json", $$"""{ "activity_base_time": "{{baseTime}}" }""");
        StartGame();
        Assert.Equal(taken, ConfigActivity.FindAll().All(row => row.baseTime == baseTime));
        Assert.Equal(taken ? 0 : 1, Errors.Count);
        Errors.Clear();
    }

    [Theory]
    [InlineData("version", "\"99999999999.1\""), InlineData("version", "{ \"major\": 1 }"), InlineData("version", "-1")]
    [InlineData("sync_disable", "[1, 2]"), InlineData("lucky_draw", "null"), InlineData("activity_base_time", "1e308")]
    public void A_remote_value_at_its_extreme_never_stops_the_game(string key, string json)
    {
        WriteFile("remote-config.json", $$"""{ "{{key}}": {{json}} }""");
        StartGame();
        Assert.True(Game.IsRunning);
        // This also passes with no errors: a value may be taken quietly, but an error that is
        // logged must name its key.
        Assert.All(Errors, error => Assert.Contains(key, error));
        Errors.Clear();
    }

    [Theory]
    [InlineData("""{ "announcement": { "text": "Hello" } }"""), InlineData("""{ "announcement": 42 }""")]
    [InlineData("""{ "announcement": true }"""), InlineData("""{ "version": 1.1 }""")]
    [InlineData("""{ "sync_disable": "soon" }""")]
    public void A_remote_value_of_the_wrong_kind_is_logged_with_its_key_and_not_used(string json)
    {
        WriteFile("remote-config.json", json);
        StartGame();
        Assert.False(UIMessage.IsUIOpen);
        // The text between the first two quotes is the outer key: "version" for the row with 1.1.
        Assert.Contains(json.Split('"')[1], Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void Half_a_character_pair_costs_only_the_value_or_key_that_holds_it()
    {
        // In a raw string the escapes reach the file as written. Each is half of a surrogate pair,
        // one in a value and one in a key.
        WriteFile("remote-config.json", """{ "announcement": "spa \ud800", "\udc00": 1, "version": "1.0.0" }""");
        StartGame();

        // The file itself was taken: without lucky_draw the draw is off.
        Assert.False(FeatureManager.Instance.IsFeatureEnable(FeatureManager.LuckyDraw));
        Assert.False(UIMessage.IsUIOpen);
        Assert.Equal(2, Errors.Count);
        Assert.Contains("announcement", Errors[0]);
        // The key is logged in its escaped form, since the lone half is not valid text.
        Assert.Contains("\\udc00", Errors[1]);
        Errors.Clear();
    }

    [Fact]
    public void A_notice_whose_box_fails_to_open_does_not_hold_the_loading()
    {
        WriteFile("remote-config.json", """{ "announcement": "Hello" }""");
        // An empty template under the message box's name makes opening it fail; StartGame must
        // still get through.
        Content.Register(AssetHelper.UIController(nameof(UIMessage)), Template.FromCode("Empty", _ => { }));
        StartGame();
        Assert.StartsWith("OpenUI", Assert.Single(Errors));
    }

    [Fact]
    public void Adopting_the_save_takes_every_hotel_along_and_rewards_only_once()
    {
        StartGame();
        // A second hotel is opened so that the save holds more than the current one. Hotel 1001
        // must still be there after both changes of user.
        Game.Instance.StartHotelRightNow(1002);
        StepUntil(() => Game.IsRunning);
        var gems = PlayerData.Data.GetGems;

        SdkLoader.OnSignInUser("second", newUser: true);
        var rewarded = PlayerData.Data.GetGems;
        SdkLoader.OnSignInUser("third", newUser: true);

        Assert.EndsWith("third", SavePath.PlayerFolder);
        Assert.True(HotelData.HasHotelData(1001));
        // Both sign-ins claim a new user, but only the first may add gems.
        Assert.True(rewarded > gems && PlayerData.Data.GetGems == rewarded);
    }

    [Fact]
    public void With_two_providers_linked_each_button_shows_its_own_state()
    {
        StartGame();
        var panel = OpenAccountPanel();
        Press(panel, AuthType.GamesService);
        Press(panel, AuthType.SocialNetwork);
        Assert.Equal([true, true, false], panel.authButtons.Select(button => button.Linked));

        // Pressing a linked provider's button unlinks it, and the other one must stay linked.
        Press(panel, AuthType.GamesService);
        Assert.Equal([false, true, false], panel.authButtons.Select(button => button.Linked));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(StandInFault.Fail), InlineData(StandInFault.Hang)]
    public void An_account_whose_save_cannot_be_read_is_not_taken_for_a_new_one(StandInFault fault)
    {
        StartOnSecondDevice();
        var (localId, panel) = (PlayerData.Data.id, OpenAccountPanel());
        // Read before the press, to be compared with what the device remembers afterwards.
        string[] remembered = [.. new[] { "CloudUserId", "LastUserId" }.Select(key => Preferences.GetString(key))];
        Database.Fault = fault;

        Press(panel, AuthType.SocialNetwork);
        // Press runs two seconds: by then a failure has closed the loading screen, while a hang
        // still shows it.
        Assert.Equal(fault == StandInFault.Hang, UILoading.IsUIOpen);
        // Up to 62 seconds, because a hanging read has to be given up before the message appears.
        StepUntil(() => UIMain.Instance!.toast.message.Text == panel.signInFailed.Get(), 62);
        // One more second, so that a change arriving late would still be noticed.
        Run(1);

        // A failed sign-in changes nothing: the user, the save's folder and what this device remembers stay.
        Assert.Equal(localId, PlayerData.Data.id);
        Assert.Equal((localId, localId), (CloudManager.Instance.User.Value!.Id, Services.Auth.CurrentUser!.Id));
        Assert.Equal(remembered, new[] { "CloudUserId", "LastUserId" }.Select(key => Preferences.GetString(key)));
        Assert.EndsWith(localId, SavePath.PlayerFolder);
        Assert.False(UIMessage.IsUIOpen);
    }

    [Fact]
    public void Restarting_from_the_cloud_replaces_this_devices_pets_with_the_accounts()
    {
        var pet = StartOnSecondDevice();
        // Gives this device a pet of its own, so that a merge of both collections would show as
        // two.
        PetData.Add(ConfigPet.File!.First.id);
        Press(OpenAccountPanel(), AuthType.SocialNetwork);
        // The account has a save, so the game stands still until the box is answered.
        Assert.False(Game.Instance.active);

        UIMessage.Instance!.okButton.Click();
        StepUntil(() => Game.IsRunning);

        Assert.Equal(pet, Assert.Single(PetData.Collection).Id);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_download_that_fails_stops_the_loading_and_creates_nothing()
    {
        StartOnSecondDevice();
        Press(OpenAccountPanel(), AuthType.SocialNetwork);
        // Set only after the sign-in, which has to read the cloud successfully; the download that
        // follows OK is what fails.
        Database.Fault = StandInFault.Fail;

        UIMessage.Instance!.okButton.Click();
        StepUntil(() => LoadingHasFailed);
        Runtime.Stop();

        // Looked at after the stop, so a folder made while shutting down would count as well.
        Assert.False(Directory.Exists(Path.Combine(Host.DataDirectory, SavePath.PlayerFolder)));
    }

    private static UISdkAuthProvider OpenAccountPanel()
    {
        UISetting.OpenUI();
        Run(0.5f);
        return UISetting.Instance!.SceneObject.Require<UISdkAuthProvider>();
    }

    private static void Press(UISdkAuthProvider panel, AuthType type)
    {
        // The same button links or unlinks, depending on the provider's present state.
        panel.Find(type)!.button.Click();
        Run(2);
    }

    /// <summary>
    /// Leaves a linked account with one pet in the cloud, and starts afresh as another user. Gives the pet's id.
    /// </summary>
    private int StartOnSecondDevice()
    {
        StartGame();
        var pet = PetData.Add(ConfigPet.File!.First.id).Id;
        // Saved before linking, so the pet is on disk when the account is made.
        SaveSystem.Instance.SaveGame();
        Press(OpenAccountPanel(), AuthType.SocialNetwork);
        Game.Instance.RestartHotel(true);
        StepUntil(() => Game.IsRunning);
        // A new anonymous user takes over from the linked one, so the next start does not return
        // to the account.
        Services.Auth.SignInAnonymouslyAsync();
        Step(3);

        QuitAndReturn();
        // With the local saves gone, the account's pet exists only in the cloud.
        Directory.Delete(Path.Combine(Host.DataDirectory, "Save"), recursive: true);
        StartGame();
        return pet;
    }
}
