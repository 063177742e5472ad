/*
 * Gives typed access to a table of loose tuning values, in which a row is only an id and five text
 * cells. The constants are row ids, and each getter pairs one with a cell number and a number
 * type. Nothing is kept between calls: the row is looked up and its cell parsed each time. Moving
 * a value to another cell therefore means changing its getter too.
 */
using System.Globalization;

namespace Larkspur.Core.Config.Features;

/// <summary>
/// Tuning values that belong to no other table. The getter that reads a cell gives it its meaning; times are real.
/// </summary>
[Config]
public sealed class ConfigVariable : ConfigSource<ConfigVariable, ConfigVariable.Data>
{
    public const int OfflineGemsProfit = 3;
    public const int DoubleTime = 4;
    public const int MaxOpQuality1 = 5;
    public const int MaxOpQuality7 = 11;
    public const int SkipTrainingTimeGems = 12;
    public const int DeployCooldown = 13;
    public const int VideoX = 14;
    public const int Pet = 15;
    public const int PetSkill = 16;
    public const int PetTime = 17;
    public const int PetSkillValue = 18;
    public const int PetRelease = 19;
    public const int Charity = 20;
    public const int LuckyDraw = 21;

    /// <summary>
    /// Quality levels start at 1 and their rows at 5, so level 1 is row 5 and level 7 is row 11.
    /// GetOpQuality clamps the row, so level 0 also gives row 5 and level 9 gives row 11.
    /// </summary>
    private const int QualityRowOffset = MaxOpQuality1 - 1;

    public static float MaxOfflineHours() => FindOfId(OfflineGemsProfit).AsFloat(3);

    /// <summary>The fewest real minutes away that are greeted with the welcome-back dialog; less is paid quietly.</summary>
    public static float MinOfflineMinutes() => FindOfId(OfflineGemsProfit).AsFloat(5);

    /// <summary>The row of a manager's quality: its level, its stat cap and its skill bonus.</summary>
    public static Data GetOpQuality(int level) => FindOfId(Math.Clamp(level + QualityRowOffset, MaxOpQuality1, MaxOpQuality7));

    /// <summary>
    /// Level 6 leads to row 11; from level 7 on there is no next row and the result is null.
    /// </summary>
    public static Data? NextQuality(int level) =>
        level + QualityRowOffset >= MaxOpQuality7 ? null : FindOfId(level + QualityRowOffset + 1);

    public static int GetDeployCooldownMin() => FindOfId(DeployCooldown).AsInt(1);

    /// <summary>
    /// This row mixes units: cells 1 and 2 are whole numbers, while cells 3 and 4 are minutes that
    /// may have a fraction.
    /// </summary>
    public static int GetQuestVideoX() => FindOfId(VideoX).AsInt(1);

    public static int GetVideoRentPower() => FindOfId(VideoX).AsInt(2);

    /// <summary>Minutes.</summary>
    public static float GetVideoRentPowerTime() => FindOfId(VideoX).AsFloat(3);

    /// <summary>Minutes.</summary>
    public static float GetVideoRentItemTime() => FindOfId(VideoX).AsFloat(4);

    public static float GetPetPureOdds() => FindOfId(Pet).AsFloat(1);

    public static float GetPetIqOdds() => FindOfId(Pet).AsFloat(2);

    public static float GetPetStaminaOdds() => FindOfId(Pet).AsFloat(3);

    public static float GetPetCohesionOdds() => FindOfId(Pet).AsFloat(4);

    public static float GetPetSkillUpValue() => FindOfId(PetSkill).AsFloat(4);

    /// <summary>
    /// Cell 4 of this row is the value read by GetPetSkillUpValue, so an index here should stay
    /// within 1 to 3.
    /// </summary>
    public static float GetPetSkillMax(int index) => FindOfId(PetSkill).AsFloat(index);

    /// <summary>
    /// The cell holds whole minutes: 30 gives 1800 seconds.
    /// </summary>
    public static int GetPetIdentSeconds() => FindOfId(PetTime).AsInt(1) * 60;

    public static int GetPetIqSeconds() => FindOfId(PetTime).AsInt(2) * 60;

    public static int GetPetTrainMinutes() => FindOfId(PetTime).AsInt(3);

    public static int GetPetTrainSeconds() => GetPetTrainMinutes() * 60;

    public static int GetPetSkipTrainTimeCost() => FindOfId(PetTime).AsInt(4);

    public static float GetPetCoinBooster() => FindOfId(PetSkillValue).AsFloat(1);

    public static float GetPetServiceTimeReduce() => FindOfId(PetSkillValue).AsFloat(2);

    public static float GetPetSalaryReduce() => FindOfId(PetSkillValue).AsFloat(3);

    /// <summary>Gems for releasing a pet of that phase.</summary>
    public static float GetPetRelease(int index) => FindOfId(PetRelease).AsFloat(index);

    public static int GetCharityTimes() => FindOfId(Charity).AsInt(1);

    public static float GetCharityCoin() => FindOfId(Charity).AsFloat(2);

    /// <summary>
    /// This takes cell 1, which is why the steps below are shifted by one: step 1 is in cell 2 and
    /// step 4 in cell 5. Step 5 would fall past the last cell and give 0.
    /// </summary>
    public static float GetLuckyDrawWithdraw() => FindOfId(LuckyDraw).AsFloat(1);

    /// <summary>The collected cash at which the wheel leaves that tier.</summary>
    public static float GetLuckyDrawStep(int index) => FindOfId(LuckyDraw).AsFloat(index + 1);

    public sealed class Data : IConfigData
    {
        public int id;
        public string data1 = "", data2 = "", data3 = "", data4 = "", data5 = "";

        public int GetId => id;

        /// <summary>Cells count from 1.</summary>
        public string? GetDataOfIndex(int index) =>
            index switch { 1 => data1, 2 => data2, 3 => data3, 4 => data4, 5 => data5, _ => null };

        /// <summary>
        /// An empty cell and an index outside 1 to 5 both give 0, so a 0 can also mean that nothing
        /// was set. Other text must be a whole number; "2.5" throws.
        /// </summary>
        public int AsInt(int index) =>
            GetDataOfIndex(index) is { Length: > 0 } text ? int.Parse(text, CultureInfo.InvariantCulture) : 0;

        /// <summary>
        /// The invariant culture keeps the point as decimal sign on any machine.
        /// </summary>
        public float AsFloat(int index) =>
            GetDataOfIndex(index) is { Length: > 0 } text
                ? float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture)
                : 0;
    }
}
