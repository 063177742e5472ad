namespace Larkspur.Playtest.Hardship;

/// <summary>What the player has, as named amounts. None of them ever falls while a <see cref="Hoarder"/> plays.</summary>
public sealed class Belongings : Dictionary<string, double>
{
    /// <summary>Those of the player and the running hotel. The hotel's names begin with its id.</summary>
    /// <param name="withLeavers">Counts the guests who are due to check out, and so may be gone at any moment.</param>
    public static Belongings Now(bool withLeavers = true)
    {
        var (player, hotel) = (PlayerData.Data, HotelData.Data);
        var held = new Belongings
        {
            ["gems"] = player.GetGems,
            ["guides"] = player.guide.Count,
            ["check-ins"] = CheckInData.Data.day,
            ["cash"] = LuckyDrawData.Data.totalCash.Value,
            [$"{hotel.Id} earnings"] = HotelData.Coin.totalEarn,
            [$"{hotel.Id} stars"] = hotel.Stars,
        };
        held.Add("manager", player.Operators, manager => OperatorData.AllStats.Sum(manager.GetStats));
        held.Add("seat", player.School.Slots, _ => 1);
        held.Add("pet", PetData.Collection, _ => 1);
        held.Add("bag", player.Items, item => item.quantity.Value);
        held.Add("toy", player.Toys, toy => toy.quantity.Value);
        held.Add("achievement", player.Achievements, achievement => (int)achievement.status);
        held.Add($"{hotel.Id} room", hotel.GetRooms(unlocked: true), _ => 1);
        held.Add($"{hotel.Id} staff", hotel.AllRooms, room => room.EmployeeCount);
        held.Add($"{hotel.Id} item", hotel.AllRooms.SelectMany(room => room.items), item => item.level);
        held.Add($"{hotel.Id} quest", HotelData.Quest.list.Where(quest => !quest.IsIdle()), quest => (int)quest.status);
        held.Add($"{hotel.Id} toy", hotel.toyPlaces, _ => 1);
        held.Add($"{hotel.Id} jigsaw", JigsawData.Collection, jigsaw => jigsaw.CollectedCount);

        var staying = HotelData.Guest.groups.FindAll(group => group.CheckedIn && (withLeavers || !group.IsTime2CheckOut()));
        held.Add($"{hotel.Id} group", staying, group => group.Size);
        held.Add($"{hotel.Id} car", staying.Where(group => group.HasCar), _ => 1);
        return held;
    }

    /// <summary>Says what of the earlier belongings is missing here.</summary>
    public IEnumerable<string> LostSince(IEnumerable<KeyValuePair<string, double>> earlier) =>
        from entry in earlier
        let now = this.GetValueOrDefault(entry.Key)
        where now < entry.Value
        select $"{entry.Key} fell from {entry.Value} to {now}";

    private void Add<T>(string kind, IEnumerable<T> records, Func<T, double> amount) where T : ISavePlayerData
    {
        foreach (var record in records)
            this[$"{kind} {Path.GetFileName(record.SaveFile)}"] = amount(record);
    }
}
