/*
 * Checks the room window and its item panel against the rooms of a running game. Most tests pick
 * an unlocked room, open its window through a callback that hands over the screen, run half a
 * second, select an item and read the panel. Items and configuration are changed before the
 * selection, because that is when the panel is filled.
 */
using Larkspur.Core.Tests.Shell;

namespace Larkspur.Core.Tests.Ui;

public sealed class RoomScreenTests : RealGameTest
{
    public RoomScreenTests()
    {
        StartGameOnMainScreen();
    }

    [Fact]
    public void The_shelf_of_empty_places_ends_with_the_last_row_of_items()
    {
        var room = RoomManager.Instance.Rooms.First(room => room.RoomType == RoomType.GuestRoom && room.Unlocked);
        UIRoom? screen = null;
        UITool.OpenUIRoom(room, opened => screen = opened);
        Run(0.5f);
        var shelf = screen!.gridItemPool.layout.Parent!.Find("Shelf")!;

        // Five items fill one row of the shelf exactly; the sixth starts a second row, so ten
        // places show although four stay empty.
        screen.InitItemGridItems(room.roomItems.Where(item => !item.IsStatic).Take(5));
        Assert.Equal(5, shelf.Children.Count(place => place.ActiveSelf));
        screen.InitItemGridItems(room.roomItems.Where(item => !item.IsStatic).Take(6));
        Assert.Equal(10, shelf.Children.Count(place => place.ActiveSelf));
    }

    /// <summary>
    /// The fill is (level - 1) / (top - 1): level 2 of 3 gives 1/2. An item with a single level
    /// would divide zero by zero, and must read as full.
    /// </summary>
    [Theory]
    [InlineData(1, 30, 0f), InlineData(30, 30, 1f), InlineData(2, 3, 0.5f), InlineData(1, 1, 1f)]
    public void An_items_level_bar_runs_from_empty_at_the_first_level_to_full_at_the_last(int level, int top, float fill) =>
        Assert.Equal(fill, UIRoomItemInfo.LevelProgress(level, top), 3);

    // A guest room earns by the hour, so its items show a day's worth, written as each language writes its rates; a dining
    // room earns by the service, so its figure has no day to it.
    [Theory]
    [InlineData("en", "^<color=#5464F3>[0-9,.]+</color>.* a day$")]
    [InlineData("ja", "^1日あたり<color=#5464F3>[0-9,.]+</color>")]
    [InlineData("zh-Hans", "^每天<color=#5464F3>[0-9,.]+</color>")]
    public void An_items_gain_by_the_hour_reads_as_a_day_in_the_languages_own_order(string language, string pattern)
    {
        using var fonts = FontsForEveryLanguage();
        Locales.Select(language);
        var shown = new Dictionary<RoomType, string>();
        foreach (var type in new[] { RoomType.GuestRoom, RoomType.DiningRoom })
        {
            var room = RoomManager.Instance.Rooms.First(room => room.RoomType == type && room.Unlocked);
            UIRoom? screen = null;
            UITool.OpenUIRoom(room, opened => screen = opened);
            Run(0.5f);
            // The item must be unlocked and gain money, or the panel would have no money figure to
            // compare.
            screen!.SelectGridItem(room.roomItems.First(item => item.Unlocked && item.ItemConfig.gainType == GainType.Money));
            Step(2);
            shown[type] = screen.roomItemInfo.money.Text;
            screen.Close();
            Run(0.5f);
        }

        Assert.Matches(pattern, shown[RoomType.GuestRoom]);
        // The anchors at both ends leave no room for words about a day; a second coloured figure
        // may follow the first after one character.
        Assert.Matches("^<color=#5464F3>[0-9,.]+</color>(.<color=#[0-9a-fA-F]+>[0-9,.]+</color>)?$", shown[RoomType.DiningRoom]);
    }

    [Fact]
    public void A_rented_level_can_be_kept_however_much_power_the_level_after_it_would_need()
    {
        var room = RoomManager.Instance.Rooms.First(room => room.RoomType == RoomType.GuestRoom && room.Unlocked);
        var item = room.roomItems.First(item => item.ItemData!.Rentable);
        DataHelper.AddPlayerItems([new PlayerItem { type = PlayerItemType.Gems, num = 500 }]);
        UIRoom? screen = null;
        UITool.OpenUIRoom(room, opened => screen = opened);
        Run(0.5f);
        // The rent must be accepted and the item's spawning over before the panel is opened on it.
        Assert.True(item.StartRent(null));
        StepUntil(() => !item.IsSpawningItem);

        // The level after the rented one would need more power than the hotel has.
        item.ItemConfig.Next!.powerCost = 99;
        screen!.SelectGridItem(item);

        var panel = screen.roomItemInfo;
        // The unaffordable 99 belongs to the next level, so keeping the rented one stays possible
        // and no power cost is shown.
        Assert.True(panel.levelUpButton.SceneObject.Require<StateMaster>().IsState("Ok"));
        Assert.False(panel.upgradePowerCost.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_level_that_reaches_an_items_top_takes_its_button_away_once_bought()
    {
        var room = RoomManager.Instance.Rooms.First(room => room.RoomType == RoomType.GuestRoom && room.Unlocked);
        var item = room.roomItems.First(item => item.Unlocked && !item.ItemConfig.IsMaxLevel && !item.ItemData!.Rentable);
        var top = item.ItemData!.MaxLevelConfig;
        // Puts the item on the row whose next level is the top, so a single purchase reaches it.
        // Single also demands that exactly one row leads there.
        item.ItemData.OnLevelUp(ConfigItem.FindAll().Single(row => row.nextLevelId == top.id));
        // Read before the click, since the cost belongs to the level the item has now.
        var price = item.ItemData.GetLevelUpCost();
        HotelData.Data.AddMoney(10 * price, false);
        UIRoom? screen = null;
        UITool.OpenUIRoom(room, opened => screen = opened);
        Run(0.5f);
        screen!.SelectGridItem(item);
        var button = screen.roomItemInfo.levelUpButton;
        // Taken after the money was added, so the difference at the end is the price alone.
        var coins = HotelData.Data.GetCoin;

        button.Click();
        StepUntil(() => !item.IsSpawningItem);
        Assert.Equal((top.id, coins - price), (item.ItemData.id, HotelData.Data.GetCoin));
        Assert.False(button.SceneObject.IsActive);
    }
}
