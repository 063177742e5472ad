/*
 * Checks the main screen and the dialogs over it in the running game: toasts, the currency pocket,
 * messages, rewards, the event button, the loading spinner and the timeline. The tests act as the
 * player or the game would, by clicking buttons or changing the data, let time run and read what
 * the widgets show. Several make a second request while the first is still moving, since that is
 * where old captions, amounts or owners could linger.
 */
using System.Numerics;
using Larkspur.Core.Tests.Shell;

namespace Larkspur.Core.Tests.Ui;

public sealed class MainScreenTests : RealGameTest
{
    public MainScreenTests()
    {
        StartGameOnMainScreen();
        // Stops the hotel's time, so that the amounts and hours compared below change through the
        // tests' own calls.
        TimeSystem.Instance.Active = false;
    }

    private static UIMain Main => UIMain.Instance!;

    private static UIMessage Box => UIMessage.Instance!;

    [Fact]
    public void Toasts_take_turns_unless_one_replaces_them()
    {
        var length = Main.toast.animator.LengthOf("toast");
        // With false a toast waits for its turn; "second" shows once the clip of "first" has run
        // its length.
        foreach (var text in new[] { "first", "second", "third" })
            UITool.ShowToast(text, false);
        Assert.Equal("first", Main.toast.message.Text);
        Run(length + 0.2f);
        Assert.Equal("second", Main.toast.message.Text);

        // With true it takes the place of the toast on show and of those waiting: two lengths
        // later "third" has still not come up.
        UITool.ShowToast("urgent", true);
        Run(length * 2);
        Assert.Equal("urgent", Main.toast.message.Text);
    }

    [Theory]
    [InlineData("UIRating"), InlineData("UIQuest"), InlineData("UIHotelManage")]
    public void A_toast_keeps_off_the_title_of_a_screen_that_opens_with_it_and_below_the_currencies(string screen)
    {
        // The toast is up before the screen opens, so it has to be clear of a title that appears
        // beneath it.
        UITool.ShowToast("Reward received!");
        UIManager.Instance.OpenUI(screen);
        Run(0.6f);

        var toast = Main.toast.message.SceneObject.Parent!.Widget().WorldRect;
        var title = UIManager.Instance.FindCtrl(screen)!.SceneObject.Find("Panel/Header")!.Widget().WorldRect;
        Assert.False(toast.Overlaps(title), $"The toast {toast} covers the title {title}.");
        // World y grows upwards, so this puts the toast's upper edge under the lower edge of the
        // currencies.
        Assert.True(toast.Top < Main.pocket.SceneObject.Widget().WorldRect.Bottom);
    }

    [Fact]
    public void The_gems_button_opens_the_store_before_the_first_pet_on_empty_shelves_and_then_with_its_goods()
    {
        // Without this guide entry the game is in the state before the first pet.
        PlayerData.Data.guide.Remove("Guide_Pet");
        Main.pocket.btnGems.Click();
        Run(0.5f);
        var store = UIManager.Instance.FindCtrl<UIStore>()!;
        Assert.True(UIStore.IsUIOpen);
        Assert.True(store.closedSign.ActiveSelf);
        // The click is answered by the store and its sign, not by a toast that turns the player
        // away.
        Assert.False(Main.toast.IsPlaying(out _));

        store.Close();
        Run(0.5f);
        // Recorded while the store is closed; opening it again is what takes the sign down.
        PlayerData.Data.SaveTutorial("Guide_Pet");
        Main.pocket.btnGems.Click();
        Run(0.5f);
        Assert.True(UIStore.IsUIOpen);
        Assert.False(store.closedSign.ActiveSelf);
    }

    [Fact]
    public void The_coins_end_on_the_exact_amount_whatever_interrupts_their_roll()
    {
        var (pocket, resting) = (Main.pocket, Main.pocket.coinText.Text);
        // Half a second in, the number is still rolling. Taking the money back ends at the amount
        // it started from, which must be there after one step, with nothing left of the broken
        // roll.
        HotelData.Data.AddMoney(5000, false);
        Run(0.5f);
        Assert.NotEqual(resting, pocket.coinText.Text);
        HotelData.Data.AddMoney(-5000, false);
        Step();
        Assert.Equal(resting, pocket.coinText.Text);

        // The gems take the one burst over before any coin has arrived.
        UITool.CoinCollectFx(Vector2.Zero, pocket);
        HotelData.Data.AddMoney(20_000_050, false);
        Step(3);
        Assert.Equal(resting, pocket.coinText.Text);
        // The coins' own arrival may now never be reported, and still the text has to catch up
        // with the data.
        UITool.GemsCollectFx(Vector2.Zero, pocket);
        Run(3);
        Assert.Equal(UITool.ToCurrencyStringK(HotelData.Data.GetCoin), pocket.coinText.Text);
    }

    [Fact]
    public void Gems_on_their_way_read_as_a_float_of_gems_does_and_at_rest_as_the_whole_number()
    {
        var pocket = Main.pocket;
        // Adds the difference, which brings the gems to 16,000,001 whatever the player began with.
        PlayerData.Data.AddGems(16_000_001 - (int)PlayerData.Data.GetGems);
        Run(1.5f);
        Assert.Equal("16000001", pocket.gemsText.Text);

        // Above 2^24 a float holds even numbers only, and a gem amount keeps seven of their digits.
        PlayerData.Data.AddGems(4_000_000);
        // Every value on the way to 20,000,001 has eight digits; rounded to seven, it ends in 0.
        for (var frame = 0; frame < 5; frame++)
        {
            Step();
            Assert.EndsWith("0", pocket.gemsText.Text);
        }

        Run(1.5f);
        Assert.Equal("20000001", pocket.gemsText.Text);
    }

    [Fact]
    public void The_buttons_stay_away_when_the_focus_returns_in_silent_mode()
    {
        UIRating.OpenUI();
        Run(0.5f);
        // Turned on while the rating covers the main screen, so that the main screen regains its
        // focus in silence.
        UIManager.Instance.Silent = true;
        UIRating.Instance!.Close();
        Run(0.5f);

        Assert.True(Main.Metadata!.IsFocus);
        Assert.DoesNotContain(Main.hiddenFeatures, feature => feature.ActiveSelf);
    }

    [Fact]
    public void A_message_inherits_neither_the_captions_nor_the_action_of_the_one_before()
    {
        var confirmed = 0;
        UIMessage.ShowAsDouble(box =>
        {
            box.SetTitle("Event");
            box.SetOkButtonTitle("Enter");
        }, () => confirmed++);
        Run(0.5f);
        // The second click hits a box that has already been answered, and the action must run only
        // once.
        Box.okButton.Click();
        Box.okButton.Click();
        Run(0.5f);

        // Sets no captions and no action. The box is the same object as before, so it has to fall
        // back to Notice and OK, and the count stays at 1.
        UIMessage.ShowAsSingle(new LocalizedText("UIString", "NewVersion"));
        Box.okButton.Click();

        Assert.Equal(1, confirmed);
        Assert.Equal(("Notice", "OK"), (Box.title.Text, Box.okButton.SceneObject.FindInChildren<Label>()!.Text));
    }

    [Fact]
    public void An_answer_may_put_up_the_next_message()
    {
        // The second message opens from inside the first one's answer, so closing the first must
        // not take the new one with it.
        UIMessage.ShowAsSingle("first", () => UIMessage.ShowAsSingle("second"));
        Run(0.5f);
        Box.okButton.Click();
        Run(0.5f);
        Assert.Equal(("second", true), (Box.message.Text, Box.IsOpen));
    }

    [Fact]
    public void Queued_rewards_show_one_after_another_even_when_closed_twice()
    {
        UIReward.OpenReward(dialog =>
        {
            dialog.AddReward(PlayerItemType.Gems, 0, 5);
            dialog.AddReward(PlayerItemType.Coin, 0, 90);
            // 2.9 pieces are shown as ×2: the fraction is dropped, not rounded up.
            dialog.AddReward(0, ConfigBagItem.File!.First.id, 2.9f);
            dialog.ShowFirstReward();
        });
        var seen = new List<string>();
        // Runs until no reward is left. Each pass closes twice; if the second call counted too, it
        // would skip a reward and its name would be missing from the list.
        for (Run(0.5f); UIReward.IsUIOpen; Run(0.8f))
        {
            seen.Add(UIReward.Instance!.itemName.Text);
            UIReward.Instance.Close();
            UIReward.Instance.Close();
        }

        Assert.Equal(["Gems", "Coins", ConfigBagItem.File!.First.name], seen);
        Assert.Equal("×2", UIReward.Instance!.itemQuantity.Text);
    }

    [Fact]
    public void The_event_button_is_there_only_while_an_event_is_open_or_on_its_way()
    {
        var (events, button) = (ActivityManager.Instance, Main.activityButton.SceneObject);
        Assert.True(events.HasActivity && button.IsActive);

        var week = events.CurrActivity.Value!.config;
        events.CurrActivity.Value = null;
        // No event is open now, but one starts in an hour, and that alone keeps the button.
        events.NextActivity.Value = new(week, startTime: Game.GetServerDateTime().AddHours(1), time: new ReactiveSecond(3600));
        Step();
        Assert.True(button.IsActive);
        events.NextActivity.Value = null;
        Step();
        Assert.False(button.IsActive);
    }

    [Fact]
    public void The_spinner_obeys_only_its_owner_and_gives_up_in_the_end()
    {
        UILoading.Show("first");
        UILoading.Show("second");
        // The second call took the spinner over, so hiding it in the name of the first does
        // nothing but log the mismatch.
        UILoading.Hide("first");
        Run(1);
        Assert.True(UILoading.IsUIOpen);
        Assert.Equal("UILoading TargetMismatch: first,second", Assert.Single(Errors));

        // Nobody hides it for "second"; it closes by itself once its timeout is over.
        Run(UILoading.Instance!.timeout);
        Assert.False(UILoading.IsUIOpen);
    }

    /// <summary>
    /// Midnight stays 00 and noon stays 12; only from 13 on are twelve hours taken off.
    /// </summary>
    [Theory]
    [InlineData(0, 15, "00:15AM"), InlineData(9, 5, "09:05AM"), InlineData(12, 30, "12:30PM"), InlineData(13, 5, "01:05PM")]
    public void The_clock_reads_the_hour_on_a_twelve_hour_dial(int hour, int minute, string shown)
    {
        var timeline = Main.SceneObject.FindInChildren<UITimeline>()!;
        timeline.SetTime(new TimeSpan(hour, minute, 0));
        Assert.Equal(shown, timeline.timeText.Text);
    }

    [Fact]
    public void The_hours_slide_under_now_and_none_is_named_where_the_edge_cuts_it()
    {
        var timeline = Main.SceneObject.FindInChildren<UITimeline>()!;
        timeline.Open();
        timeline.UpdateTimeBoard(new TimeSpan(13, 45, 0));
        var marks = timeline.timeMarkPool.layout.Children.Where(mark => mark.ActiveSelf)
            .OrderBy(mark => mark.Widget().AnchoredPosition.X).ToList();
        var label = (SceneObject mark) => mark.FindInChildren<Label>(includeInactive: true)!;

        // At 13:45 three quarters of the hour have passed, so the mark of 1PM lies 0.75 of a
        // spacing left of the point for now, and 2PM one spacing further on.
        var now = timeline.startXOffset - timeline.lineSpace * 0.75f;
        Assert.Equal((now, "1PM"), (marks[0].Widget().AnchoredPosition.X, label(marks[0]).Text));
        Assert.Equal((now + timeline.lineSpace, "2PM"), (marks[1].Widget().AnchoredPosition.X, label(marks[1]).Text));

        // The marks are pooled, so a name hidden at the edge must come back when its mark is used again.
        var edge = timeline.timeMarkPool.layout.Widget().Size.X;
        // Thirty times 50 minutes apart, from 13:45 past midnight to 13:55, then two jumps to
        // 13:00 and 4:00, so that marks are reused for other hours and places.
        int[] minutesOfDay = [.. Enumerable.Range(0, 30).Select(step => (13 * 60 + 45 + step * 50) % (24 * 60)), 13 * 60, 4 * 60];
        foreach (var minutes in minutesOfDay)
        {
            timeline.UpdateTimeBoard(TimeSpan.FromMinutes(minutes));
            // A name is shown exactly when its right half still fits: with the edge at 600 and a
            // label 40 wide, up to a mark at 580.
            Assert.All(timeline.timeMarkPool.layout.Children.Where(mark => mark.ActiveSelf), mark => Assert.Equal(
                mark.Widget().AnchoredPosition.X + label(mark).Widget.Size.X / 2 <= edge, label(mark).SceneObject.ActiveSelf));
        }
    }
}
