/*
 * Checks what the configuration tables answer: level chains and their prices, quest matching, the
 * activity rotation, weighted picks, rewards and broken data. The constructor puts SmallTables
 * into the static ConfigDb.db, where the finders look, and tests then change rows as they need.
 * Bad data is met in two ways: some calls log to Errors and go on, others throw a ConfigException.
 */
using Larkspur.Core.Tests.Saves;

namespace Larkspur.Core.Tests.Tables;

public sealed class LookupTests : EngineTest
{
    /// <summary>
    /// The test framework builds the class anew for each test, so a row changed in one does not
    /// reach the next.
    /// </summary>
    public LookupTests() => ConfigDb.db = new SmallTables();

    [Fact]
    public void A_chain_is_priced_and_walked_both_ways()
    {
        var (first, second) = (ConfigItem.FindOfId(101), ConfigItem.FindOfId(102));
        // Level 1 costs nothing and level 2 costs 200. From the second item, -1 gives the 400 left
        // up to the top, and 9, past the end of the chain, stops at the total of 600.
        Assert.Equal((0, 200, 400, 600),
            (first.CalcLevelUpCost(1), first.CalcLevelUpCost(2), second.CalcLevelUpCost(-1), first.CalcLevelUpCost(9)));
        Assert.Equal((first, 103), (second.Next!.StartLevel, first.GetMaxLevel()!.id));
        Assert.Equal(600, ConfigHotel.FindOfId(1001).rooms[0].CalcRoomTotalCost());
    }

    [Fact]
    public void A_looping_chain_does_not_hang()
    {
        // Bends the end back, so the chain runs 101, 102, 103, 102 and so on. The walk must give
        // up with one error.
        ConfigItem.FindOfId(103).nextLevelId = 102;
        ConfigItem.FindOfId(101).FindMaxLevel();
        Assert.Equal(["检查道具配置表等级:101"], Errors);
        Assert.False(new ItemLevelUpQuestTarget { id = 101, includeChild = true }.IsIdMatched(201));
    }

    /// <summary>
    /// The chain is followed forwards only, so 102 does not match 101 even with its children, and
    /// an id of 0 accepts item 201 as well.
    /// </summary>
    [Theory]
    [InlineData(101, false, 101, true), InlineData(101, false, 103, false), InlineData(101, true, 103, true)]
    [InlineData(102, true, 101, false), InlineData(0, false, 201, true)]
    public void Later_levels_count_as_an_item_only_when_asked(int id, bool includeChild, int itemId, bool matches) =>
        Assert.Equal(matches, new ItemLevelUpQuestTarget { id = id, includeChild = includeChild }.IsIdMatched(itemId));

    [Theory]
    [InlineData(200101, RoomType.DiningRoom), InlineData(1100203, RoomType.MassageRoom), InlineData(1000100, RoomType.MuseumRoom)]
    public void An_items_id_leads_with_its_room(int id, RoomType room) =>
        Assert.Equal(room, new ConfigItem.Data { id = id }.Id2RoomType());

    /// <summary>
    /// The base, 7 January 2026, is a Wednesday, and its week lasts until Saturday the 10th. Sunday
    /// the 11th opens week 1. 2 February falls in week 4, and 4 modulo 3 rows gives the second row,
    /// 12. A date before the base stays at week 0.
    /// </summary>
    [Theory]
    [InlineData("2025-12-30", 11, 0), InlineData("2026-01-10 23:59", 11, 0), InlineData("2026-01-11", 12, 1)]
    [InlineData("2026-02-02", 12, 4)]
    public void The_rotation_turns_on_sundays_and_wraps(string date, int id, int week)
    {
        ConfigActivity.File!.data =
        [
            new() { id = 11, mapId = 2001, baseTime = "01/07/2026 00:00:00" },
            new() { id = 12, mapId = 2001 },
            new() { id = 13, mapId = 2001 },
        ];
        var now = DateTime.Parse(date, System.Globalization.CultureInfo.InvariantCulture);
        var found = ConfigActivity.FindOfTime(now, 2001, error: true);
        var started = 0;
        ConfigActivity.MoveOver(now, _ => started++);
        // MoveOver calls back for the rows begun so far: one in week 0, two in week 1, and no more
        // than the three there are.
        Assert.Equal((id, week, Math.Min(3, week + 1)), (found.row!.id, found.week, started));
    }

    [Fact]
    public void A_weighted_pick_follows_the_weights()
    {
        MinMaxWeight[] ranges = [new() { weight = 1, min = 1 }, new() { weight = 0, min = 2 }, new() { weight = 3, min = 3 }];
        var counts = Enumerable.Range(0, 4000).CountBy(_ => ConfigSource.RandomWeight(ranges).min).ToDictionary();
        Assert.Equal(2, counts.Count);
        // The first range has 1 of 4 parts of the weight, about 1000 of 4000 picks. The one with
        // weight 0 must not turn up, hence two keys.
        Assert.InRange(counts[1], 900, 1100);
    }

    [Fact]
    public void A_reward_is_multiplied_once_and_a_manager_never()
    {
        PlayerItem[] items = [new(PlayerItemType.Coin, 5), new(PlayerItemType.Manager, 1), new(PlayerItemType.PetFood, 2)];
        // Lists the same objects twice, so each is doubled twice over; the second call must do
        // nothing, or 5 coins would become 20.
        Array.ForEach([.. items, .. items], item => item.AmountX(2));
        Assert.Equal([10, 1, 4], items.Select(item => item.num));
    }

    [Fact]
    public void Broken_cells_and_missing_rows_are_told()
    {
        // Valid JSON that is not an array gives an empty result and no error; text that cannot be
        // parsed gives null and the single error.
        Assert.Empty(PlayerItem.ParseArray("{\"type\":1}")!);
        Assert.Null(PlayerItem.ParseArray("{oops"));
        Assert.StartsWith("PlayerItemParseArray:{oops", Assert.Single(Errors));
        Assert.Null(ConfigRoom.FindOfId(5, error: false));
        Assert.Equal("配置数据未找到,检查文件:ConfigRoom,Id:5", Assert.Throws<ConfigException>(() => ConfigRoom.FindOfId(5)).Message);
        // Here the whole table is missing, not a row, which has a message of its own.
        Assert.Equal("配置文件未找到:ConfigGuide", Assert.Throws<ConfigException>(() => ConfigGuide.FindAll()).Message);
    }
}
