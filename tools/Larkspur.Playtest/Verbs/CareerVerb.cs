/*
 * Lets a ThriftyPlayer play a freshly opened hotel in steps of one second, until it has all its
 * stars or the minutes run out. Each step runs the game first and then lets the player act, while
 * the loop records waits between purchases and the time of each star. A short extra stretch lets
 * the last quest finish, and then the records become the figures of the verdict.
 */
using System.CommandLine;
using Larkspur.Playtest.Careers;
using Larkspur.Playtest.Soak;

namespace Larkspur.Playtest.Verbs;

/// <summary>Plays a new hotel up to five stars, to show how its prices work out. Times are those of real play.</summary>
public sealed class CareerVerb : IVerb
{
    /// <summary>
    /// The first 900 s, watched separately for waits. Progress is printed every third of it, 300 s,
    /// and the last quest gets up to a tenth, 90 s.
    /// </summary>
    private const int OpeningSeconds = 15 * 60;

    private readonly Option<int> _hotel = new("--hotel") { DefaultValueFactory = _ => 1001 };

    private readonly Option<int> _minutes = new("--minutes")
    {
        Description = "Gives up after this long.",
        DefaultValueFactory = _ => 720,
    };

    public Command Define() => new("career", "Lets a simple player take a new hotel to five stars.") { _hotel, _minutes };

    public Verdict Run(ParseResult arguments, RunOptions options)
    {
        using var rig = new Rig(options);
        FullHotel.Open(rig, arguments.GetValue(_hotel));

        var (player, hotel) = (new ThriftyPlayer(), HotelData.Data);
        List<double> minutesToStars = [], earnedAtStars = [];
        int lastPurchase = 0, longestWait = 0, longestOpeningWait = 0, purchases = 0;
        for (int second = 1; hotel.Stars < ConfigMap.MaxStarLevel && second <= arguments.GetValue(_minutes) * 60; second++)
        {
            rig.Run(1);
            player.Seconds = second;
            // Taken before the player acts, so the second of the purchase counts too: purchases at
            // 10 and 25 make a wait of 15. The stretch before the first purchase and an unfinished
            // one at the end count as well.
            longestWait = Math.Max(longestWait, second - lastPurchase);
            // Follows the running maximum up to second 900 and then stays put, so a wait that
            // crosses the border counts only up to it.
            longestOpeningWait = second <= OpeningSeconds ? longestWait : longestOpeningWait;
            if (player.Play())
                (lastPurchase, purchases) = (second, purchases + 1);

            // A loop, since several stars may come within one second; entry 0 belongs to the first
            // star, and each star gets its own entry.
            while (minutesToStars.Count < hotel.Stars)
            {
                minutesToStars.Add(Math.Round(second / 60.0, 1));
                earnedAtStars.Add(Math.Round(HotelData.Coin.totalEarn));
            }
            if (second % (OpeningSeconds / 3) == 0)
                Console.WriteLine(Progress(second / 60, purchases));
        }

        // The last purchase may have finished a quest.
        for (int second = 0; second < OpeningSeconds / 10 && HotelData.Quest.StepQuest.Value is not null; second++)
        {
            // Purchases made here stay out of the count and the waits, as the result of Play is
            // ignored.
            rig.Run(1);
            player.Play();
        }

        // Second 754 is printed as 12:34.
        foreach (var (what, at) in player.Rewards.Where(reward => reward.Second <= 3600))
            Console.WriteLine($"{at / 60,4}:{at % 60:00} claimed {what}");

        // The slice from 12 cuts "achievement" and the one character after it from the key.
        // ToDictionary throws on a repeated key, so an achievement may appear only once among the
        // rewards.
        var figures = new
        {
            minutesToStars,
            earnedAtStars,
            longestWaitSeconds = longestWait,
            longestOpeningWaitSeconds = longestOpeningWait,
            mainQuestLeft = HotelData.Quest.StepQuest.Value?.id,
            openingPurchases = player.OpeningShares.Count,
            medianOpeningShare = Median(player.OpeningShares),
            achievementMinutes = player.Rewards.Where(reward => reward.What.StartsWith("achievement", StringComparison.Ordinal))
                .ToDictionary(reward => reward.What[12..], reward => Math.Round(reward.Second / 60.0, 1)),
            closestRewardsInFirstHour = ClosestRewards(player.Rewards.Where(reward => reward.Second <= 3600).ToList()),
            errors = rig.Errors.Count,
        };
        // Long waits and poor shares do not fail the run; missing stars, an open main quest or any
        // error does.
        return new Verdict(hotel.Stars == ConfigMap.MaxStarLevel && figures is { mainQuestLeft: null, errors: 0 }, figures);
    }

    /// <summary>
    /// With an even count this takes the upper of the two middle values: of four, the third.
    /// </summary>
    private static double Median(List<float> values) =>
        values.Count == 0 ? 0 : Math.Round(values.Order().ElementAt(values.Count / 2), 2);

    /// <summary>The two reward dialogs of the first hour that came nearest each other, one of them an achievement.</summary>
    private static string? ClosestRewards(List<(string What, int Second)> rewards)
    {
        // Pairs each reward with the next, so the list must be in order of time. For seconds 100,
        // 130 and 140 with only the first an achievement, the pair 100 and 130 is left, though the
        // other is closer.
        var pairs = rewards.Zip(rewards.Skip(1))
            .Where(pair => pair.First.What.StartsWith("achievement", StringComparison.Ordinal) ||
                pair.Second.What.StartsWith("achievement", StringComparison.Ordinal)).ToList();
        // MinBy would throw on an empty list of these value tuples.
        if (pairs.Count == 0)
            return null;
        var (first, second) = pairs.MinBy(pair => pair.Second.Second - pair.First.Second);
        return $"{first.What} at {first.Second} s, {second.What} at {second.Second} s";
    }

    private static string Progress(int minute, int purchases)
    {
        var (hotel, rooms) = (HotelData.Data, HotelData.GuestRoom.Rooms);
        return $"{minute,4} min: {purchases} purchases, {hotel.currPlayerCost.Value / hotel.totalPlayerCost:P0} invested, " +
            $"{HotelData.Coin.totalEarn:0} earned, power {hotel.totalPowerCost.Value}/{hotel.totalPowerSupply.Value}, " +
            $"{rooms.Count(room => room.CheckedIn)} of {rooms.Count(room => room.unlocked)} " +
            $"rooms taken, quest {HotelData.Quest.StepQuest.Value?.id}";
    }
}
