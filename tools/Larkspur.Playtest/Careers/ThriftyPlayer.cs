namespace Larkspur.Playtest.Careers;

/// <summary>A player without a plan, gems or videos, who always buys the cheapest thing and claims every quest.</summary>
public sealed class ThriftyPlayer
{
    private static HotelData Hotel => HotelData.Data;

    /// <summary>Does what a person might in one second.</summary>
    /// <returns>Whether anything was bought.</returns>
    public bool Play()
    {
        foreach (var quest in HotelData.Quest.list.Where(quest => quest.status == QuestStatus.Complete).ToList())
            DataHelper.EndQuest(quest.id);
        if (HotelData.Quest.StepQuest.Value is { type: QuestType.ClickCoin })
            World.FindAll<Harvester>().ForEach(bubble => bubble.OnHarvestReap());

        var cheapest = OnOffer().MinBy(offer => offer.Price);
        if (cheapest is null || !Hotel.EnoughMoney(cheapest.Price))
            return false;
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
