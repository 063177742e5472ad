using Larkspur.Core.Tests.Shell;

namespace Larkspur.Core.Tests.Ui;

public sealed class RoomScreenTests : RealGameTest
{
    public RoomScreenTests()
    {
        StartGameOnMainScreen();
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
        Assert.True(item.StartRent(null));
        StepUntil(() => !item.IsSpawningItem);

        // The level after the rented one would need more power than the hotel has.
        item.ItemConfig.Next!.powerCost = 99;
        screen!.SelectGridItem(item);

        var panel = screen.roomItemInfo;
        Assert.True(panel.levelUpButton.SceneObject.Require<StateMaster>().IsState("Ok"));
        Assert.False(panel.upgradePowerCost.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_item_that_reaches_its_top_while_shown_loses_its_button_and_charges_nothing_more()
    {
        var room = RoomManager.Instance.Rooms.First(room => room.RoomType == RoomType.GuestRoom && room.Unlocked);
        var item = room.roomItems.First(item => item.Unlocked && !item.ItemConfig.IsMaxLevel && !item.ItemData!.Rentable);
        var top = item.ItemData!.MaxLevelConfig;
        item.ItemData.OnLevelUp(ConfigItem.FindAll().Single(row => row.nextLevelId == top.id));
        HotelData.Data.AddMoney(10 * item.ItemData.GetLevelUpCost(), false);
        UIRoom? screen = null;
        UITool.OpenUIRoom(room, opened => screen = opened);
        Run(0.5f);
        screen!.SelectGridItem(item);
        var button = screen.roomItemInfo.levelUpButton;
        Assert.True(button.SceneObject.IsActive);

        // Bought from somewhere else than this panel, as the build screen or a gift does.
        Assert.True(item.LevelUp(null));
        StepUntil(() => !item.IsSpawningItem);
        var coins = HotelData.Data.GetCoin;
        Assert.Equal(top.id, item.ItemData.id);
        Assert.False(button.SceneObject.IsActive);

        button.Click();
        Step();
        Assert.Equal((top.id, coins), (item.ItemData.id, HotelData.Data.GetCoin));
        Assert.Empty(Errors);
    }
}
