namespace Larkspur.Playtest;

/// <summary>Brings the real game to where a script, a picture or a measurement can begin.</summary>
public static class GameRig
{
    /// <summary>Starts the game without tutorials, and returns when the hotel runs under the main screen alone.</summary>
    public static void StartHotel(this Rig rig, int hotelId = 1001)
    {
        Game.LastHotelId = hotelId;
        rig.SkipTutorials();
        rig.StartGame();
        rig.ClosePopups();
    }

    /// <summary>Leaves the running hotel for that one, and returns when the main screen is alone there.</summary>
    public static void EnterHotel(this Rig rig, int hotelId)
    {
        Game.Instance.StartHotelRightNow(hotelId);
        rig.Until(() => !Game.IsRunning, "the hotel to close");
        rig.ClosePopups();
    }

    public static void UntilRunning(this Rig rig)
    {
        rig.Until(() => (Game.IsRunning && !GameLoading.HasInstance) || LoadingHasFailed, "the hotel to run");
        if (LoadingHasFailed)
            throw new PlaytestFailure($"The loading failed: {GameLoading.Instance.message.Text}");
    }

    /// <summary>Marks every tutorial as done as soon as there is a player. Call it before one has begun.</summary>
    public static void SkipTutorials(this Rig rig, params string[] except)
    {
        rig.Stepped += Mark;
        Mark();

        void Mark()
        {
            if (Game.instance is not { LoadStatus.HasLoadedHotel: true })
                return;

            // One save for all of them, as a player who finished them one by one has them: a save each would weigh on the
            // start that the bench times.
            rig.Stepped -= Mark;
            var player = PlayerData.Data;
            player.guide.AddRange(GuideIds.All.Except(except).Where(guide => !player.IsTutorialCompleted(guide)));
            player.Save(true);
            UIMain.Instance?.UpdateTutorialBindingButtons();
        }
    }

    /// <summary>
    /// Closes every dialog over the main screen. Rewards come a breath apart, and a hotel set up at once may owe dozens, so
    /// the patience is for each dialog in turn: it gives up only when none has come for 90 s.
    /// </summary>
    public static void ClosePopups(this Rig rig)
    {
        rig.UntilRunning();
        var closed = 0;
        bool Alone()
        {
            rig.Run(0.4);
            var others = UIManager.Instance.Collection.Where(screen => screen.name != nameof(UIMain)).ToList();
            var open = others.Find(screen => screen.IsOpen)?.controller;

            // A reward that is only closed comes back.
            if (open is UIQuestReward reward)
                reward.receiveButton.Click();
            else if (open is UIMainQuest { receive.IsRunning: true } quest)
                quest.receive.Click();
            else
                open?.Close();
            if (open is not null)
                closed++;
            return others.TrueForAll(screen => screen.status.Value >= UIStatus.Closed) && !RewardPacing.IsWaiting;
        }

        for (var before = -1; closed != before;)
        {
            before = closed;
            if (rig.TryUntil(Alone, 90))
                return;
        }
        throw new PlaytestFailure("Waited 90 s in vain for the main screen to be alone.");
    }

    private static bool LoadingHasFailed => GameLoading.instance is { Status: LoadingStatus.Error };
}
