/*
 * Runs the engine on a headless host and checks what surrounds a game's own code: frames and
 * timers, the main thread, preferences, logs, settings, languages and sound. The base class has
 * started the engine before a test's body begins, so a test changes the surroundings, moves time
 * with Step and asserts. Restart stands for the next launch on the same data folder, so what one
 * run left on disk is what the following run finds.
 */
using R3;

namespace Larkspur.Engine.Tests.Hosting;

public sealed class HostingTests : EngineTest
{
    /// <summary>
    /// The host's clock moves by an hour before a single step. The frame's delta is cut to
    /// Time.MaxDelta, while the 30-minute timer follows the clock and has rung by the end of that
    /// step.
    /// </summary>
    [Fact]
    public void A_long_sleep_is_one_short_frame_but_real_timers_know_of_it()
    {
        var rang = false;
        Observable.Timer(TimeSpan.FromMinutes(30)).Subscribe(_ => rang = true);
        Host.Skip(TimeSpan.FromHours(1));
        Step();
        Assert.Equal((Time.MaxDelta, true), (Time.Delta, rang));
    }

    [Fact]
    public void No_frame_runs_while_the_game_is_minimised()
    {
        var notices = new List<bool>();
        App.PauseChanged += notices.Add;
        // The five steps after this must not count as frames, so the one step after the resume is
        // frame 1. PauseChanged tells both edges: true, then false.
        App.Minimise();
        Step(5);
        App.Post(AppNotice.Resumed);
        Step();
        Assert.Equal(1, Time.Frame);
        Assert.Equal([true, false], notices);
    }

    [Fact]
    public void An_awaited_task_goes_on_in_a_frame_on_the_main_thread()
    {
        var (work, resumedOn) = (new TaskCompletionSource(), 0);
        var context = SynchronizationContext.Current;
        // An await captures the context that is current when it is reached, so the engine's must
        // be in place before Await runs. Join makes sure the task is complete before the first
        // check: resumedOn is still 0, which shows that the continuation was queued and did not
        // run on the worker.
        Restart();
        _ = Await();
        var worker = new Thread(work.SetResult);
        worker.Start();
        worker.Join();
        Assert.Equal(0, resumedOn);

        Step();
        // Step attached the engine's context. The runner's own is put back, since no later step
        // would run what is posted to the engine's.
        SynchronizationContext.SetSynchronizationContext(context);
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);

        async Task Await()
        {
            await work.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void A_subscriber_that_sets_the_value_leaves_nobody_on_the_stale_one()
    {
        var (coins, shown) = (new Reactive<int>(5), new List<int>());
        // Setting 0 makes this subscriber set 100 while the 0 is still being given out. The second
        // subscriber hears 5 on subscribing and then just 100, because the nested change replaces
        // the 0 it has not yet been told.
        coins.Subscribe(amount => coins.Value = amount == 0 ? 100 : amount);
        coins.Subscribe(shown.Add);
        coins.Value = 0;
        Assert.Equal([5, 100], shown);
    }

    [Fact]
    public void Preferences_reach_the_disk_by_themselves_and_a_broken_file_gives_the_defaults()
    {
        Preferences.SetFloat("volume", 0.25f);
        Step();
        Restart();
        Assert.Equal(0.25f, Preferences.GetFloat("volume"));

        File.WriteAllText(Path.Combine(Host.DataDirectory, "preferences.json"), "{ \"volume\": ");
        Restart();
        Assert.False(Preferences.Has("volume"));

        // The damaged file is kept before the next change writes over it, and that is told once.
        Preferences.SetFloat("volume", 0.5f);
        Step();
        var copy = Assert.Single(Directory.GetFiles(Path.Combine(Host.DataDirectory, "Damaged")));
        Assert.Equal("{ \"volume\": ", File.ReadAllText(copy));
        Assert.Equal((true, false), (Preferences.TakeSetAside(), Preferences.TakeSetAside()));
    }

    [Fact]
    public void A_folder_in_the_preferences_place_gives_the_defaults_and_is_left_as_it_is()
    {
        var folder = Directory.CreateDirectory(Path.Combine(Host.DataDirectory, "preferences.json"));
        File.WriteAllText(Path.Combine(folder.FullName, "inner"), "kept");

        Restart();
        Preferences.SetFloat("volume", 0.5f);
        Step();

        Assert.False(Preferences.Has("music"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(folder.FullName, "inner")));
        Errors.Clear();
    }

    [Fact]
    public void The_log_of_the_run_before_is_kept_beside_the_new_one()
    {
        Log.Error("GuestController: no room");
        Restart();
        Log.Info("second run");
        Restart();

        var logs = Path.Combine(Host.DataDirectory, "logs");
        Assert.DoesNotContain("second run", File.ReadAllText(Path.Combine(logs, "game.log")));
        Assert.Contains("second run", File.ReadAllText(Path.Combine(logs, "game.previous.log")));
        Errors.Clear();
    }

    [Theory]
    [InlineData("{\n\"save\": oops }", "settings.json:2: ")]
    [InlineData("{ \"save\": { \"slots\": \"many\" } }", "save.slots must be a number")]
    public void Broken_settings_stop_the_start_and_say_where(string json, string problem)
    {
        // The content's own settings are valid; the bad text goes into the data folder's file. In
        // the first case the fault is on the second line, hence the 2 after the file name. The
        // second is well-formed JSON with text where a number belongs, so the message gives the
        // key's path.
        UseContent(("settings.json", "{ \"save\": { \"slots\": 1 } }"));
        File.WriteAllText(Path.Combine(Host.DataDirectory, "settings.json"), json);
        Assert.Contains(problem, Assert.Throws<ContentException>(() => Restart()).Message);
    }

    [Theory]
    [InlineData("https://example.org/privacy", 1), InlineData("mailto:desk@example.org", 1)]
    [InlineData("file:///bin/sh", 0), InlineData("calc.exe", 0)]
    public void Only_pages_and_mails_are_opened(string address, int opened)
    {
        App.OpenUrl(address);
        Assert.Equal(opened, Host.OpenedUrls.Count);
    }

    [Fact]
    public void A_translation_falls_back_on_the_source_and_a_missing_key_is_an_error()
    {
        UseContent(("strings/en/Desk.yaml", "Hello: 'Hello, {0}'\nBye: Bye"), ("strings/de/Desk.yaml", "Hello: 'Hallo, {0}'"));
        // There are no French strings, so fr is refused and de stays selected, as the greeting
        // then shows. Bye is missing in German and comes from English; Lost is in neither, so the
        // key itself is returned and one error is logged.
        Assert.Equal((true, false), (Locales.Select("de"), Locales.Select("fr")));
        Assert.Equal(["Hallo, Ada", "Bye", "Lost"],
            [Locales.Get("Desk", "Hello", "Ada"), Locales.Get("Desk", "Bye"), Locales.Get("Desk", "Lost")]);
        Assert.Single(Errors);
    }

    // What stands where the log goes was put there by someone else: the game starts without the file, and leaves it be.
    [Theory]
    [InlineData("logs"), InlineData("logs/game.log")]
    public void A_file_or_folder_in_the_logs_place_does_not_stop_the_start(string taken)
    {
        Runtime.Stop();
        var (logs, path) = (Path.Combine(Host.DataDirectory, "logs"), Path.Combine(Host.DataDirectory, taken));
        Directory.Delete(logs, recursive: true);
        if (taken == "logs")
            File.WriteAllText(path, "mine");
        else
            Directory.CreateDirectory(path);

        Restart();
        Step();
        Log.Error("still logged");

        // A single entry means that the restart and the step logged no error about the blocked
        // place, and that messages still reach listeners.
        Assert.Equal(["still logged"], Errors);
        Assert.True(taken == "logs" ? File.ReadAllText(path) == "mine" : Directory.Exists(path));
    }

    [Fact]
    public void A_players_settings_file_that_cannot_be_read_stops_the_start_with_its_name()
    {
        Runtime.Stop();

        // It exists for every process, and reading it from its start fails, whoever reads it.
        File.CreateSymbolicLink(Path.Combine(Host.DataDirectory, "settings.json"), "/proc/self/mem");

        var error = Assert.Throws<ContentException>(() => Restart());
        Assert.Contains("settings.json: cannot be read", error.Message);
    }

    // LC_ALL, LC_MESSAGES, LANG: an empty one counts as unset, as the system counts it.
    [Theory]
    [InlineData("", null, "ja_JP.UTF-8", "ja-JP"), InlineData(null, "", "zh_TW.UTF-8", "zh-TW")]
    [InlineData(null, "de_DE.UTF-8", "ja_JP.UTF-8", "de-DE"), InlineData(null, null, "pt_BR.ISO-8859-1@euro", "pt-BR")]
    [InlineData("C", null, "ja_JP.UTF-8", null), InlineData("", "", "C.UTF-8", null), InlineData(null, null, "POSIX", null)]
    [InlineData(null, null, null, null), InlineData("", "", "", null)]
    [InlineData("en_US:fr_FR", null, null, "en-US"), InlineData("x", null, "ja_JP.UTF-8", null)]
    [InlineData("a b", null, null, null)]
    public void The_systems_language_is_the_first_locale_variable_that_is_not_empty(
        string? all, string? messages, string? lang, string? culture)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        // The lookup is passed in, so the process's own environment is left alone. The first
        // non-empty variable decides even when it names no culture: C or x in LC_ALL gives null
        // although LANG says Japanese. pt_BR.ISO-8859-1@euro loses its encoding and modifier to
        // become pt-BR, and en_US:fr_FR gives its first entry.
        Assert.Equal(culture, SystemLocale.Read(name => variables[name])?.Name);
    }

    // The system's font lookup knows a language and its region, not its script: with "zh-Hans" it found the Japanese
    // forms of the ideographs.
    [Fact]
    public void Every_language_asks_the_systems_fonts_in_a_form_they_know()
    {
        Assert.Equal(["en", "ja", "zh-CN"], new[] { "en", "ja", "zh-Hans" }.Select(Fonts.SystemLanguage));
        Assert.All(Locales.Translated, locale => Assert.DoesNotMatch("-[A-Z][a-z]{3}(-|$)", Fonts.SystemLanguage(locale)));
    }

    [Fact]
    public void A_language_is_offered_only_where_a_font_has_more_than_the_names_it_keeps_in_the_source_letters()
    {
        UseContent(("strings/en/Desk.yaml", "Title: Larkspur"), ("strings/ja/Desk.yaml", "Title: Larkspur\nHello: ようこそ"),
            ("strings/de/Desk.yaml", "Title: Larkspur\nHello: Grüß Gott"));
        var installed = Fonts.Installed;
        // With no installed font to fall back on, the game's own fonts decide. Japanese has a
        // greeting they cannot draw, and the title it shares with English does not count for it;
        // the German letters are covered. A refused Select leaves en in place.
        Fonts.Installed = (_, _) => null;
        try
        {
            Assert.Equal(["en", "de"], Locales.Available);
            Assert.Equal((false, "en"), (Locales.Select("ja"), Locales.Selected));
        }
        finally
        {
            Fonts.Installed = installed;
        }

        using (FontsForEveryLanguage())
            Assert.Equal((true, "ja"), (Locales.Select("ja"), Locales.Selected));
    }

    [Fact]
    public void One_shots_overlap_without_clipping_and_a_muted_source_is_silent()
    {
        var (source, clip) = (new SceneObject("Sound").Add<AudioSource>(), new AudioClip("hum", 1, () => [0.6f, 0.6f]));
        SpinWait.SpinUntil(() => clip.Samples.IsCompleted);
        Mixer.HasListener = true;
        source.PlayOneShot(clip);
        source.PlayOneShot(clip);
        Mixer.HasListener = false;

        var heard = new float[2];
        Mixer.Mix(heard.AsSpan(0, 1));
        source.Mute = true;
        Mixer.Mix(heard.AsSpan(1));
        // Two shots of 0.6 would add up to 1.2, so the mix has to be louder than one shot alone
        // yet stay within 1. The second call mixed the next sample, after the mute.
        Assert.InRange(heard[0], 0.7f, 1);
        Assert.Equal(0, heard[1]);
    }
}
