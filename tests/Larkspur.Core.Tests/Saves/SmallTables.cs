/*
 * Holds the whole game configuration in memory, small enough to work out expected values by hand.
 * Each kind of table appears once in one list, and the two Find methods search that list by type
 * and then by row id. The helpers at the end build the rows that repeat. Tests rely on these
 * numbers, for instance 1000 start coins, a 400 coin room and a 200 coin bed level, so changing
 * one changes expectations elsewhere.
 */
namespace Larkspur.Core.Tests.Saves;

/// <summary>
/// A hotel of five rooms and a team of three, with round numbers. Hotels 1001 and 1002 are alike; 2001 is an event.
/// </summary>
internal sealed class SmallTables : IConfigDb
{
    /// <summary>
    /// Room ids, which also name the room files. Some equal hotel ids: 1001 is both a hotel and its
    /// single room, and 2001 both the event hotel and the dining room.
    /// </summary>
    public const int SingleRoom = 1001, DoubleRoom = 1002, Dining = 2001, Parking = 4001, Power = 5001;
    /// <summary>
    /// Ids count within their own table, so Chef 1 has nothing to do with employee, toy or pet 1.
    /// </summary>
    public const int Chef = 1, Scholar = 2, NightPorter = 101, Biscuit = 21, Ledger = 11;

    /// <summary>
    /// Times of day are numbers read as hours, minutes and seconds: 110000 is 11:00:00, and 80000
    /// to 100000 runs from 08:00 to 10:00. Fields left out keep their defaults, so item 200 has
    /// level 0.
    /// </summary>
    private readonly List<ConfigSource> _tables =
    [
        new ConfigGame { data = [new() { startStageId = 1001, checkOutTime = 110000, guestTime2 = 200000 }] },
        new ConfigMap { data = [Map(1001, MapType.Standard), Map(1002, MapType.Standard), Map(2001, MapType.Activity)] },
        new ConfigHotel { data = [Hotel(1001), Hotel(1002), Hotel(2001)] },
        new ConfigActivity { data = [new() { id = 1, mapId = 2001, baseTime = "01/04/2026 00:00:00" }] },
        new ConfigRoom
        {
            data =
            [
                new() { id = SingleRoom, roomType = RoomType.GuestRoom, level = RoomLevel.SingleRoom, size = 1, gain = 20 },
                new()
                {
                    id = DoubleRoom, roomType = RoomType.GuestRoom, level = RoomLevel.DoubleRoom, size = 2,
                    buildPrice = 400, power = 4,
                },
                new()
                {
                    id = Dining, roomType = RoomType.DiningRoom, size = 1, gain = 100, time = 20,
                    openTime = 80000, closeTime = 100000,
                },
                new() { id = Parking, roomType = RoomType.ParkingRoom, gain = 5 },
                new() { id = Power, roomType = RoomType.PowerRoom },
                new() { id = 9001, roomType = RoomType.EntertainingRoom },
            ],
        },
        new ConfigItem
        {
            data =
            [
                new()
                {
                    // Beds form a chain through nextLevelId: 101 to 102 for 200, 102 to 103 for
                    // 400, and 103 ends it by naming no next level. Item 200 goes to 201 in the
                    // same way, but for 5 gems.
                    id = 101, itemType = ItemType.Bed, level = 1, nextLevelId = 102, levelUpCost = 200, gainType = GainType.Money,
                },
                new() { id = 102, itemType = ItemType.Bed, level = 2, nextLevelId = 103, levelUpCost = 400, powerCost = 2 },
                new() { id = 103, itemType = ItemType.Bed, level = 3, powerCost = 20 },
                new() { id = 200, nextLevelId = 201, costType = PlayerItemType.Gems, levelUpCost = 5 },
                new() { id = 201, level = 1, costType = PlayerItemType.Gems, powerCost = 3 },
                new() { id = 401, itemType = ItemType.ParkingSlot, level = 1 },
                new() { id = 501, itemType = ItemType.Engine, level = 1, gainType = GainType.Power, gain = 10 },
            ],
        },
        new ConfigEmployee { data = [Cook(1), Cook(2)] },
        new ConfigAd { data = [new() { id = 1, type = AdType.Newspaper, flow = 25, price = 50, hourCost = 1 }] },
        new ConfigQuest { data = [] },
        new ConfigAchievement { data = [] },
        new ConfigCheckIn { data = [] },
        new ConfigGuest { data = [new() { id = 1 }] },
        new ConfigCar { data = [new() { id = 1 }] },
        new ConfigJigsaw { data = [new() { id = 1, mapId = 1001, width = 2, height = 2 }] },
        new ConfigToy
        {
            data =
            [
                new() { id = 1, startQuantity = 1, maxQuantity = 2, costType = PlayerItemType.Gems, price = 3 },
                new() { id = 2, startQuantity = 1 },
            ],
        },
        new ConfigBagItem
        {
            data =
            [
                new() { id = Biscuit, itemType = PlayerItemType.PetFood, effectValue = 30 },
                new()
                {
                    id = Ledger, itemType = PlayerItemType.TrainImprover, effectType = (int)OpStatsType.Finance, effectValue = 4,
                },
            ],
        },
        new ConfigOperator
        {
            data =
            [
                new()
                {
                    // skillId1 names a row of ConfigSkill below: Chef's 1 is a CoinBonus with
                    // scene 2000, and NightPorter's 2 is AddOfflineTime. Scholar has no skill.
                    id = Chef, type = OperatorType.Standard, maxQuality = 2, skillId1 = 1, skillValue1 = 0.1f,
                    finance = 50, iq = 50, efficiency = 50, strategy = 50, manage = 40, financeFactor = 2, strategyFactor = 4,
                },
                new() { id = Scholar, type = OperatorType.Standard, maxQuality = 1, iq = 50, iqFactor = 2 },
                new() { id = NightPorter, type = OperatorType.Special, skillId1 = 2, skillValue1 = 1.5f },
            ],
        },
        new ConfigSkill
        {
            data =
            [
                new() { id = 1, type = SkillType.CoinBonus, scene = 2000 },
                new() { id = 2, type = SkillType.AddOfflineTime },
            ],
        },
        new ConfigPetSkill { data = [new() { id = 1, type = SkillType.CoinBonus, scene = 2000, weight = 1 }] },
        new ConfigPet
        {
            data = [new() { id = 1, nextId = 2 }, new() { id = 2 }],
            petIdentifyWeight = Always(50),
            petOpenMindWeight = Always(100),
            petGoOutWeight = Always(10),
        },
        new ConfigSchool
        {
            data =
            [
                new() { id = 1, trainingTime = 30, trainingImprove = 10 },
                new() { id = 2, unlockType = SchoolUnlockType.Gems },
            ],
        },
        new ConfigVariable
        {
            data =
            [
                Row(3, "10 2 8 10"), Row(4, "2 10 25"), Row(5, "1 50 0"), Row(6, "2 80 0.05"), Row(12, "30"), Row(13, "5"),
                Row(14, "2 7 10 10"), Row(15, "1 0.1 20 1"), Row(16, "4 8 12 2"), Row(17, "1 2 40 10"), Row(18, "1 1 1"),
                Row(19, "10 25 60"), Row(20, "2 200"),
            ],
        },
    ];

    /// <summary>
    /// The id is ignored, so every hotel reads the same tables. The first table of the asked type
    /// wins, which means a second one of that type would never be found; a type not listed gives
    /// null.
    /// </summary>
    public TConfig? FindConfigFile<TConfig>(int id) where TConfig : ConfigSource => _tables.OfType<TConfig>().FirstOrDefault();

    /// <summary>
    /// The -1 is only a filler, as the file lookup does not use it. Without a table of that type
    /// the result is null and Find is not called.
    /// </summary>
    public TData? FindConfigData<TConfig, TData>(int id)
        where TConfig : ConfigSource<TData>
        where TData : class, IConfigData => FindConfigFile<TConfig>(-1)?.Find(id, false);

    /// <summary>
    /// A single entry whose min equals its max leaves a weighted draw no choice, so pet results do
    /// not depend on chance: 50, 100 or 10 each time.
    /// </summary>
    private static MinMaxWeight[] Always(float value) => [new() { weight = 1, min = value, max = value }];

    private static ConfigMap.Data Map(int id, MapType type) => new() { id = id, mapType = type };

    /// <summary>
    /// Both cooks belong to hotel 1001 and its dining room. The hireCost of 30 is part of the coin
    /// sums in SavingTests.
    /// </summary>
    private static ConfigEmployee.Data Cook(int id) =>
        new() { id = id, map = 1001, scene = Dining, hireCost = 30, salary = 50, serve = 1 };

    private static ConfigVariable.Data Row(int id, string text)
    {
        // Three added spaces guarantee four cells, so a short row cannot run past the end. "30"
        // splits into 30 and three empty cells; "10 2 8 10" gives its four values, and the empty
        // cells after them are not read.
        var cells = $"{text}   ".Split(' ');
        return new() { id = id, data1 = cells[0], data2 = cells[1], data3 = cells[2], data4 = cells[3] };
    }

    /// <summary>
    /// Builds new lists on each call, so a test can reorder the rooms of one hotel without touching
    /// the others.
    /// </summary>
    private static ConfigHotel.Data Hotel(int id) => new()
    {
        id = id,
        money = 1000,
        startTime = 90000,
        guestTraffic = 100,
        rooms =
        [
            new()
            {
                // Places 1 and 2 are what Bed and GemItem in SaveTest look for. The double room
                // below is the one that starts locked, so that tests can build it.
                id = SingleRoom, roomType = RoomType.GuestRoom,
                items = [new() { locateId = 1, id = 101 }, new() { locateId = 2, id = 200 }],
            },
            new()
            {
                id = DoubleRoom, roomType = RoomType.GuestRoom, unlocked = false, items = [new() { locateId = 1, id = 200 }],
            },
            new() { id = Dining, roomType = RoomType.DiningRoom },
            new() { id = Parking, roomType = RoomType.ParkingRoom, items = [new() { locateId = 1, id = 401 }] },
            new() { id = Power, roomType = RoomType.PowerRoom, items = [new() { locateId = 1, id = 501 }] },
        ],
    };
}
