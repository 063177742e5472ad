/*
 * Pictures the main screen, the dialogs over it and the loading screen. MainScreenPage works
 * through one running hotel, so its steps share state: most dialogs go through the inherited
 * Screen, which closes them again, while the offline, video and busy pictures prepare the game
 * themselves. LoadingScreenPage starts the game on its own, because it needs a moment before the
 * hotel runs.
 */
namespace Larkspur.Playtest.Gallery;

/// <summary>The main screen, plain and with every button out, and the dialogs that it opens.</summary>
public sealed class MainScreenPage : ScreenPage
{
    protected override void PaintScreens()
    {
        // The plain picture comes first and the busy one last, since PaintBusyMainScreen turns on
        // buttons and a power bar and does not turn them off again.
        Shot("UIMain");
        Screen("UIMainQuest", () => UIMainQuest.OpenUI());
        // What the gear opens; the plain settings screen is only a template that this one extends.
        Screen("UISetting_Cloud", () => PointerWords.ClickTimes(Rig, 1, "UIMain/Settings"));
        Screen("UIRating", () => UIRating.OpenUI());
        Screen("UILoading", () => UILoading.Show(this));
        PaintMessages();
        PaintRewards();
        PaintOffline();
        PaintVideo();
        Screen("UIDoubleTime", () => UIDoubleTime.OpenUI());
        PaintBusyMainScreen();
    }

    private void PaintMessages()
    {
        Screen("UIMessage-single", () => UIMessage.ShowAsSingle("UISdk", "Auth/RestartHotel"));
        Screen("UIMessage-double", () => UIMessage.ShowAsDouble("UIString", "NewVersion", null));
        // The one question a video answers: the power house's offer of power for a while.
        Screen("UIMessage-video", () => RoomManager.Instance.Rooms.OfType<RoomPower>().First().OnClickVideoPower());
        // This overload takes a callback that fills in the box, here with a price of 60 gems, in
        // place of a table and key for the text.
        Screen("UIMessage-payment", () => UIMessage.ShowAsDouble(
            box => box.AsPaymentMessage(PlayerItemType.Gems, 60, "UIOperator", "School/SkipTrainingTime", "school_cap"), null));
    }

    private void PaintRewards()
    {
        Screen("UIReward-price", () => UIReward.OpenReward(dialog => dialog.SetReward0(PlayerItemType.Gems, 25)));
        Screen("UIReward-item", () => UIReward.OpenReward(dialog => dialog.SetReward(0, ConfigBagItem.File!.First.id, 3)));
        Screen("UIReward-manager", () =>
            UIReward.OpenReward(dialog => dialog.SetReward(PlayerItemType.Manager, ConfigOperator.File!.First.id, 1)));
    }

    private void PaintOffline()
    {
        // The wait comes before the save and the skip, so that guest rooms already show an income
        // when the time away is worked out.
        Rig.Until(() => HotelData.Data.GetGuestRoomStatsIncome() > 0, "a guest to check in");
        Rig.ClosePopups();
        SaveSystem.Instance.SaveGame();
        // The order makes the absence: the game is saved, the host skips 95 minutes, and only then
        // is a fresh OfflineData calculated. Calculating before the skip would leave those minutes
        // out.
        Rig.Host.Skip(TimeSpan.FromMinutes(95));
        HotelData.Data.offlineData = new HotelData.OfflineData();
        HotelData.Data.CalcOfflineData();
        Screen("UIOffline", () => UIOffline.OpenUI());
    }

    private void PaintVideo()
    {
        UITool.ShowAd(AdName.DoubleAd, () => PlayerData.Data.AddDoubleTime(true));
        // The card is caught 1.2 s after it is asked for. Shot adds 0.75 s, as it resizes the
        // window three times at 0.25 s each, and the 6 s below let the video play on before the
        // next screen opens.
        Rig.Run(1.2);
        Shot("VideoCard");
        Rig.Run(6);
    }

    private void PaintBusyMainScreen()
    {
        var main = UIMain.Instance!;
        foreach (var button in new[] { main.btnMoney, main.btnNight, main.btnClean, main.btnRate, main.btnMiniGame })
            button.SceneObject.SetActive(true);
        main.rentPowerBar.SetParentActive(true);
        // 754 seconds are 12 minutes and 34 seconds, so the text has both parts to show.
        main.rentPowerTime.Text = Tools.Seconds2Localized2(754);
        // One gain and one loss, so that the picture has a hint of each sign.
        UITool.PopProfitHint(RoomType.GuestRoom, 124.5f);
        UITool.PopProfitHint(RoomType.DiningRoom, -40);
        UITool.ShowToastException(LocalizationManager.NewException("NoMorePower"));
        main.PlayGreatFx();
        Rig.Run(0.6);
        Shot("UIMain-busy");
    }
}

/// <summary>The loading screen, part of the way through the hotel stage.</summary>
public sealed class LoadingScreenPage : IGalleryPage
{
    public void Paint(Rig rig, Album album)
    {
        // StartHotel would not do here: it returns only once the loading screen has gone. This
        // starts the game and stops as soon as the hotel counts as loaded, with that screen still
        // up.
        rig.StartGame();
        rig.Until(() => Game.instance is { LoadStatus.HasLoadedHotel: true }, "the hotel's scene");
        album.Shot("GameLoading");
    }
}
