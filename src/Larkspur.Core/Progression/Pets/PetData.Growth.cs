/*
 * Moves a pet through its growth: identification draws pure, teaching draws iq and a skill, and
 * training raises the skill until the pet evolves. Each wait begins with a server time stamped
 * into time1 or time2, and a matching completion method clears that stamp and applies the result.
 * The completion methods don't check the clock, so the caller must first ask the Is...Complete
 * methods or charge the gem price.
 */
namespace Larkspur.Core.Progression.Pets;

// Identification, teaching, training and evolution. Each is a wait on server time that gems can cut short.
public sealed partial class PetData
{
    public bool Identified => pure > 0;

    public bool MindOpened => iq > 0;

    public bool IsIdentifying => !Identified && time1 > 0;

    public bool IsMindOpening => !MindOpened && time2 > 0;

    /// <summary>
    /// Teaching and training share time2; IsGrown tells them apart, since teaching ends by setting
    /// iq.
    /// </summary>
    public bool IsTraining => IsGrown && trainOperator != 0 && time2 > 0;

    public bool CanTrain => IsGrown && !IsDeployed;

    public bool CanUpgradePhase =>
        phase < MaxPhase && skillValue1 >= ConfigVariable.GetPetSkillMax(phase) && cohesion >= MaxCohesion && Config.HasNextPhase;

    private bool IsGrown => Identified && MindOpened;

    public void StartIdentify()
    {
        time1 = Game.GetServerTime();
        IsDirty = true;
    }

    public bool IsIdentifyComplete(out TimeSpan left) => Tools.IsComplete(time1, ConfigVariable.GetPetIdentSeconds(), out left);

    public bool IsIdentifyComplete(out int cost) =>
        SchoolSlotData.HasTrainingFinishedCost(time1, ConfigVariable.GetPetIdentSeconds(), out cost);

    public void IdentifyComplete()
    {
        // Cleared before InitJourney, which would otherwise lead to the start stamp being taken
        // for the wait before a journey.
        time1 = 0;
        pure = Draw(ConfigPet.File!.petIdentifyWeight);
        IsDirty = true;
        InitJourney();
    }

    public bool StartOpenMind(int operatorId)
    {
        if (MindOpened)
            return Refuse($"MindOpened: {this}");
        if (PlayerData.Data.FindOperator(operatorId) is null)
            return Refuse($"OperatorMissing: {operatorId}");

        time2 = Game.GetServerTime();
        linkOperator = operatorId;
        IsDirty = true;
        return true;
    }

    public bool IsOpenMindComplete(out TimeSpan left) => Tools.IsComplete(time2, ConfigVariable.GetPetIqSeconds(), out left);

    public bool IsOpenMindComplete(out int cost) =>
        SchoolSlotData.HasTrainingFinishedCost(time2, ConfigVariable.GetPetIqSeconds(), out cost);

    public void MindOpenComplete()
    {
        time2 = 0;
        iq = Draw(ConfigPet.File!.petOpenMindWeight);
        // Id and cached row change together, or Skill could go on returning an older row. Without
        // a skill the pet still counts as taught.
        if (GenerateSkill() is { } skill)
            (skillId1, _skill) = (skill.id, skill);
        IsDirty = true;
        InitJourney();
    }

    /// <summary>Draws a skill for one of the rooms that its owner is good at.</summary>
    public ConfigPetSkill.Data? GenerateSkill()
    {
        var candidates = ConfigOperator.FindOfId(linkOperator).Skills
            .SelectMany(taught => ConfigPetSkill.FindAll().Where(skill => skill.scene == taught.scene))
            .ToList();
        // The first skill whose running total reaches the roll wins: with weights 1 and 3, a roll
        // of 2.5 passes 1 and stops at 4, the second skill. The last one stands in if rounding
        // leaves the total short; only an empty list gives null.
        var roll = Rng.Range(0f, candidates.Sum(skill => skill.weight));
        var sum = 0f;
        var drawn = candidates.Find(skill => (sum += skill.weight) >= roll) ?? candidates.LastOrDefault();
        if (drawn is null)
            Dbg.ErrorT(this, "GeneratePetSkill Failed");
        return drawn;
    }

    public bool StartTraining(int operatorId)
    {
        if (!CanTrain)
            return Refuse($"Training Failed: {this}");
        if (IsTraining)
            return Refuse($"InTraining: {this}");

        time2 = Game.GetServerTime();
        trainOperator = operatorId;
        IsDirty = true;
        return true;
    }

    public bool IsTrainingComplete() => IsTrainingComplete(out int _);

    public bool IsTrainingComplete(out TimeSpan left) => Tools.IsComplete(time2, ConfigVariable.GetPetTrainSeconds(), out left);

    public bool IsTrainingComplete(out int cost) =>
        SchoolSlotData.HasTrainingFinishedCost(
            time2, ConfigVariable.GetPetTrainSeconds(), out cost, ConfigVariable.GetPetSkipTrainTimeCost());

    /// <returns>Whether the pet evolved.</returns>
    public bool CompleteTraining()
    {
        time2 = 0;
        IsDirty = true;
        if (trainOperator == linkOperator)
        {
            // All the time they have ever spent together counts again, so the bond grows faster and faster.
            bindTime += ConfigVariable.GetPetTrainSeconds();
            // bindTime already includes this session: 1800 seconds plus a training of 600 adds the
            // odds times 40.
            cohesion += ConfigVariable.GetPetCohesionOdds() * bindTime / 60;
        }

        trainOperator = 0;
        // Capped at exactly the value that CanUpgradePhase asks for, so the phase must still be
        // the old one here.
        skillValue1 = MathF.Min(skillValue1 + ConfigVariable.GetPetSkillUpValue(), ConfigVariable.GetPetSkillMax(phase));
        return CanUpgradePhase && OnUpgradePhase();
    }

    /// <summary>
    /// Doesn't test CanUpgradePhase itself. The trained skill value carries over, while cohesion
    /// starts again.
    /// </summary>
    public bool OnUpgradePhase()
    {
        if (InJourney)
            OnBackHome();

        cohesion = 0;
        phase = Math.Min(phase + 1, MaxPhase);
        // The next row is read through the old Config, so the cache is replaced before id follows
        // it.
        _config = ConfigPet.FindOfId(Config.nextId);
        id = _config.id;
        IsDirty = true;
        SendOnChange(PetDataEventType.Evolve);
        return true;
    }

    private static float Draw(MinMaxWeight[] ranges) => ConfigPet.RandomWeight(ranges).Random();

    private bool Refuse(string reason)
    {
        Dbg.ErrorT(this, reason);
        return false;
    }
}
