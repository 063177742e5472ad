/*
 * Tests the names that the shell looks up at run time: texts, sprites and sounds directly, then
 * the start, the preloaded templates, the screens and the remote defaults. Each of those four runs
 * in its own Try, so an exception ends that part alone and is listed as a finding. The screens are
 * judged by the order of their canvases, which OrderOf reads from the prototypes.
 */
using System.Globalization;

namespace Larkspur.Playtest.Checks;

/// <summary>
/// What the start-up, the main screen and the platform ask for by name is there, and every screen can be stacked.
/// </summary>
public sealed class ShellCheck : IContentCheck
{
    /// <summary>
    /// What follows this prefix in an address is the screen's name, which CheckScreens holds
    /// against the controller's uiName.
    /// </summary>
    private const string ScreenPrefix = "Prefab/UI/Controller/";

    private static readonly string[] PreloadLabels = ["Preload", "Fx", "UI"];

    /// <summary>
    /// Looked up by template name among the preloaded ones, not by address, so a name here must
    /// match its template's exactly.
    /// </summary>
    private static readonly string[] Effects =
        ["click", "great", "jinbibaozha01", "ui_bloom01", "bloom01", "act_smoke", "water_smoke", "coin_blast_01"];

    /// <summary>
    /// String table to the keys it must hold. The range starts at 2 and counts ten, so it asks for
    /// RoomTypeName/2 up to RoomTypeName/11.
    /// </summary>
    private static readonly Dictionary<string, string[]> Texts = new()
    {
        ["BuiltInTable"] =
        [
            "Initialize", "CheckUpgrade", "UpdateCatalog", "GetDownloadSize", "DownloadResources", "CompleteResources",
            "InitializeSDK", "LoadingSDK", "ConnectServer", "InitializeMap", "LoadSharedResources", "LoadMapResources",
            "LoadDatabase", "LoadMapData", "LoadMapScene", "BuildMap", "MapStart", "PrivacyUrl",
        ],
        ["Exception"] = ["NoMoreGold", "NoMoreGems", "NoMorePower", "ConfigError", "DataError"],
        ["UIString"] =
        [
            "Day", "Hour", "Minute", "Second", "Coin", "Gems", "Dollar", "No.", "AdNotReadyYet", "NewVersion", "Video/Double",
            "TargetReward",
            "Rent/PowerReturn", "Rent/ItemReturn", .. Enumerable.Range(2, 10).Select(type => $"RoomTypeName/{type}"),
        ],
        ["UIRoom"] = ["SingleRoom", "DoubleRoom", "VipRoom"],
        ["UIQuest"] = ["Reward"],
        ["UIOffline"] = ["YourOfflineTime"],
        ["UISdk"] = ["Auth/Linked"],
    };

    public void Run(Findings findings)
    {
        foreach (var (table, keys) in Texts)
            Array.ForEach(keys, key => findings.RequireText(table, key, "The shell"));
        // The sprites are named after the members of AuthType, so a new member needs a sprite of
        // the same name in the atlas.
        foreach (var sprite in Enum.GetNames<AuthType>().Concat(["RedDot", "coin", "gems"]))
            findings.RequireAddress(AssetHelper.UIAtlas(sprite), "The shell");

        // A sound that is not there plays as silence, without a word in the log.
        string[] sounds = [SoundManager.Click, SoundManager.Coin, SoundManager.Ding, SoundManager.Gold, SoundManager.LevelUp,
            "Sfx_Great", SoundManager.Music];
        foreach (var sound in sounds)
            findings.RequireAddress(AssetHelper.AudioFile(sound), "The sound manager");

        findings.Try("The start", () => CheckSurvivors(findings));
        findings.Try("The preloaded templates", () => CheckPreloads(findings));
        findings.Try("The screens", () => CheckScreens(findings));
        findings.Try("remote-config.json", () => CheckRemoteDefaults(findings));
    }

    // A hotel's scene replaces all that does not survive it: the root, and the loading screen that waits for the scene.
    private static void CheckSurvivors(Findings findings)
    {
        // The pattern fails on a missing Game as well as on one whose flag is off, so both give
        // the same finding.
        findings.Require(Content.Load<Template>("Scenes/Start").Prototype.FindInChildren<Game>() is { dontDestroyOnLoad: true },
            "Scenes/Start: its Game must survive the loading of a scene");
        findings.Require(Content.Load<Template>(GameLoading.File).Prototype
            .FindInChildren<GameLoading>() is { dontDestroyOnLoad: true },
            $"{GameLoading.File}: the loading screen must survive the loading of a scene");
    }

    private static void CheckPreloads(Findings findings)
    {
        // Grouped by name, since a lookup keeps twins where a dictionary would throw. Nothing is
        // made distinct first, so a template found under two of the labels counts as twins too.
        var byName = PreloadLabels.SelectMany(Content.Locate<Template>)
            .Select(location => Content.Load<Template>(location.Address))
            .ToLookup(template => template.Name);
        foreach (var twins in byName.Where(templates => templates.Count() > 1))
            findings.Add($"\"{twins.Key}\" is preloaded twice, which stops the filing of the rest");
        foreach (var name in (string[])["explode_01", "AgentHUD"])
            findings.Require(byName.Contains(name), $"\"{name}\" is not preloaded");
        // A lookup gives an empty group for an unknown name, so a missing burst fails here instead
        // of throwing. The list pattern wants at least one entry in amount, the first of them 1 or
        // more.
        findings.Require(byName["explode_01"].FirstOrDefault()?.Prototype.Get<Exploder>() is { amount: [>= 1, ..] },
            "The burst \"explode_01\" must fly at least one piece, or the bar never hears that its coins arrived");
        // Loaded by its address and not taken from the lookup, so this asks only for the lifetime,
        // not for preloading.
        findings.Require(Content.Load<Template>(UIMoneyPop.AssetPath).Prototype.Get<FxActor>() is { lifeTime.lifeTime: > 0 },
            $"\"{UIMoneyPop.AssetPath}\" needs an FxActor with a lifetime, to be pooled");
        foreach (var name in Effects)
        {
            findings.Require(byName[name].FirstOrDefault()?.Prototype.Get<FxActor>() is { lifeTime.lifeTime: > 0 },
                $"The effect \"{name}\" must be preloaded, with an FxActor that has a lifetime");
        }
    }

    /// <summary>
    /// A screen's order may equal the main screen's but must stay below the message box's: with 10
    /// and 50, the orders 10 to 49 pass. The screens exempted by name at the end skip only this
    /// test and still go through those before it.
    /// </summary>
    private static void CheckScreens(Findings findings)
    {
        // Read before the loop, as every screen is measured against these two. If either has no
        // canvas, OrderOf throws and no screen is checked until that is mended.
        var (main, message) = (OrderOf(ScreenPrefix + nameof(UIMain)), OrderOf(ScreenPrefix + nameof(UIMessage)));
        findings.Require(OrderOf(GameLoading.File) < message, "The message box must lie over the loading screen");
        foreach (var address in Content.Locations.Select(location => location.Address).Where(a => a.StartsWith(ScreenPrefix)))
        {
            // The event hotel's main screen is opened under the ordinary one's name.
            var name = address[ScreenPrefix.Length..].Replace("_Activity", "");
            // The name is cut from the address: "Prefab/UI/Controller/UIMain_Activity" gives
            // "UIMain", which its controller must carry.
            var root = Content.Load<Template>(address).Prototype;
            var screen = root.FindInChildren<UIController>(includeInactive: true);
            // With no controller the name compared is null, so this reports it, and the two
            // animation tests below do not match.
            findings.Require(screen?.uiName == name,
                $"{address}: it needs a controller whose uiName is {name}, or it cannot close");
            // A panel or blocker that is already assigned needs no search; only an empty one must
            // be found by the name of its child.
            if (screen is { anim: { enable: true, panel: null } })
                findings.Require(screen.SceneObject.Find("Panel") is not null, $"{address}: it is animated, but has no Panel");
            if (screen is { anim: { enable: true, useFade: true, blocker: null } })
            {
                findings.Require(screen.SceneObject.Find("Blocker")?.Get<Image>() is not null,
                    $"{address}: it fades its backdrop, but has no Blocker image");
            }

            // The tutorial points at the message box's buttons too, so it lies over it like the spinner.
            findings.Require(name is nameof(UIMain) or nameof(UIMessage) or nameof(UILoading) or nameof(UINovice)
                || (OrderOf(address) >= main && OrderOf(address) < message),
                $"{address}: its canvas must lie between the main screen and the message box");
        }
    }

    private static void CheckRemoteDefaults(Findings findings)
    {
        // ToDictionary throws on a repeated key, which the surrounding Try turns into a finding.
        var values = new Services.Cloud.FileRemoteConfig("").Values.ToDictionary(value => value.Key);
        // Gives null only for a key that is left out or a text that is itself null. A value of
        // another kind comes back as a note in brackets, so it is not taken for an absent one and
        // the finding still appears.
        string? Text(string key) => values.TryGetValue(key, out var value)
            ? value.Kind == RemoteKind.Text ? value.Text : $"({value.Kind}, no text)"
            : null;
        findings.Require(values.ContainsKey(CloudSdk.RemoteConfigKeyLuckyDraw), "remote-config.json leaves the lucky draw off");
        findings.Require(Text(CloudSdk.RemoteConfigKeyVersion) == App.Version,
            $"remote-config.json must give the version {App.Version}");
        findings.Require(Text(CloudSdk.RemoteConfigKeyAnnouncement) is null or "",
            "remote-config.json must ship no announcement, which would show at every load");
        findings.Require(!values.TryGetValue(CloudSdk.RemoteConfigKeySyncDisable, out var sync) || sync.Boolean == false,
            "remote-config.json must not switch the cloud copy off: sync_disable is false or left out");
        // An absent key passes, as the pattern then binds no text. The invariant culture makes the
        // result the same whatever the machine's region.
        findings.Require(Text(CloudSdk.RemoteConfigKeyActivityBaseTime) is not { } start
                || DateTime.TryParse(start, CultureInfo.InvariantCulture, out _),
            "remote-config.json must leave activity_base_time out or give a date");
    }

    /// <summary>
    /// Takes the first canvas found, inactive ones included, as a screen's prototype may hold it
    /// switched off. A screen without one throws, which ends CheckScreens at that point.
    /// </summary>
    private static int OrderOf(string address) =>
        Content.Load<Template>(address).Prototype.FindInChildren<Canvas>(includeInactive: true)?.Order
        ?? throw new ContentException(address, 0, "a screen needs a canvas");
}
