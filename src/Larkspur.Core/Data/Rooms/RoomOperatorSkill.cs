/*
 * Adjusts a room figure by the skills of its deployed manager and pet. Value asks the Deployer for
 * each in turn and adds whatever OnValue returns; an empty post adds nothing. The subclasses
 * differ only in the skill type they query and in the sign of the share.
 */
namespace Larkspur.Core.Data.Rooms;

/// <summary>Passes one of a room's figures through the skills of the manager, then the pet, deployed to its genre.</summary>
public class RoomOperatorSkill(int roomTypeId)
{
    public readonly int roomTypeId = roomTypeId;

    public float Value(float value)
    {
        if (Deployer.Instance.GetDeployOfRoom(roomTypeId) is { } manager)
            value += OnValue(manager, value);
        // The pet works on the manager's result, so shares compound: with 0.1 from each, 100
        // becomes 110, then 121 for CoinBooster, or 90, then 81 for a reducer.
        if (Deployer.Instance.GetPetOfRoom(roomTypeId) is { } pet)
            value += OnValue(pet, value);
        return value;
    }

    /// <summary>What the caster adds to the value.</summary>
    protected virtual float OnValue(ISkillCaster caster, float value) => value;

    protected float Share(ISkillCaster caster, SkillType type, float value) => caster.GetSkillValues(roomTypeId, type) * value;
}

public sealed class CoinBooster(int roomTypeId) : RoomOperatorSkill(roomTypeId)
{
    protected override float OnValue(ISkillCaster caster, float value) => Share(caster, SkillType.CoinBonus, value);
}

public sealed class ServiceTimeReducer(int roomTypeId) : RoomOperatorSkill(roomTypeId)
{
    protected override float OnValue(ISkillCaster caster, float value) => -Share(caster, SkillType.ServiceTimeReduce, value);
}

public sealed class SalaryReducer(int roomTypeId) : RoomOperatorSkill(roomTypeId)
{
    protected override float OnValue(ISkillCaster caster, float value) => -Share(caster, SkillType.SalaryReduce, value);
}

public sealed class ItemLevelUpCostReducer(int roomTypeId) : RoomOperatorSkill(roomTypeId)
{
    protected override float OnValue(ISkillCaster caster, float value) => -Share(caster, SkillType.ItemLevelCostReduce, value);
}
