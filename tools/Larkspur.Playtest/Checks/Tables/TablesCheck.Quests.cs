/*
 * Judges goals by whether a player can reach them and rewards by whether they exist. Quests are
 * held against the loaded hotel's layout and against the main quests that come before them,
 * through CanBeFinished and CanBeLevelled; achievements and events are held against the game's
 * other tables. CheckReward is the common test for what quests, achievements, events and check-in
 * days pay. The check-in and wheel tables are also compared with their screens, whose prefabs
 * Screen loads. CheckQuests sets _subject for each quest, so the owner it hands on is just "it".
 */
namespace Larkspur.Playtest.Checks.Tables;

// Quests, achievements and events: each can be finished, and pays something that exists.
public sealed partial class TablesCheck
{
    /// <summary>
    /// Used in both directions: the first hotel needs all of these as main quests, and the event
    /// hotel may have none of them in any category.
    /// </summary>
    private static readonly int[] GuideQuests = [4, 9, 10];

    /// <summary>
    /// The prefab is found by the name of the class, so the two must keep the same name.
    /// </summary>
    private static T Screen<T>() where T : UIController =>
        Content.Load<Template>(AssetHelper.UIController(typeof(T).Name)).Prototype.Require<T>();

    /// <summary>
    /// The arms depend on their order: the first refuses a null reward and any amount below 1, so
    /// the later ones can read the reward freely. In the last arm the bag row must be of the
    /// reward's own type, so pet food that carries the id of a training improver fails.
    /// </summary>
    private void CheckReward(PlayerItem? reward, string owner) => Require(
        reward switch
        {
            not { num: > 0 } => false,
            { type: PlayerItemType.Coin or PlayerItemType.Gems } => true,
            { type: PlayerItemType.Manager } => ConfigOperator.FindOfId(reward.id, error: false) is not null,
            _ => reward.type != 0 && ConfigBagItem.FindOfId(reward.id, error: false)?.itemType == reward.type,
        },
        $"the reward of {owner} must be some coins, gems, a manager or a bag item of its own kind");

    private void CheckQuests(ConfigMap.Data map)
    {
        var quests = ConfigQuest.FindAll();
        // Priority sets the order of the chain, and the tests on coin numbers and on earlier steps
        // both rely on it.
        var main = quests.Where(quest => quest.category == QuestCategory.Main).OrderBy(quest => quest.priority).ToList();
        var guides = GuideQuests.Count(id => main.Exists(quest => quest.id == id));
        Require(map.id != FirstHotel || guides == GuideQuests.Length, "main quests 4, 9 and 10 start the guides");
        Require(!map.IsActivity || !quests.Any(quest => GuideQuests.Contains(quest.id)), "the event hotel must not start guides");

        var free = quests.Count(quest => quest.category == QuestCategory.Free);
        Require(map.IsActivity ? free >= 8 : main.Count >= 15 && free >= 20,
            "a hotel needs a main chain of 15 quests and 20 side quests; the event hotel 8 side quests");

        var taps = main.Where(quest => quest.type == QuestType.ClickCoin)
            .Select(quest => quest.GetTarget<ClickCoinQuestTarget>()?.num).ToList();
        // Pairs each number with the next: 10, 25, 40 gives (10, 25) and (25, 40). Equal numbers
        // fail, as the second quest would be met along with the first. A target that cannot be
        // read gives null, which fails any comparison, and a single quest has no pair to test.
        Require(taps.Zip(taps.Skip(1)).All(pair => pair.First < pair.Second),
            "coin quests share one count, so their numbers must rise");
        foreach (var quest in quests)
        {
            _subject = $"Hotel {map.id}, quest {quest.id}";
            Require(quest.hotelId == map.id && quest.priority < 100 && Enum.IsDefined(quest.category) && quest.desc != "",
                "it needs its hotel's id, a category, a text and a priority under 100");
            CheckReward(quest.Reward, "it");
            // For a main quest this passes on the steps before it. A side quest is not in the
            // chain, so it gets the whole of it.
            Require(CanBeFinished(quest, main.TakeWhile(earlier => earlier != quest)),
                "its target is malformed, out of reach or met from the start");
        }
    }

    /// <summary>
    /// Each arm asks that the target can be read, can be reached and is not yet met. Coin quests
    /// need a spring that is built at the start or by an earlier main quest. Room and employee
    /// quests need ids that all exist and at least one not yet built or hired, so an empty list
    /// fails. A list quest does not count itself: a side quest asking for 8 needs 9 side quests in
    /// all. A new quest type fails until it has an arm.
    /// </summary>
    private bool CanBeFinished(ConfigQuest.Data quest, IEnumerable<ConfigQuest.Data> earlier) => quest.type switch
    {
        QuestType.ClickCoin =>
            quest is { category: QuestCategory.Main } && quest.GetTarget<ClickCoinQuestTarget>() is { num: > 0 }
            && Layout.rooms.Find(room => room.roomType == RoomType.SpringRoom) is { } spring
            && (spring.unlocked || earlier.Any(step => step.type == QuestType.Room
                && step.GetTarget<BuildRoomQuestTarget>()!.ContainRoom(spring.id))),
        QuestType.CompleteListQuest => quest.GetTarget<CompleteListQuestTarget>() is { num: > 0 } list
            && list.num <= ConfigQuest.FindAll().Count(other => other.category == QuestCategory.Free && other != quest),
        QuestType.Room => quest.GetTarget<BuildRoomQuestTarget>() is { } rooms
            && rooms.id.All(id => Layout.FindRoomOfId(id) is not null) && rooms.id.Any(id => !Layout.FindRoomOfId(id)!.unlocked),
        QuestType.Employee => quest.GetTarget<EmployeeQuestTarget>() is { } staff
            && staff.id.All(id => ConfigEmployee.FindOfId(id, error: false) is not null)
            && staff.id.Any(id => Layout.FindRoomContainsEmployee([id]) is null),
        QuestType.Item => quest.GetTarget<ItemLevelUpQuestTarget>() is { } items && CanBeLevelled(items),
        _ => false,
    };

    // Building a room is no level-up, so it would finish such a quest without the quest ever hearing of it.
    private static bool CanBeLevelled(ItemLevelUpQuestTarget target)
    {
        // A target without a level stands for level 1, so that bringing a locked item to level 1
        // counts.
        var level = Math.Max(1, target.level);
        // Rooms that are not built yet are included, for their items would appear with the room.
        var chains = Layout.rooms.SelectMany(room => room.items).Select(item => ChainOf(item).ToList())
            .Where(chain => target.RequestId ? target.IsIdMatched(chain[^1].id) : chain[0].itemType == target.itemType).ToList();
        // The target must name either an id or a type, not both, and a level or a number. No
        // matching item may start at the level, and enough of them must be able to reach it. For
        // level 5 and two items, chains from 1 that end at 5, 5 and 4 pass; if one of them started
        // at 5, the target would fail. Without any match the count is 0 and fails.
        return target.RequestId != target.RequestType && (target.RequestLevel || target.RequestNum)
            && (!target.RequestId || target.includeChild)
               && chains.TrueForAll(chain => chain[0].level < level)
               && chains.Count(chain => chain[^1].level >= level) >= Math.Max(1, target.num);
    }

    private void CheckAchievements()
    {
        // Comparing sets allows several achievements of a kind, but catches one that is missing or
        // undefined.
        Require(ConfigAchievement.FindAll().Select(row => row.type).ToHashSet().SetEquals(Enum.GetValues<AchievementType>()),
            "there must be achievements of all six kinds, and of no other");
        foreach (var row in ConfigAchievement.FindAll())
        {
            Array.ForEach(row.Items ?? [], reward => CheckReward(reward, $"achievement {row.id}"));
            // A target that cannot be read fails in each named arm; for ManagerGets that is
            // because null is not below or equal to any number. A kind without an arm passes
            // untested.
            Require(
                row.type switch
                {
                    AchievementType.HotelStar =>
                        row.GetTarget<ConfigAchievement.HotelStarTarget>() is { starRequire: >= 1 } stars
                        && stars.starRequire <= ConfigMap.MaxStarLevel && IsOpen(stars.hotelId),
                    AchievementType.HotelEarn =>
                        row.GetTarget<ConfigAchievement.HotelEarnTarget>() is { totalEarn: > 0 } earn && IsOpen(earn.hotelId),
                    AchievementType.ActiveAd =>
                        row.GetTarget<ConfigAchievement.ActiveAdTarget>() is { } ad && Enum.IsDefined(ad.adType),
                    AchievementType.ManagerGets =>
                        row.GetTarget<ConfigAchievement.ManagerGetsTarget>()?.count <= ConfigOperator.FindAll().Length,
                    AchievementType.TotalGems => row.GetTarget<ConfigAchievement.TotalGemsTarget>() is { gems: > 0 },
                    _ => true,
                },
                $"achievement {row.id} cannot be reached");
        }

        static bool IsOpen(int hotelId) => ConfigMap.FindOfId(hotelId, error: false) is { WIP: false };
    }

    private void CheckActivities()
    {
        foreach (var (index, row) in ConfigActivity.FindAll().Index())
        {
            var name = $"activity {row.id}";
            // Ids must run on by one from the default row: if that is 10, the third row is 12.
            Require(row.id == ConfigActivity.FindDefault().id + index, $"{name} must follow the one before it by id");
            Require(ConfigMap.FindOfId(row.mapId).IsActivity, $"{name} must be in the event hotel");
            Require(row.goal1 > 0 && row.goal1 < row.goal2 && row.goal2 < row.goal3, $"the goals of {name} must rise");
            Require(row.GetBaseDateTime.TimeOfDay == TimeSpan.Zero, $"the baseTime of {name} must be a midnight");
            // EndTime is added to StartTime, so it acts as a length: a start of 1 day with 6 more
            // makes 7 and passes, while 2 with 6 makes 8 and fails.
            Require(row.StartTime >= TimeSpan.Zero && row.EndTime.Days >= 1 && (row.StartTime + row.EndTime).TotalDays <= 7,
                $"{name} must last a day or more and end within its week; two days are written 2.00:00:00");
            for (var goal = 1; goal <= ConfigActivity.MaxGoalCount; goal++)
                CheckReward(row.GetGoalOfIndex(goal).prize, name);
        }
    }

    private void CheckCheckIn()
    {
        var days = ConfigCheckIn.FindAll().Select(row => row.day).ToList();
        Require(days.SequenceEqual(Enumerable.Range(1, days.Count)), "the check-in days must run from 1 without a gap");
        // The slots must also stand in the order of the rows, since the lists are compared place
        // by place.
        Require(days.SequenceEqual(Screen<UICheckIn>().slots.Select(slot => slot.day)),
            "the check-in screen needs a slot for each day");
        foreach (var row in ConfigCheckIn.FindAll())
            CheckReward(row.Reward, $"check-in day {row.day}");
    }

    private void CheckLuckyDraw()
    {
        var prizes = ConfigLuckyDraw.FindAll();
        // The weights are tested tier by tier, so a tier that can be drawn from does not cover for
        // one that cannot.
        Require(prizes.Select(prize => prize.tier).ToHashSet().SetEquals([1, 2, 3])
            && prizes.GroupBy(prize => prize.tier).All(CanBePicked),
            "the wheel needs prizes in tiers 1, 2 and 3");
        var wheel = Screen<UILuckyDraw>();
        foreach (var kind in prizes.Select(prize => prize.item).Except(wheel.slots.Select(slot => slot.item)))
            Require(false, $"the wheel has no sector for {kind}");
        Require(wheel.amounts.Length == wheel.slots.Length, "every sector of the wheel needs a place for its amount");
        // Each prize is written on a sector of its own kind, so that the wheel can stop on what it pays.
        foreach (var group in prizes.GroupBy(prize => (prize.tier, prize.item)))
        {
            // Kinds without any sector were reported above, so they are skipped here. Tiers are
            // counted apart and may use the same sectors: two coin sectors serve two coin prizes
            // in tier 1 and two more in tier 2, but not three in one tier.
            var sectors = wheel.slots.Count(slot => slot.item == group.Key.item);
            Require(sectors == 0 || group.Count() <= sectors,
                $"tier {group.Key.tier} of the wheel has {group.Count()} prizes of {group.Key.item} for {sectors} sectors");
        }
    }

    private void CheckJigsaws()
    {
        foreach (var jigsaw in ConfigJigsaw.FindAll())
        {
            // Only the width has an upper limit; the height just has to be 1 or more.
            Require(jigsaw is { width: >= 1 and <= JigsawData.MaxWidth, height: >= 1 },
                $"jigsaw {jigsaw.id} must be 1 to 32 pieces wide");
            Require(ConfigMap.FindOfId(jigsaw.mapId, error: false) is not null, $"jigsaw {jigsaw.id} is in no hotel");
            Require(jigsaw.scale == new Vector2(JigsawCutter.Overhang),
                $"the pieces of jigsaw {jigsaw.id} would not fit at its scale");
        }
    }
}
