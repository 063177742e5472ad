using System.Globalization;

namespace Larkspur.Services;

/// <summary>Brings the game up on a started engine, the same way for the window and for the playtests.</summary>
public static class Startup
{
    /// <summary>
    /// Begins on spare cores what the start would otherwise wait for: the loading screen's pictures, the dictionary that
    /// breaks the lines of the system's language if it is Chinese or Japanese, and how the preferences, the settings and
    /// the saved records are read and written, which the serializer works out on first use. It needs no engine, so a
    /// start does it before anything else, once the system's culture is known.
    /// </summary>
    public static void Prepare()
    {
        WarmUp.FirstPictures();
        if (Game.LocaleOfSystem(CultureInfo.CurrentUICulture.Name) is var locale and not Locales.Source)
            WarmUp.Also([() => WordBreaks.Prepare(locale)]);
        Type[] settings = [typeof(PlatformSettings), typeof(StandInSettings), typeof(SaveSettings)];
        // Lazily, so that even finding the record classes is done on the other thread.
        WarmUp.Also(settings.Select(Job(Settings.Prepare)).Prepend(Preferences.Prepare)
            .Concat(SaveSystem.RecordTypes.Select(Job(Json.Prepare))));

        static Func<Type, Action> Job(Action<Type> prepare) => type => () => prepare(type);
    }

    public static void Run()
    {
        PlatformServices.Current = CreateLocalServices();
        CloudSdk.InitializeOnLoad();
        Content.LoadScene("Scenes/Start");
    }

    /// <summary>Stand-ins for every outside service. They work from files on this machine, and nothing leaves it.</summary>
    public static PlatformServices CreateLocalServices(DeviceKind device = DeviceKind.Desktop)
    {
        var platform = Settings.Section<PlatformSettings>("platform");
        var local = Settings.Section<StandInSettings>("standIns");
        var cloudFile = Path.Combine(App.DataDirectory, local.cloudFile);
        if (SqliteFile.SetAsideIfDamaged(cloudFile, Path.Combine(App.DataDirectory, "Damaged")) is not null)
            SaveNotices.Tell(SaveNotices.CloudSetAside);
        var deviceId = Path.GetFullPath(App.DataDirectory);
        var identity = local.identity is "" ? Environment.UserName : local.identity;
        var auth = new LocalAuthService(cloudFile, deviceId, platform, Path.Combine(App.DataDirectory, SavePath.SaveFolder));
        var database = new SqliteCloudDatabase(cloudFile, deviceId, () => auth.CurrentUser?.Id);
        var events = new EventLog(Path.Combine(App.DataDirectory, "logs", "events.log"));

        // The game's last save goes to the cloud from its own quit handler, so the file closes after all of those.
        App.Quitting += () => App.Quit += () =>
        {
            database.Dispose();
            auth.Dispose();
        };

        return new PlatformServices
        {
            Device = device,
            Settings = platform,
            Auth = auth,
            Database = database,
            RemoteConfig = new FileRemoteConfig(Path.Combine(App.DataDirectory, local.remoteConfigFile)),
            GamesService = new LocalGamesService(identity),
            SocialNetwork = new LocalSocialNetwork(identity),
            IosGames = new LocalIosGames(identity, platform.iosGamesProviderId),
            AppleSignIn = new LocalAppleSignIn(identity) { IsSupported = device == DeviceKind.IPhone },
            Analytics = new LocalAnalytics(events),
            Attribution = new LocalAttribution(events),
            InstallTracker = new LocalInstallTracker(events),
            Mediation = new LocalVideoMediation(local.videoSeconds),
            AdNetwork = new LocalAdNetwork(local.videoSeconds),
        };
    }
}
