/*
 * Reads the shipped config tables and reports files and rows that break the game's rules. Run
 * first checks the files themselves through TableFile, then loads the shared tables into
 * ConfigDb.db for the game-wide rules, then loads one finished hotel after another for the rules
 * of that hotel. Each load replaces the one before, so the order of loading decides which rows a
 * rule sees. Under names the subject of a group of rules, and Require puts that subject before
 * each problem.
 */
namespace Larkspur.Playtest.Checks.Tables;

/// <summary>The rules among the tables' rows. A table that parses but breaks one of them fails silently in play.</summary>
public sealed partial class TablesCheck : IContentCheck
{
    private const int FirstHotel = 1001;

    private Findings _findings = null!;
    /// <summary>
    /// Under sets this and does not put it back, so a nested Under would leave its own subject on
    /// the outer group's later problems.
    /// </summary>
    private string _subject = "";

    public void Run(Findings findings)
    {
        _findings = findings;
        Under("Tables", CheckFiles);
        if (!Load(0))
            return;

        Action[] gameRules =
        [
            CheckGame, CheckMaps, CheckPeople, CheckVariables, CheckGuides, CheckBag, CheckManagers, CheckPets,
            CheckAchievements, CheckActivities, CheckCheckIn, CheckLuckyDraw, CheckJigsaws,
        ];
        foreach (var rules in gameRules)
            Under("Tables", rules);
        // Load runs inside the lazy filter, so a hotel's tables are put in place just before its
        // own rules run. Making a list of the query first would load every hotel up front and
        // leave the last one's tables for all of them. A hotel that fails to load is skipped.
        foreach (var map in ConfigMap.FindAll().Where(map => !map.WIP && Load(map.id)))
        {
            foreach (var rules in (Action<ConfigMap.Data>[])[CheckHotel, CheckRooms, CheckItems, CheckAds, CheckQuests])
                Under($"Hotel {map.id}", () => rules(map));
        }
    }

    /// <summary>
    /// Reads the number as HHMMSS: 235959 passes, but 126000 fails, since 126000 / 100 % 100 gives
    /// 60 minutes.
    /// </summary>
    private static bool IsTimeOfDay(int timeId) => timeId is >= 0 and < 240000 && timeId / 100 % 100 < 60 && timeId % 100 < 60;

    private static bool AreUnique<T>(IEnumerable<T> values) =>
        values.CountBy(value => (object)value!).All(count => count.Value == 1);

    /// <summary>
    /// An empty list or one of zeros sums to 0 and fails, as nothing could be drawn from it.
    /// Weights 0 and 5 pass; -1 and 5 do not.
    /// </summary>
    private static bool CanBePicked<T>(IEnumerable<T> weights) where T : IWeight =>
        weights.All(entry => entry.GetWeight >= 0) && weights.Sum(entry => entry.GetWeight) > 0;

    private bool Load(int hotelId)
    {
        var loaded = false;
        // The constructor runs before either assignment, so if it throws, ConfigDb.db keeps the
        // earlier tables and loaded stays false.
        Under("Tables", () => (ConfigDb.db, loaded) = (new ShippedTables(hotelId), true));
        return loaded;
    }

    private void Under(string subject, Action rules)
    {
        _subject = subject;
        _findings.Try(subject, rules);
    }

    private void Require(bool holds, string problem) => _findings.Require(holds, $"{_subject}: {problem}");

    private void CheckFiles()
    {
        var files = TableFile.All.ToList();
        // Translation paths count only for localized tables, so a translation of any other table
        // is reported as a stray.
        var known = files.Select(file => file.Path)
            .Concat(files.Where(file => file.Flags.localized)
                .SelectMany(file => Locales.Translated.Select(file.TranslationPath)));
        foreach (var stray in Content.Files("tables", "*").Except(known))
            Require(false, $"{stray} is neither a table nor a translation of one");

        foreach (var file in files)
        {
            Require(file.Flags.split == (file.HotelId != 0),
                $"{file.Path} belongs in {(file.Flags.split ? "a hotel's" : "the top")} folder");
            foreach (var locale in Locales.Translated)
                _findings.Try(file.Path, () => CheckIds(file, file.Read(locale)));
            if (file.Flags.localized)
            {
                _findings.Try(file.Path, () => CheckSourceWords(file));
                // The source is left out because, compared with itself, each of its texts would
                // look untranslated.
                foreach (var locale in Locales.Translated.Where(locale => locale != Locales.Source))
                    _findings.Try(file.Path, () => CheckTranslation(file, locale));
            }
        }

        // Read from the file, as nothing has been loaded into ConfigDb yet when this runs. Without
        // a map table, split tables are asked for no hotel at all.
        var maps = files.Find(file => file.Table == typeof(ConfigMap))?.Read() as ConfigMap;
        foreach (var table in ConfigSource.Tables)
        {
            var split = table.GetCustomAttributes(false).OfType<ConfigAttribute>().Single().split;
            foreach (var hotelId in split ? maps?.data.Where(map => !map.WIP).Select(map => map.id) ?? [] : [0])
            {
                Require(files.Count(file => file.Table == table && file.HotelId == hotelId) == 1,
                    $"{table.Name} needs one file ({hotelId})");
            }
        }
    }

    private void CheckIds(TableFile file, ConfigSource table)
    {
        var rows = (IEnumerable<IConfigData>)file.Table.GetField(nameof(ConfigGame.data))!.GetValue(table)!;
        Require(rows.Any(), $"{file.Path} has no rows");
        // Gives one finding for each repeated id, however many rows share it.
        foreach (var (id, _) in rows.CountBy(row => row.GetId).Where(count => count.Value > 1))
            Require(false, $"{file.Path} has the id {id} twice");
    }

    private void CheckGame()
    {
        var game = ConfigGame.Config;
        Require(game.startStageId == FirstHotel, $"the first hotel must be {FirstHotel}");
        Require(new[] { game.sleepTime, game.getUpTime, game.checkOutTime }.All(IsTimeOfDay),
            "Game has a time that is no HHMMSS");
        // Compares the HHMMSS numbers directly: sleeping at 10000 and rising at 70000 passes, but
        // sleeping at 230000 does not.
        Require(game.sleepTime < game.getUpTime, "guests must go to sleep after midnight and before they get up");
        Require(game is { guestLoopTime: > 0, springRounds: > 0 }, "guestLoopTime and springRounds must be above 0");
        Require(game is { guestWaitTime: > 120, sponsorTime: > 1200 },
            "guestWaitTime and sponsorTime are game seconds, 120 to a real one");
        Require(CanBePicked(game.sponsorWeight) && game.sponsorWeight.All(range => range.min <= range.max),
            "sponsorWeight is unusable");
    }

    private void CheckMaps()
    {
        var maps = ConfigMap.FindAll();
        Require(ConfigMap.FindOfId(FirstHotel) is { openStar: 0, mapType: MapType.Standard }, "the first hotel must be open");
        Require(maps.Count(map => map.IsActivity) == 1, "there must be one event hotel");
        foreach (var map in maps)
        {
            // An ordinary map counts the finished standard hotels with lower ids, and the event
            // hotel counts them all. With standard hotels 1001, 1002 and 1003, the last has two
            // before it and may ask for up to 2 * MaxStarLevel stars.
            var earlier =
                maps.Count(other => other is { mapType: MapType.Standard, WIP: false } && (map.IsActivity || other.id < map.id));
            Require(map.id >= FirstHotel && Enum.IsDefined(map.mapType),
                $"map {map.id} needs a type and an id from {FirstHotel} up");
            Require(map.openStar <= earlier * ConfigMap.MaxStarLevel,
                $"map {map.id} asks for more stars than can be had before it");
            _findings.RequireAddress(AssetHelper.HotelIcon(map.id), $"Map {map.id}");
        }
    }

    private void CheckPeople()
    {
        ItemType[] usedItems = [ItemType.Tv, ItemType.Toilet, ItemType.Bathtub, ItemType.Basin];
        foreach (var action in usedItems.Select(item => item.ToActionType()).Concat([ActionType.Idle, ActionType.Sleep]))
            Require(ConfigAction.FindAll().Any(row => row.actionId == action), $"Action has no row for {action}");
        foreach (var guest in ConfigGuest.FindAll())
        {
            _findings.RequireAddress(AssetHelper.GuestModel1Prefab(guest.model1), $"Guest {guest.id}");
            _findings.RequireAddress(AssetHelper.GuestModel2Prefab(guest.model2), $"Guest {guest.id}");
        }
        foreach (var car in ConfigCar.FindAll())
            _findings.RequireAddress(AssetHelper.CarModelPrefab(car.model), $"Car {car.id}");
    }
}
