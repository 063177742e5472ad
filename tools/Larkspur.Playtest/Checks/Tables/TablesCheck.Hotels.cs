/*
 * Follows one hotel from its layout row to the room, item, employee and car rows it names, and
 * tests that they fit together both as the hotel starts and when it is fully built. CheckHotel
 * judges the whole, CheckRooms takes each room through CheckRoom and its helpers, and CheckItems
 * goes over the item rows. ChainOf turns a layout item into its run of levels; FirstRowsOf and
 * TopRowsOf take the two ends, so that the same sums serve both stages. The lookups answer for the
 * loaded hotel, which must therefore be in place first. The field _subject names what is under
 * test, and CheckItems overwrites it row by row.
 */
namespace Larkspur.Playtest.Checks.Tables;

// The tables of the hotel that is loaded. What they must share with its plan is in HotelPlansCheck.
public sealed partial class TablesCheck
{
    /// <summary>Up to here a float counts whole coins exactly, so that the fifth star can be reached.</summary>
    private const int MostCoins = 1 << 24;

    /// <summary>
    /// Both ends of each range are allowed. The first pair counts the items in a furnished room,
    /// the second the levels of an item bought with coins.
    /// </summary>
    private const int MinItems = 6, MaxItems = 14, MinLevels = 5, MaxLevels = 10;

    /// <summary>
    /// Looked up anew on each use, so it follows the tables that are loaded. It throws if the Hotel
    /// table is empty.
    /// </summary>
    private static ConfigHotel.Data Layout => ConfigHotel.FindAll()[0];

    /// <summary>
    /// Starts at the row the layout names, whatever its level, and follows Next. The limit on steps
    /// also ends a chain that loops back on itself. If the first row is missing nothing is yielded,
    /// and callers that take First, Last or chain[0] would throw.
    /// </summary>
    private static IEnumerable<ConfigItem.Data> ChainOf(ConfigHotel.NewItem item)
    {
        var row = ConfigItem.FindOfId(item.id);
        for (var step = 0; row is not null && step < ConfigItem.MaxChainLength; step++, row = row.Next)
            yield return row;
    }

    private static IEnumerable<ConfigItem.Data> FirstRowsOf(ConfigHotel.NewRoom room) =>
        room.items.Select(item => ChainOf(item).First());

    /// <summary>
    /// Gains are totals, as CheckItems demands, so the last row alone gives an item's full effect
    /// and the levels need no adding up.
    /// </summary>
    private static IEnumerable<ConfigItem.Data> TopRowsOf(ConfigHotel.NewRoom room) =>
        room.items.Select(item => ChainOf(item).Last());

    /// <summary>
    /// Gives 0 when no row has this type, which CheckRoom reads as nothing saved.
    /// </summary>
    private static float GainOf(IEnumerable<ConfigItem.Data> rows, GainType type) =>
        rows.Where(row => row.gainType == type).Sum(row => row.gain);

    /// <summary>
    /// Looks at first rows only, which is enough because CheckItems keeps the type the same along a
    /// chain. A locked item counts as present.
    /// </summary>
    private static bool Has(ConfigHotel.NewRoom room, ItemType type) => FirstRowsOf(room).Any(row => row.itemType == type);

    private void CheckHotel(ConfigMap.Data map)
    {
        var hotel = Layout;
        Require(hotel.id == map.id, "the Hotel row has another hotel's id");
        Require(new[] { hotel.startTime, hotel.openTime, hotel.closeTime }.All(IsTimeOfDay), "a time is no HHMMSS");
        // HHMMSS numbers sort as the times do, so they compare without conversion: 93000 is below
        // 220000.
        Require(hotel.openTime < hotel.closeTime, "it must open before it closes");
        Require(hotel.guestTraffic == 100, "traffic starts at 100");
        Require(CanBePicked(hotel.guestArriveWeight) && hotel.guestArriveWeight.All(way => way.value is 1 or 2),
            "guests walk (1) or drive (2)");
        Require(CanBePicked(hotel.guestSizeWeight), "no group size can be drawn");
        _findings.RequireAddress(AssetHelper.HotelScene(hotel.scene), _subject);

        // A group may be as large as the biggest guest room but no larger than the smallest car,
        // since it must fit whichever car it comes in. With rooms for 4 and a car of 3 places, a
        // size of 4 fails. Max and Min throw on an empty list, so a guest room and a car must
        // exist.
        var beds = ConfigRoom.FindAll().Where(room => room.roomType == RoomType.GuestRoom).Max(room => room.size);
        var seats = ConfigCar.FindAll().Min(car =>
            Content.Load<Template>(AssetHelper.CarModelPrefab(car.model)).Prototype.Require<CarController>().places.Length);
        Require(hotel.guestSizeWeight.All(size => size.value >= 1 && size.value <= Math.Min(beds, seats)),
            "a group must fit a room and a car");

        // Both lists are sorted as pairs, so their order does not matter, but a room that is
        // missing, doubled or of another type does.
        Require(hotel.rooms.Select(room => (room.id, room.roomType)).Order()
            .SequenceEqual(ConfigRoom.FindAll().Select(room => (room.id, room.roomType)).Order()),
            "the layout and the Room rows must list the same ids and types");
        foreach (var type in (RoomType[])[RoomType.HallRoom, RoomType.GuestRoom, RoomType.PowerRoom, RoomType.ParkingRoom])
            Require(hotel.rooms.Exists(room => room.roomType == type && room.unlocked), $"a {type} must be built from the start");
        Require(hotel.rooms.Exists(room => room is { roomType: RoomType.HallRoom, employees: not [] }),
            "it must start with a receptionist");
        Require(hotel.rooms.Exists(room => room.roomType == RoomType.ParkingRoom && Has(room, ItemType.ParkingSlot)),
            "it has no ParkingSlot item");
        Require(hotel.rooms.Where(room => room.roomType == RoomType.ParkingRoom)
                .All(room => FirstRowsOf(room).Any(row => row is { itemType: ItemType.ETC, Unlocked: true })),
            "a car park needs a gate that starts at level 1 or more, or no car gets in");
        Require(AreUnique(ConfigRoom.FindAll().Where(room => room.NeedEmployee).Select(room => room.roomType)),
            "a staffed kind has one room only: its wages fall due when that room closes");
        // Adding up in double keeps the total from being rounded before the test. Above 16,777,216
        // a float skips whole numbers: 16,777,217 would be stored as 16,777,216.
        Require(hotel.rooms.Sum(room => (double)room.CalcRoomTotalCost()) is > 0 and < MostCoins,
            "its total cost must be above 0, for the stars, and small enough to count exactly");

        // A hotel without a spring passes whatever its springEndTime is.
        var spring = Array.Find(ConfigRoom.FindAll(), room => room.roomType == RoomType.SpringRoom);
        Require(spring is null || spring.GetLastCloseTime() == map.springEndTime, "springEndTime must be when the spring closes");
        // At the start only the unlocked rooms count, with their first rows; fully built, all
        // rooms count with their last rows.
        CheckPower(hotel.rooms.Where(room => room.unlocked).ToList(), FirstRowsOf, "at the start");
        CheckPower(hotel.rooms, TopRowsOf, "fully built");
        if (map.id == FirstHotel)
            CheckFirstHotel(hotel);
    }

    /// <summary>
    /// Power rooms draw nothing themselves, but the items in them still cost power, and supply is
    /// summed over the items of all rooms given. Rooms of 10 and 20 with items costing 5 in each
    /// use 40, and a supply of exactly 40 is enough.
    /// </summary>
    private void CheckPower(List<ConfigHotel.NewRoom> rooms, Func<ConfigHotel.NewRoom, IEnumerable<ConfigItem.Data>> rowsOf,
        string when)
    {
        var used = rooms.Sum(room => (room.roomType == RoomType.PowerRoom ? 0 : ConfigRoom.FindOfId(room.id).power)
            + rowsOf(room).Sum(row => row.powerCost));
        var supply = GainOf(rooms.SelectMany(rowsOf), GainType.Power);
        Require(used <= supply, $"{when} it uses {used} power and has {supply}");
    }

    private void CheckFirstHotel(ConfigHotel.Data hotel)
    {
        foreach (var id in (int[])[4001, 5001, 7001])
            Require(hotel.FindRoomOfId(id) is { unlocked: true }, $"the tutorial needs room {id} built");
        var built = hotel.rooms.FindAll(room => room.unlocked);
        Require(built.Exists(room => room.roomType == RoomType.GuestRoom && Has(room, ItemType.Toilet)),
            "the tutorial needs a toilet");
        // One room has to meet all of these together. Its post is free when fewer are hired than
        // its size: 2 of 3 will do, 3 of 3 will not.
        Require(
            built.Exists(room => room.roomType == RoomType.DiningRoom && Has(room, ItemType.DiningTable)
                && FirstRowsOf(room).Any(row => row is { itemType: ItemType.DiningTable, Unlocked: false })
                && Has(room, ItemType.DiningCook) && room.employees.Length < ConfigRoom.FindOfId(room.id).size),
            "the tutorial needs a dining room with a table, a locked table, a stove and a free post");
        // Counts Room rows whether or not the room is built at the start.
        Require(ConfigRoom.FindAll().Count(room => room is { roomType: RoomType.GuestRoom, size: 2 }) >= 3,
            "the sign-in and rating prompts need three guest rooms for two");
    }

    private void CheckRooms(ConfigMap.Data map)
    {
        foreach (var layout in Layout.rooms)
            Under($"Hotel {map.id}, room {layout.id}", () => CheckRoom(layout, ConfigRoom.FindOfId(layout.id)));
    }

    private void CheckRoom(ConfigHotel.NewRoom layout, ConfigRoom.Data room)
    {
        var type = room.roomType;
        // Whole division drops the last three digits, so 5001 gives 5 and belongs to the type with
        // that value.
        Require(room.id / 1000 == (int)type, "its id must be its type times 1000 plus a number");
        Require(type != RoomType.GuestRoom || Enum.IsDefined(room.level), "a guest room needs a level from 1 to 3");
        Require(room.buildPrice >= 0 && float.IsInteger(room.buildPrice), "its price must be a whole number");
        Require(AreUnique(layout.items.Select(item => item.locateId)), "two items share a locateId");
        CheckWindows(room);

        CheckStock(layout, type);

        var top = TopRowsOf(layout).ToList();
        // Measured with the items at their last level, where they save most. A time of 60 with 45
        // saved leaves 15, and with 60 saved it fails. Saving nothing passes even if the room has
        // no time. The variable saved is used again for the spring below.
        Require(GainOf(top, GainType.Time) is var saved && (saved == 0 || saved < room.time), "its items save all of its time");
        Require(GainOf(top, GainType.TicketTime) is var cut && (cut == 0 || cut < room.ticketTime),
            "its items save all of its ticketTime");
        Require(type is not (RoomType.HallRoom or RoomType.SpringRoom) || room.ticketTime > 0, "it needs a ticketTime");
        Require(type != RoomType.SpringRoom || room.time > 0, "it needs a time");
        Require(type != RoomType.HallRoom || room.tickets > 0, "it needs tickets, the fee of a check-in");
        Require(type != RoomType.CleanRoom || room.time > 0, "it needs a time to clean a room in");
        Require(type != RoomType.EntertainingRoom || room.job == 0, "its robot host has no job");

        // The bubble ripens by at most one round a frame, and a frame at the slowest is two game seconds.
        Require(type != RoomType.SpringRoom || room.time - saved >= 2 * ConfigGame.Config.springRounds,
            "a bath must last at least two game seconds for each of springRounds");
        var first = FirstRowsOf(layout).ToList();
        Require(first.Exists(row => row.costType == PlayerItemType.Coin),
            "it needs an item bought with coins, for the completion counts only those");
        Require(TypeUtility.IsService(type) || type is RoomType.GuestRoom or RoomType.ParkingRoom
            || (room.gain == 0 && !top.Exists(row => row.gainType == GainType.Money)),
            "only guest rooms, the car park and service rooms earn money by the hour or the service; others sell tickets");

        var posts = ConfigEmployee.FindOfRoom(Layout.id, room.id);
        if (type is RoomType.DiningRoom or RoomType.BarRoom or RoomType.MuseumRoom)
        {
            Require(room.time > 0 && room.time <= ConfigGame.Config.guestWaitTime && posts is not [],
                "it needs staff, and a time that guests will wait");
        }

        // This holds both ways: a room with a job needs as many rows as its size, and a room
        // without one must have none.
        Require(posts.Count == (room.NeedEmployee ? room.size : 0),
            "it needs a job, and an Employee row for each of its size, or neither");
        Require(posts.All(post => post.serve >= 1 && (int)post.job == room.job),
            "its staff must have its job and serve at least one guest");
        // The order in the layout counts as well: 0, 1, 2 passes and 1, 0 fails. A room without
        // starting staff passes.
        Require(layout.employees.Select(hired => hired.index).SequenceEqual(Enumerable.Range(0, layout.employees.Length)),
            "its starting staff must be indexed from 0");
        Require(layout.employees.All(hired => posts.Exists(post => post.id == hired.id)), "its starting staff must be its own");
        foreach (var post in posts)
            _findings.RequireAddress(AssetHelper.WorkerModelPrefab(post.path), _subject);
        if (room.NeedEmployee)
            _findings.RequireAddress(AssetHelper.EmployeeIcon((JobType)room.job), _subject);
        // Only a guest room has an icon for its level; for other types the last entry repeats the
        // plain room icon.
        foreach (var icon in (string[])[AssetHelper.RoomIcon(type), AssetHelper.RoomIcon(type, false),
            AssetHelper.RoomTimeIcon(type), type == RoomType.GuestRoom ? AssetHelper.GuestRoomIcon((int)room.level)
                : AssetHelper.RoomIcon(type)])
        {
            _findings.RequireAddress(icon, _subject);
        }
    }

    /// <summary>How a room is furnished: enough to choose from, coin items worth levelling, and one to rent.</summary>
    private void CheckStock(ConfigHotel.NewRoom layout, RoomType type)
    {
        bool furnished = type is not (RoomType.ParkingRoom or RoomType.PowerRoom or RoomType.CleanRoom);
        Require(!furnished || layout.items.Count is >= MinItems and <= MaxItems,
            $"it has {layout.items.Count} items, not {MinItems} to {MaxItems}");
        foreach (var chain in layout.items.Select(item => ChainOf(item).ToList()))
        {
            var (first, last) = (chain[0], chain[^1]);
            // Items for gems, parking slots and ETC items are exempt from the range of levels.
            bool levelled = first.costType == PlayerItemType.Coin && first.itemType is not (ItemType.ParkingSlot or ItemType.ETC);
            // Tests the last row's level and not the number of rows: a chain from 0 to 5 has six
            // rows but five levels, and passes.
            Require(!levelled || last.level is >= MinLevels and <= MaxLevels,
                $"\"{first.name}\" has {last.level} levels, not {MinLevels} to {MaxLevels}");
        }

        // Two or more fail in any room. None is accepted only where the room is neither a guest
        // room nor a service room.
        int rentable = FirstRowsOf(layout).Count(row => row.costType == PlayerItemType.Gems);
        Require(rentable == 1 || (rentable == 0 && type != RoomType.GuestRoom && !type.IsService()),
            $"it has {rentable} items to rent for gems; a guest or service room has one, others one at most");
        if (type == RoomType.ParkingRoom)
        {
            Require(FirstRowsOf(layout).Any(row => row is { itemType: ItemType.ETC, Unlocked: true }),
                "its toll gate must stand from the start");
            Require(FirstRowsOf(layout)
                .Count(row => row is { itemType: ItemType.ParkingSlot, costType: PlayerItemType.Coin }) == 1,
                "its bays are one ParkingSlot item, bought with coins");
        }
        Require(type is not (RoomType.SpringRoom or RoomType.MuseumRoom) || FirstRowsOf(layout).Any(row => row.Unlocked),
            "it needs an item at level 1 or above when built, or its seats are never counted");
    }

    private void CheckWindows(ConfigRoom.Data room)
    {
        // Starting at -1 lets the first window open at midnight, which is 0. The comparison is
        // strict, so a window may not open at the very time the one before it closes.
        var closed = -1;
        for (var window = 0; window < ConfigRoom.MaxTimeIndex; window++)
        {
            if (!room.HasTime(window))
                continue;
            var (open, close) = (room.GetOpenTime(window), room.GetCloseTime(window));
            Require(window == 0 || room.HasTime(window - 1), "its windows must fill from the first");
            Require(IsTimeOfDay(open) && IsTimeOfDay(close) && closed < open && open < close,
                "its windows must ascend within one day; an unused one is -1");
            // The shift is in seconds before opening: a room that opens at 10000, one in the
            // morning, has 3600 to spare, so a shift of 7200 fails.
            Require(Tools.ToSeconds(open) >= room.workShift, "its staff would have to come before midnight");
            closed = close;
        }
    }

    private void CheckItems(ConfigMap.Data map)
    {
        var rows = ConfigItem.FindAll();
        // If two rows led to the same next one, their chains would merge and an upgrade in either
        // would end on shared rows.
        Require(AreUnique(rows.Where(row => row.HasNextLevel).Select(row => row.nextLevelId)), "two item chains share a row");
        Require(ConfigEmployee.FindAll().All(post => Layout.FindRoomOfId(post.scene) is not null),
            "an employee's scene is no room");
        foreach (var row in rows)
        {
            _subject = $"Hotel {map.id}, item {row.id}";
            Require(Enum.IsDefined(row.itemType) && row.costType is PlayerItemType.Coin or PlayerItemType.Gems,
                "it needs a type and a currency");
            Require(row.Next is not { } next
                || (next.level == row.level + 1 && next.costType == row.costType && next.itemType == row.itemType),
                "its next row must be the next level, of the same type and currency");
            Require(float.IsInteger(row.levelUpCost) && (row.IsMaxLevel ? row.levelUpCost == 0 : row.levelUpCost > 0),
                "prices are whole, and only the last row costs 0");
            // CheckPower relies on this, because it adds up the first rows of locked items along
            // with the others.
            Require(row.Unlocked || row is { gain: 0, powerCost: 0 }, "a locked item has neither gain nor power cost");
            // The last row has no next, and comparing null gives false, so the negated form lets
            // it pass where ">=" would refuse it.
            Require(!(row.Next?.gain < row.gain), "gains are totals, so they cannot fall");
        }
    }

    /// <summary>
    /// Enum values come sorted, so the rows must stand in that order too, without gaps or extras.
    /// </summary>
    private void CheckAds(ConfigMap.Data map) => Require(
        ConfigAd.FindAll().Select(ad => (ad.id, ad.type))
            .SequenceEqual(Enum.GetValues<AdType>().Select(type => ((int)type, type))),
        "it needs one Ad row of each type, with the type as its id");
}
