/*
 * Runs the whole game through start-up, switches of hotel, quitting and coming back, and checks
 * what survives: the last hotel, the language, the coins, the sound. State that start-up reads,
 * such as LastHotelId or the host's Language, is put in place before the start. StartGame,
 * StepUntil and QuitAndReturn drive the frames and end the run, and Switch does the same for a
 * change of hotel. HotelData and Game are reached through statics that point to whatever is loaded
 * now, so a figure needed after a switch or a quit is copied into a local first.
 */
using Larkspur.Services;

namespace Larkspur.Core.Tests.Shell;

public sealed class GameTests : RealGameTest
{
    /// <summary>
    /// Read anew at each use, so after a switch it tells the coins of the hotel then loaded.
    /// </summary>
    private static double Coins => HotelData.Data.GetCoin;

    [Fact]
    public void A_last_hotel_that_no_longer_exists_gives_the_start_hotel()
    {
        // No hotel has this id. It is set before the start because start-up chooses the hotel by
        // it, and the fallback must be written back too, which is why both ids are compared with
        // 1001.
        Game.LastHotelId = 4242;
        StartGame();
        Assert.Equal((1001, 1001), (HotelData.HotelId, Game.LastHotelId));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("ja-JP", "ja"), InlineData("zh-CN", "zh-Hans")]
    public void The_loading_screen_speaks_the_players_language_from_its_first_picture(string system, string locale)
    {
        using var fonts = FontsForEveryLanguage();
        // The system's language comes with the host, so the engine is started again on a new one,
        // over the same directories.
        Runtime.Stop();
        Runtime.Start(new HeadlessHost
        {
            DataDirectory = Host.DataDirectory,
            ContentDirectory = Host.ContentDirectory,
            Language = system,
        });
        Startup.Run();
        // Stops in the first frame that has a loading screen, so texts that were set only later in
        // the load would fail the comparison.
        StepUntil(() => GameLoading.HasInstance);

        var texts = Locales.Table("BuiltInTable", locale);
        Assert.Equal(
            (texts.Find("Tagline"), texts.Find("Initialize")),
            (GameLoading.Instance.SceneObject.Find("Tagline")!.Require<Label>().Text, GameLoading.Instance.message.Text));
    }

    // Both Chinese scripts read Simplified Chinese; any language the game lacks, English. A language that no font shows
    // stays English too, and the log says which language the system asked for.
    [Theory]
    [InlineData("ja-JP", true, "ja", null), InlineData("zh-TW", true, "zh-Hans", null)]
    [InlineData("zh-CN", true, "zh-Hans", null), InlineData("ko-KR", true, "en", null), InlineData("", true, "en", null)]
    [InlineData("pt-BR", false, "en", null)]
    [InlineData("ja-JP", false, "en", "Japanese"), InlineData("zh-TW", false, "en", "Chinese (Simplified)")]
    public void The_game_speaks_the_systems_language_where_it_has_it_and_a_font_shows_it(
        string system, bool fonts, string locale, string? warned)
    {
        var warnings = new List<string>();
        // Keeps warnings only; a message of another level adds an empty list.
        Log.Written += (level, message) => warnings.AddRange(level == LogLevel.Warning ? [message] : []);
        var installed = Fonts.Installed;
        // Answers every font query alike: with the game's own font, as if the system had one for
        // the language, or with null, as if it had none.
        Fonts.Installed = fonts ? (_, bold) => bold ? Fonts.Bold : Fonts.Regular : (_, _) => null;
        try
        {
            Runtime.Stop();
            Runtime.Start(new HeadlessHost
            {
                DataDirectory = Host.DataDirectory,
                ContentDirectory = Host.ContentDirectory,
                Language = system,
            });
            Game.SelectSystemLanguageLocale();
        }
        finally
        {
            // The font lookup is static and would reach into later tests if it were not put back,
            // even after a failure.
            Fonts.Installed = installed;
        }

        Assert.Equal(locale, Locales.Selected);
        // A warning is due only where a font was the obstacle: "ja-JP" without fonts warns of
        // Japanese, while "pt-BR" without fonts is silent, as the game has no such language to
        // show.
        if (warned is null)
            Assert.Empty(warnings);
        else
            Assert.Contains($"The system's language is {warned}, but no font", Assert.Single(warnings));
    }

    [Fact]
    public void Quitting_saves_even_just_after_a_save_and_with_a_switch_asked_for()
    {
        StartGame();
        SaveSystem.Instance.SaveDirtyGameData();
        // Changes the coins straight after a save, so the sum is kept only if quitting saves once
        // more.
        HotelData.Data.AddMoney(77, false);
        var coins = Coins;
        // No frame runs between this request and the quit, so the switch is still pending when the
        // engine stops.
        Game.Instance.RestartHotel(true);

        QuitAndReturn();
        StartGame();

        Assert.Equal(coins, Coins, 0);
    }

    [Fact]
    public void A_restart_without_saving_drops_the_old_changes_but_not_the_next_ones()
    {
        StartGame();
        SaveSystem.Instance.SaveGame();
        var saved = Coins;
        HotelData.Data.AddMoney(500, false);

        // Loads the same hotel again, so the 500 coins can be missing only because they were not
        // saved.
        Switch(1001, save: false);
        Assert.Equal(saved, Coins, 0);

        HotelData.Data.AddMoney(77, false);
        QuitAndReturn();
        StartGame();
        // The 77 coins earned after the restart must be saved again: giving up one save must not
        // turn off the later ones. The range allows a little drift around 77.
        Assert.InRange(Coins, saved + 76, saved + 80);
    }

    [Fact]
    public void A_failure_in_the_teardown_leaves_nothing_of_the_old_hotel_behind()
    {
        StartGame();
        // More than the next hotel may own, so that a sum below it shows that the coins were not
        // carried over.
        HotelData.Data.AddMoney(123456, true);
        var (clock, sound) = (TimeSystem.Instance, SoundManager.Instance);
        // The second delegate throws when the hotel's assets are let go, which puts the failure in
        // the middle of the teardown.
        AssetManager.Instance.GetOrAddAssetPackage("Broken", 1001).Add("Broken", null).handle =
            AssetHandle.Start(() => 1, _ => throw new InvalidOperationException("broken"));
        Step();

        Switch(1002, save: true);

        // One error, naming the step that failed; the checks below show that the switch went on
        // regardless, with a new clock and the same sound manager, still playing.
        Assert.Contains("DestroyHotel", Assert.Single(Errors));
        Assert.Equal(1002, HotelData.HotelId);
        Assert.True(Coins < 123456);
        Assert.NotSame(clock, TimeSystem.Instance);
        Assert.Same(sound, SoundManager.Instance);
        Assert.True(sound.BgmSource.IsPlaying);
    }

    [Fact]
    public void An_offline_result_that_was_never_collected_is_paid_once_on_quitting()
    {
        StartGame();
        QuitAndReturn(TimeSpan.FromHours(1));
        StartGame();
        var owed = Coins + HotelData.Data.offlineData!.GetProfit;
        // Makes sure that something is owed; with no profit the last check would prove nothing.
        Assert.NotEqual(Coins, owed, 0);

        QuitAndReturn();
        StartGame();

        // Coming back can bring a new offline result, so it is counted in. A profit lost or paid
        // twice would move the sum away from what was owed, beyond the two coins allowed.
        Assert.InRange(Coins + (HotelData.Data.offlineData?.GetProfit ?? 0), owed - 2, owed + 2);
    }

    [Fact]
    public void Leaving_a_hotel_while_guests_are_on_their_way_raises_no_error()
    {
        StartGame();
        // Each round waits one frame more than the last, 0 to 4, so the guests are sent out at
        // different points of the change.
        for (var frames = 0; frames < 5; frames++)
        {
            Game.Instance.RestartHotel(true);
            Step(frames);
            // There may be no game, or one without its hotel, at this point of the change, and
            // then nobody can be sent out.
            if (Game.instance is { LoadStatus.HasLoadedHotel: true })
            {
                _ = HotelManager.Instance.SpawnWalkersMapPos(2);
                HotelManager.Instance.SpawnCarsMapPos(1);
            }

            StepUntil(() => Game.IsRunning);
            Run(0.2f);
        }

        Assert.Empty(Errors);
    }

    // The second request is a double click's, and must be ignored.
    private static void Switch(int hotelId, bool save)
    {
        Game.Instance.StartHotelRightNow(hotelId, save);
        // Differs from the first request in both arguments, so obeying it would show: hotel 2001
        // instead of 1002, or the coins saved that save: false must drop.
        Game.Instance.StartHotelRightNow(2001, true);
        StepUntil(() => Game.IsRunning && !GameLoading.HasInstance);
    }
}
