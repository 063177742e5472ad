namespace Larkspur.Playtest.Careers;

/// <summary>A player without a plan, gems or videos, who always buys the cheapest thing and claims every quest.</summary>
public sealed class ThriftyPlayer
{
    private static HotelData Hotel => HotelData.Data;

    /// <summary>Seconds played, which the caller counts.</summary>
    public int Seconds { get; set; }

    /// <summary>Every reward claimed, with the second it was claimed: each is a dialog in real play.</summary>
    public List<(string What, int Second)> Rewards { get; } = [];

    /// <summary>Price over purse of every purchase in the first quarter hour: near 1 is a choice, near 0 is a reflex.</summary>
    public List<float> OpeningShares { get; } = [];

    /// <summary>Does what a person might in one second.</summary>
    /// <returns>Whether anything was bought.</returns>
    public bool Play()
    {
        foreach (var quest in HotelData.Quest.list.Where(quest => quest.status == QuestStatus.Complete).ToList())
        {
            Rewards.Add(("quest " + quest.id, Seconds));
            DataHelper.EndQuest(quest.id);
        }
        foreach (var record in PlayerData.Data.Achievements.Where(record => record.status == QuestStatus.Complete).ToList())
        {
            Rewards.Add(("achievement " + record.id, Seconds));
            PlayerData.Data.EndAchievement(record);
        }
        if (HotelData.Quest.StepQuest.Value is { type: QuestType.ClickCoin })
            World.FindAll<Harvester>().ForEach(bubble => bubble.OnHarvestReap());

        var cheapest = OnOffer().MinBy(offer => offer.Price);
        if (cheapest is null || !Hotel.EnoughMoney(cheapest.Price))
            return false;
        if (Seconds <= 15 * 60)
            OpeningShares.Add(cheapest.Price / (float)Hotel.GetCoin);
        cheapest.Buy();
        return true;
    }

    /// <summary>Everything that can be bought now with the power there is, whatever the purse holds.</summary>
    public static List<Offer> OnOffer() => [.. RoomManager.Instance.Rooms.SelectMany(Offers)];

    /// <summary>What can be bought in a room with the power there is.</summary>
    private static IEnumerable<Offer> Offers(Room room)
    {
        if (!room.Unlocked)
        {
            if (Hotel.EnoughPower(room.Config.power))
                yield return new(room.Config.buildPrice, () => HotelManager.Instance.BuildNewRoom(room));
            yield break;
        }

        if (room.Config.NeedEmployee && room.roomData.NewEmployeeConfig() is { } applicant)
            yield return new(applicant.hireCost, () => HotelManager.Instance.HireEmployeeToRoom(room.roomId));

        foreach (var item in room.roomItems.Where(item => !item.IsStatic && !item.IsSpawningItem))
        {
            var record = item.ItemData!;
            if (!record.Rentable && record.Config.Next is { } next && Hotel.EnoughPower(next.powerCost - record.Config.powerCost))
                yield return new(record.GetLevelUpCost(), () => item.LevelUp(null));
        }
    }

    public sealed record Offer(float Price, Action Buy);
}
