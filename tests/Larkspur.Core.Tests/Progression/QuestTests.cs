/*
 * Drives quests and achievements through small tables written for each test. Start replaces the
 * quest table and starts the system; deeds such as LevelUp or BuildNewRoom then change the hotel,
 * and Book shows which quests are visible, idle or completed. Progress is worked out from the
 * hotel on request, while completion is stored and changes only when the system looks, so the two
 * can differ.
 */
using Larkspur.Core.Tests.Saves;

namespace Larkspur.Core.Tests.Progression;

public sealed class QuestTests : SaveTest
{
    private static HotelQuest Book => HotelData.Quest;

    /// <summary>
    /// Ids in ascending order, whatever their order in the list, so that it compares as plain text.
    /// </summary>
    private static string Visible => string.Join(' ', Book.list.Where(quest => quest.visible).Select(quest => quest.id).Order());

    [Fact]
    public void Three_side_quests_are_on_show_and_one_finished_unseen_takes_a_slot_for_one_pass()
    {
        // None of the targets is met by itself, so quests finish only through Complete. Quest -1
        // stays out of each expected list although its priority is the lowest.
        Start([.. new[] { -1, 1, 2, 3, 4, 5 }.Select(id => Quest(id, QuestType.Room, """{"id":[1002]}"""))]);
        Assert.Equal("1 2 3", Visible);
        Complete(4);
        Assert.Equal("1 2 3", Visible);
        Complete(1);
        // Finished quests stay on show. Quest 1 frees a slot and quest 4, finished unseen, takes
        // it, so 5 has to wait; at the next pass 4 no longer holds the slot and 5 appears.
        Assert.Equal("1 2 3 4", Visible);
        Complete(2);
        Assert.Equal(("1 2 3 4 5", 3), (Visible, Book.QuestLeft()));

        static void Complete(int id) => QuestSystem.Instance.CompleteQuest(ConfigQuest.FindOfId(id));
    }

    [Fact]
    public void A_main_quest_waits_for_its_turn_and_then_catches_up()
    {
        Start(
            Quest(1, QuestType.Item, """{"id":101,"level":2,"includeChild":true}"""),
            Quest(2, QuestType.CompleteListQuest, """{"num":1}""", QuestCategory.Main),
            Quest(3, QuestType.Item, """{"itemType":1001,"level":2}""", QuestCategory.Main));
        Assert.Equal((0, 1), QuestSystem.GetProgress(ConfigQuest.FindOfId(1)));

        LevelUp(Bed);
        // The level-up completes quest 1, which gives quest 2 its one finished quest. Quest 3
        // already has its bed at level 2 but stays idle until the main quest before it has ended.
        Assert.Equal((true, true, true), (Book.IsCompleted(1), Book.IsCompleted(2), Book.IsIdle(3)));
        Book.FindOfId(2)!.EndThis();
        Book.UpdateMainQuest();
        Assert.True(Book.IsCompleted(3));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_side_quest_met_without_a_message_becomes_claimable_at_the_next_start_and_the_main_one_follows()
    {
        Start(
            Quest(1, QuestType.Item, """{"id":101,"level":2,"includeChild":true}"""),
            Quest(2, QuestType.CompleteListQuest, """{"num":1}""", QuestCategory.Main));
        (Bed.id, Bed.level) = (102, 2);
        // The bed was changed directly, without a message, so progress reads 1 of 1 while the
        // stored state is still idle.
        Assert.Equal(((1f, 1f), true), (QuestSystem.GetProgress(ConfigQuest.FindOfId(1)), Book.IsIdle(1)));

        QuestSystem.Instance.StartSystem();

        // One start is enough for both: quest 1 completes first and is then counted by quest 2.
        Assert.Equal((true, true), (Book.IsCompleted(1), Book.IsCompleted(2)));
    }

    [Fact]
    public void A_room_that_comes_with_the_items_a_side_quest_counts_completes_it()
    {
        Start(Quest(1, QuestType.Item, """{"itemType":1001,"num":2}"""));
        var preset = Room(SmallTables.DoubleRoom).items.Single();
        (preset.id, preset.level, preset.Config) = (101, 1, ConfigItem.FindOfId(101));
        // The item in the unbuilt room does not count yet; the 1 is the bed already owned.
        Assert.Equal((1f, 2f), QuestSystem.GetProgress(ConfigQuest.FindOfId(1)));

        Hotel.BuildNewRoom(SmallTables.DoubleRoom);

        Assert.Equal(((2f, 2f), true), (QuestSystem.GetProgress(ConfigQuest.FindOfId(1)), Book.IsCompleted(1)));
    }

    [Fact]
    public void A_locked_item_is_no_progress()
    {
        ConfigItem.FindOfId(200).itemType = ConfigItem.FindOfId(201).itemType = ItemType.GemsItem;
        Start(Quest(1, QuestType.Item, """{"itemType":100001,"num":1}"""));
        // The item has the right type but is still locked, so it counts as 0 until the level-up
        // paid with gems opens it.
        Assert.Equal((0, 1), QuestSystem.GetProgress(ConfigQuest.FindOfId(1)));
        Player.AddGems(5);
        LevelUp(GemItem);
        Assert.True(Book.IsCompleted(1));
    }

    [Fact]
    public void A_quest_for_several_people_needs_them_all()
    {
        Start(Quest(1, QuestType.Employee, """{"id":[1,2]}"""));
        foreach (var id in new[] { 2, 1 })
        {
            // On the second turn this shows that one of the two people is not enough. They are
            // hired as 2, 1, so the order in the target does not matter.
            Assert.True(Book.IsIdle(1));
            Telecaster.Instance.SendT(Msg.HireEmployee, new EmployeeData { id = id });
            Room(SmallTables.Dining).employees.Add(new EmployeeData { id = id });
        }
        Assert.True(Book.IsCompleted(1));
    }

    [Fact]
    public void Achievements_complete_one_by_one_as_their_targets_are_met()
    {
        Hotel.SetMoney(0);
        // Row 3 is about another hotel and is expected from no deed below, however many stars this
        // one gets.
        ConfigAchievement.File!.data =
        [
            new() { id = 1, type = AchievementType.HotelStar, target = """{"hotelId":1001,"starRequire":3}""" },
            new() { id = 2, type = AchievementType.HotelStar, target = """{"hotelId":1001,"starRequire":5}""" },
            new() { id = 3, type = AchievementType.HotelStar, target = """{"hotelId":1002,"starRequire":1}""" },
            new() { id = 4, type = AchievementType.HotelEarn, target = """{"hotelId":1001,"totalEarn":50}""" },
            new() { id = 5, type = AchievementType.HotelBroke },
            new() { id = 6, type = AchievementType.TotalGems, target = """{"gems":10}""" },
            new() { id = 7, type = AchievementType.ManagerGets, target = """{"count":1}""" },
            new() { id = 8, type = AchievementType.ActiveAd, target = """{"adType":1}""" },
        ];
        AchievementSystem.Instance.StartSystem();

        Completes(null, () => { });
        Completes(1, () => Hotel.SetStars(3, false));
        Completes(2, () => Hotel.SetStars(5, false));
        Completes(4, () => Hotel.AddMoney(50));
        Completes(5, () => Hotel.AddMoney(-50));
        // Gems are counted as they are received: 6 are spent again, yet the 4 that follow bring
        // the total to the target of 10.
        Completes(null, () => Array.ForEach([6, -6], gems => Player.AddGems(gems)));
        Completes(6, () => Player.AddGems(4));
        Completes(7, () => Player.AddNewOperator(SmallTables.Chef));
        // The assignment is evaluated before SendT is called, so adData is already in place when
        // the message is handled.
        Completes(8, () => Telecaster.Instance.SendT(Msg.StartAd, Hotel.adData = new AdsData { id = 1 }));

        void Completes(int? id, Action deed)
        {
            // Looks only at what the deed added. SingleOrDefault throws if there are two, so a
            // deed that completes more than it should fails as well.
            var before = Player.Achievements.Count;
            deed();
            Assert.Equal(id, Player.Achievements.Skip(before).SingleOrDefault()?.id);
        }
    }

    private static ConfigQuest.Data Quest(int id, QuestType type, string target, QuestCategory category = QuestCategory.Free) =>
        new() { id = id, hotelId = 1001, priority = id, category = category, type = type, target = target };

    /// <summary>
    /// Must come before any look-up by id, because it replaces the whole table with the quests
    /// given.
    /// </summary>
    private static void Start(params ConfigQuest.Data[] quests)
    {
        ConfigQuest.File!.data = quests;
        QuestSystem.Instance.StartSystem();
    }
}
