/*
 * Tests rows that may each be well formed alone and still fail where they are joined: a guide to
 * the next one, a store row to its pet, a manager to the reward that hands her out. The checks
 * read tables by static lookup and give Require a condition with the message for its failure.
 * Those on savings work at the extreme, so BestShare and BestQualityBonus take a manager at her
 * best, and CheckPets does the like for pets. IsSkillScene serves managers and pets alike.
 * AllRewards reads the quests of each hotel's table, so a prize counts wherever it is won.
 */
using System.Globalization;

namespace Larkspur.Playtest.Checks.Tables;

// Tuning variables, the tutorial's rows, the bag, managers and pets.
public sealed partial class TablesCheck
{
    /// <summary>By row, the cells that are read as whole numbers.</summary>
    private static int[] WholeCells(int row) => row switch
    {
        2 or 4 or 12 or 13 or 20 => [1],
        3 or (>= 5 and <= 11) or 14 => [1, 2],
        17 => [1, 2, 3, 4],
        _ => [],
    };

    /// <summary>
    /// Bounds values kept in minutes; CheckPets multiplies it by 60, to 86,400, for waits kept in
    /// seconds.
    /// </summary>
    private const int MinutesInADay = 24 * 60;

    /// <summary>
    /// Scene 0 passes without naming a room. Any other number must split into a defined type and a
    /// level that only a guest room may have: as type times 1000 plus level, 3002 is type 3 at
    /// level 2, which passes only if type 3 is the guest room and level 2 is defined.
    /// </summary>
    private static bool IsSkillScene(int scene)
    {
        ConfigSkill.Parse(scene, out var type, out var level);
        return scene == 0 || (Enum.IsDefined(type) && (type == RoomType.GuestRoom ? Enum.IsDefined(level) : level == 0));
    }

    private void CheckVariables()
    {
        // The cells are tested as text first, because the checks after this loop read them as
        // numbers. Row 1 is left out.
        for (var id = 2; id <= ConfigVariable.LuckyDraw; id++)
        {
            var row = ConfigVariable.FindOfId(id);
            for (var cell = 1; cell <= 5; cell++)
            {
                // The Integer style takes no decimal point, so "1.5" fails in cell 1 of row 2 but
                // passes in its cell 3, which is read as Float. Neither style takes a thousands
                // separator, and an empty cell passes in both.
                var style = WholeCells(id).Contains(cell) ? NumberStyles.Integer : NumberStyles.Float;
                var text = row.GetDataOfIndex(cell);
                Require(text == "" || double.TryParse(text, style, CultureInfo.InvariantCulture, out _),
                    $"Variable.csv, row {id}, column data{cell}: \"{text}\" is not the number expected");
            }
        }

        Require(ConfigVariable.FindOfId(2).AsInt(1) is 1 or 2, "the sign-in reward must be coins (1) or gems (2)");
        Require(ConfigVariable.GetQuestVideoX() >= 2, "a video must at least double a quest's reward");
        Require(ConfigVariable.GetPetStaminaOdds() > 0 && ConfigVariable.GetPetSkillUpValue() > 0,
            "pets must tire, and gain from training");
        Require(ConfigVariable.GetLuckyDrawStep(1) < ConfigVariable.GetLuckyDrawStep(2), "the wheel's steps must rise");

        // The boost's cap is shown in hours alone.
        var boost = ConfigVariable.FindOfId(ConfigVariable.DoubleTime);
        // The cap is in minutes: 480 is 8 hours and passes, 90 leaves a remainder of 30 and fails,
        // and 1440 fails as a full day.
        Require(boost.AsFloat(2) > 0 && boost.AsFloat(3) is > 0 and < 24 * 60 && boost.AsFloat(3) % 60 == 0,
            "the boost needs minutes per video, and a cap of whole hours below a day");
        for (var quality = 1; quality <= 7; quality++)
        {
            // Cell 1 holds the level and cell 2 the cap, which may stay equal from one quality to
            // the next. Quality 1 is compared with GetOpQuality(0), so that lookup has to give a
            // row as well.
            var row = ConfigVariable.GetOpQuality(quality);
            Require(row.AsInt(1) == quality && row.AsInt(2) > 0
                && row.AsInt(2) >= ConfigVariable.GetOpQuality(quality - 1).AsInt(2),
                $"quality {quality} needs its level and a cap above 0 that does not fall");
        }
    }

    private void CheckGuides()
    {
        // A missing row gives null, whose type equals nothing, so it fails just as a row of
        // another kind does.
        foreach (var id in (int[])[11035, 21005, 21006])
            Require(ConfigGuide.FindOfId(id, error: false)?.type == GuideType.Dialogue, $"guide row {id} must be a dialogue");
        foreach (var id in (int[])[12022, 12024, 12026])
            Require(ConfigGuide.FindOfId(id, error: false) is not null, $"guide row {id} is missing");
        // Looking one step ahead from each row that has a next one covers whole chains without
        // walking them.
        foreach (var row in ConfigGuide.FindAll().Where(row => row.HasNext))
        {
            Require(ConfigGuide.FindOfId(row.nextId, error: false) is not null,
                $"guide row {row.id} leads nowhere; a chain ends with -1");
        }

        Require(ConfigToy.FindOfId(2, error: false) is { costType: PlayerItemType.Gems, CanBuy: true } toy
            && toy.IsMap(FirstHotel),
            "the toy guide needs toy 2, for gems, in the first hotel");
    }

    private void CheckBag()
    {
        var bag = ConfigBagItem.FindAll();
        // Sorting before the comparison makes row order irrelevant, while a gap, a double or a
        // sixth improver still fails: 1, 2, 2, 4, 5 is refused.
        Require(bag.Where(item => item.itemType == PlayerItemType.TrainImprover).Select(item => item.effectType).Order()
            .SequenceEqual([1, 2, 3, 4, 5]),
            "the bag needs one training improver for each stat");
        Require(bag.All(item => item.id > 0 && item.itemType != 0 && item.itemType.IsBagItemType()),
            "bag items need an id above 0 and a bag kind");
        Require(ConfigSchool.DefaultSlotsCount > 0, "the school needs a slot that is open from the start");
        Require(ConfigSchool.FindAll().Any(slot => slot is { unlockType: SchoolUnlockType.Gems, unlockValue: >= 1 }),
            "the school needs a seat to buy with gems");
        Require(ConfigSchool.FindAll().All(slot => slot.trainingTime is > 0 and < MinutesInADay),
            "a lesson must take more than no time and less than a day");
        foreach (var item in bag)
            _findings.RequireAddress(AssetHelper.PlayerItemIcon(item.res), $"Bag item {item.id}");
        foreach (var goods in ConfigStore.FindAll())
        {
            // Goods that are no pet are looked up as pet food, so a new kind of store item needs a
            // branch here before it can pass.
            var exists = goods.itemType == StoreItemType.Pet
                ? ConfigPet.FindOfId(goods.itemId, error: false) is not null
                : ConfigBagItem.FindOfId(goods.itemId, error: false)?.itemType == PlayerItemType.PetFood;
            Require(goods.UseGems && exists, $"store row {goods.id} must sell a pet or pet food that exists");
        }
    }

    private void CheckManagers()
    {
        var managers = ConfigOperator.FindAll();
        Require(managers.Count(manager =>
            manager is { type: OperatorType.Standard, unlockType: OperatorUnlockType.Tutorial }) == 1,
            "the tutorial gives exactly one standard manager");
        foreach (var stat in Enum.GetValues<OpStatsType>())
            Require(ConfigSkill.GetStatsDesc(stat) is not null, $"no skill describes {stat}");
        foreach (var skill in ConfigSkill.FindAll())
        {
            Require(IsSkillScene(skill.scene),
                $"the scene of skill {skill.id} must be a room type times 1000, plus a guest room's level");
        }

        // The skills of all special managers go into one list, so a manager who has the same kind
        // twice fails too.
        Require(AreUnique(managers.Where(manager => manager.type == OperatorType.Special).SelectMany(manager => manager.Skills)
            .Select(skill => skill.type)),
            "no two special managers may share a kind of skill");

        foreach (var manager in managers.Where(manager => manager.type == OperatorType.Standard))
        {
            // This is a numeric range over SkillType with both ends included, so a member whose
            // value falls between the two becomes special as well.
            Require(!manager.Skills.Any(skill => skill.type is >= SkillType.SkipSponsorAd and <= SkillType.AddOfflineTime),
                $"manager {manager.id} has a skill that only special ones can use");
            // Shares are fractions, where 1 would leave nothing of the time or cost. Finance is
            // exempt from this limit.
            foreach (var stat in Enum.GetValues<OpStatsType>().Where(stat => stat != OpStatsType.Finance))
                Require(BestShare(manager, stat) < 1, $"at her best, manager {manager.id} saves all that {stat} acts on");
        }

        // These are the qualities that CheckVariables walks, so each one a manager can reach has a
        // row that was tested.
        Require(managers.All(manager => manager.maxQuality is >= 1 and <= 7), "a manager's maxQuality is 1 to 7");
        SkillType[] described =
            [SkillType.CoinBonus, SkillType.ServiceTimeReduce, SkillType.SalaryReduce, SkillType.ItemLevelCostReduce,
                SkillType.TrainingTimeReduce];
        Require(described.All(kind => ConfigSkill.FindAll().Any(skill => skill.type == kind)),
            "the stats need skill rows of types 1, 2, 3, 4 and 8 to describe them");
        foreach (var manager in managers)
        {
            float[] values = [manager.skillValue1, manager.skillValue2, manager.skillValue3];
            for (var index = 1; index <= values.Length; index++)
            {
                // GetSkill counts slots from 1 and the array from 0. A slot without a skill gives
                // null and passes. A value of 1 leaves the time as it is, and 0.5 would halve it.
                Require(manager.GetSkill(index)?.type != SkillType.AddOfflineTime || values[index - 1] >= 1,
                    $"manager {manager.id} would shorten the time away: AddOfflineTime multiplies it");
            }
        }

        // The time away is shown without days.
        foreach (var manager in managers.Where(manager => manager.Skills.Any(skill => skill.type == SkillType.AddOfflineTime)))
        {
            float[] values = [manager.skillValue1, manager.skillValue2, manager.skillValue3];
            // Max throws on an empty list of floats, so the filter on the loop must let in only
            // managers with such a skill. A value of 2 with a bonus of 0.5 makes 2.5: over 8 hours
            // that is 20 and passes, over 10 it is 25 and fails.
            var best = values.Where((_, index) => manager.GetSkill(index + 1)?.type == SkillType.AddOfflineTime).Max()
                       + BestQualityBonus(manager);
            Require(best * ConfigVariable.MaxOfflineHours() < 24,
                $"manager {manager.id} lets the hotel earn offline for a day or more");
        }

        var rewards = AllRewards().Where(reward => reward?.type == PlayerItemType.Manager).Select(reward => reward!.id)
            .ToHashSet();
        // The tutorial's manager is left out because the tutorial gives her. CheckBag holds the
        // store to pets and pet food, so a reward is what the others depend on.
        foreach (var manager in managers.Where(manager => manager.unlockType != OperatorUnlockType.Tutorial))
        {
            // Comparing the two truths tests both directions at once: a Dummy must be missing from
            // the rewards, and any other type must be among them.
            Require(rewards.Contains(manager.id) == (manager.type != OperatorType.Dummy), manager.type == OperatorType.Dummy
                ? $"manager {manager.id} is a stand-in, and nobody may win it"
                : $"manager {manager.id} is nobody's reward, and the store sells none");
        }

        var items = AllRewards().Where(reward => reward?.type == PlayerItemType.TrainImprover).Select(reward => reward!.id)
            .ToHashSet();
        foreach (var book in ConfigBagItem.FindAll().Where(item => item.itemType == PlayerItemType.TrainImprover))
            Require(items.Contains(book.id), $"training item {book.id} is nobody's reward, and the store sells none");
    }

    /// <summary>
    /// Adds the share from the stat, at the cap of the manager's highest quality, to that of each
    /// skill of the matching kind. The quality bonus counts once per skill, not once per manager. A
    /// factor of 2.5 with a cap of 100 gives 0.25, and one skill of 0.25 with a bonus of 0.1 brings
    /// it to 0.6.
    /// </summary>
    private static float BestShare(ConfigOperator.Data manager, OpStatsType stat)
    {
        var bonus = BestQualityBonus(manager);
        float[] values = [manager.skillValue1, manager.skillValue2, manager.skillValue3];
        var skills = values.Where((_, index) => manager.GetSkill(index + 1)?.type == ConfigSkill.StatsType2SkillType(stat));
        return manager.GetStatsFactor(stat) * ConfigVariable.GetOpQuality(manager.maxQuality).AsInt(2) / 1000
            + skills.Sum(value => value + bonus);
    }

    /// <summary>
    /// Searches all qualities up to the highest, since CheckVariables demands rising caps but not
    /// rising bonuses: 0.1, 0.3, 0.2 gives 0.3. The cast to a nullable float makes Max return null
    /// rather than throw when maxQuality is 0, and the result is then 0.
    /// </summary>
    private static float BestQualityBonus(ConfigOperator.Data manager) =>
        Enumerable.Range(1, manager.maxQuality).Max(quality => (float?)ConfigVariable.GetOpQuality(quality).AsFloat(3)) ?? 0;

    /// <summary>
    /// Entries can be null, so callers must filter with "?.". A new source of managers or training
    /// items has to be added here, or CheckManagers will report its prizes as nobody's reward.
    /// </summary>
    private static IEnumerable<PlayerItem?> AllRewards() =>
    [
        .. TableFile.All.Where(file => file.Table == typeof(ConfigQuest)).SelectMany(file => ((ConfigQuest)file.Read()).data)
            .Select(quest => quest.Reward),
        .. ConfigAchievement.FindAll().SelectMany(row => row.Items ?? []),
        .. ConfigActivity.FindAll().SelectMany(row => new[] { row.Prize1, row.Prize2, row.Prize3 }),
        .. ConfigCheckIn.FindAll().Select(row => row.Reward),
    ];

    private void CheckPets()
    {
        var pets = ConfigPet.File!;
        Require(pets.Find(1, error: false) is not null, "the pet guide needs pet 1");
        foreach (var ranges in (MinMaxWeight[][])[pets.petIdentifyWeight, pets.petOpenMindWeight, pets.petGoOutWeight])
        {
            Require(CanBePicked(ranges) && ranges.All(range => range.min > 0 && range.min <= range.max),
                "pets need three lists of ranges above 0");
        }

        // The third list is left out because it holds minutes, which have their own limit below.
        foreach (var ranges in (MinMaxWeight[][])[pets.petIdentifyWeight, pets.petOpenMindWeight])
            Require(ranges.All(range => range.max <= PetData.MaxPure), "purity and intelligence go up to 100");
        Require(pets.petGoOutWeight.All(range => range.max < MinutesInADay), "a pet's stay at home is in minutes, under a day");
        // A pet that no row points to is a first phase, and exactly two more must follow. The
        // chain 1, 2, 3 passes, while two or four phases fail. Next hands null through, so a short
        // chain fails without throwing.
        foreach (var pet in pets.data.Where(pet => !pets.data.Any(earlier => earlier.nextId == pet.id)))
            Require(Next(Next(pet)) is not null && Next(Next(Next(pet))) is null, $"pet {pet.id} must grow in three phases");
        Require(ConfigVariable.GetDeployCooldownMin() < MinutesInADay
            && ConfigVariable.GetPetIdentSeconds() < MinutesInADay * 60 && ConfigVariable.GetPetIqSeconds() < MinutesInADay * 60
            && ConfigVariable.GetPetTrainMinutes() < MinutesInADay,
            "the waits of managers and pets must end within a day");

        var skills = ConfigPetSkill.FindAll();
        // Scene 0 is refused here although IsSkillScene accepts it, for a pet's skill has to name
        // a room.
        Require(skills.All(skill => skill.type is >= SkillType.CoinBonus and <= SkillType.SalaryReduce
            && skill.scene != 0 && IsSkillScene(skill.scene)),
            "pet skills are of types 1 to 3, in a room");
        // Adds the most that intelligence can give to the skill's maximum in the last phase. A top
        // of 100 at odds of 0.2, plus 30, makes 50; the larger reduction then multiplies it, so
        // 1.5 gives 0.75 and passes, while 2 gives 1 and fails.
        var best = (pets.petOpenMindWeight.Max(range => (float?)range.max) ?? 0) * ConfigVariable.GetPetIqOdds()
            + ConfigVariable.GetPetSkillMax(PetData.MaxPhase);
        Require(best * Math.Max(ConfigVariable.GetPetServiceTimeReduce(), ConfigVariable.GetPetSalaryReduce()) / 100 < 1,
            "at its best, a pet would save all of a room's time or salaries");
        var scenes = ConfigOperator.FindAll().Where(manager => manager.type == OperatorType.Standard)
            .SelectMany(manager => manager.Skills);
        // Except drops repeats, so a scene shared by several managers' skills is reported once.
        foreach (var scene in scenes.Select(skill => skill.scene).Except(skills.Select(skill => skill.scene)))
            Require(false, $"a manager's skill acts in {scene}, and no pet's does");

        static ConfigPet.Data? Next(ConfigPet.Data? pet) => pet is { HasNextPhase: true } ? ConfigPet.FindOfId(pet.nextId) : null;
    }
}
