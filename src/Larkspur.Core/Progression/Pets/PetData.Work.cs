namespace Larkspur.Core.Progression.Pets;

// A deployed pet's skill, which works during the first hours of each game day.
public sealed partial class PetData
{
    public bool IsDeployed => deploy.deploy != 0;

    public int DeployedLocation => deploy.deploy;

    public bool CanDeploy => IsGrown && !IsDeployed && IsDeployCooldown(out _);

    public bool IsSkillTimeout => GetSkillTimeLength() < TimeSystem.Instance.Hour;

    /// <summary>Whether any pet could be deployed.</summary>
    public static bool HasDeployableOperator() => Collection.Any(pet => pet.CanDeploy);

    /// <summary>True when the cooldown is OVER.</summary>
    public bool IsDeployCooldown(out TimeSpan left) => OperatorData.IsDeployCooldown(time3, out left);

    public void Deploy(int location)
    {
        deploy.OnDeploy(location);

        // Written at once, like a manager's, so a kill before the next save keeps it.
        this.Save(true);
        SendOnChange(PetDataEventType.Deploy);
    }

    public void ReturnDeploy()
    {
        var owner = PlayerData.Data.FindOperator(linkOperator)?.FindDeployData();
        if (owner?.deploy == deploy.deploy && owner.hotelId == deploy.hotelId)
            bindTime += Math.Max(0, (long)Tools.TimeGone(deploy.time).TotalSeconds);

        deploy.OnReturn();
        time3 = Game.GetServerTime();
        this.Save(true);
        SendOnChange(PetDataEventType.Deploy);
    }

    /// <summary>The part of the skill that it was born with.</summary>
    public float GetSkillValue1() => iq * ConfigVariable.GetPetIqOdds();

    public float GetSkillValue() => GetSkillValue1() + skillValue1;

    /// <summary>Game hours, counted from midnight.</summary>
    public float GetSkillTimeLength() => Math.Clamp(pure * ConfigVariable.GetPetPureOdds() / 100, 0, 1) * 24;

    public float GetSkillValues(int scene, SkillType type) =>
        Skill is { } skill && skill.type == type && skill.scene == scene && !IsSkillTimeout ? GetSkillEffect(type) : 0;

    /// <summary>What the skill is worth while it works, as a fraction.</summary>
    public float GetSkillEffect(SkillType type) => GetSkillValue() / 100 * type switch
    {
        SkillType.CoinBonus => ConfigVariable.GetPetCoinBooster(),
        SkillType.ServiceTimeReduce => ConfigVariable.GetPetServiceTimeReduce(),
        SkillType.SalaryReduce => ConfigVariable.GetPetSalaryReduce(),
        _ => 0,
    };
}
