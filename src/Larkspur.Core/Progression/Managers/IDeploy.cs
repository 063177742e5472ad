namespace Larkspur.Core.Progression.Managers;

/// <summary>Someone whose skills change a room's figures.</summary>
public interface ISkillCaster
{
    /// <summary>The effect in a room genre, as a fraction: 0.1 is ten per cent.</summary>
    float GetSkillValues(int scene, SkillType type);
}

/// <summary>A manager or a pet, as the <see cref="Deployer"/> sees them.</summary>
public interface IDeploy : ISkillCaster
{
    bool IsDeployed { get; }

    /// <summary>The room genre, or 0.</summary>
    int DeployedLocation { get; }

    bool CanDeploy { get; }

    void Deploy(int location);

    void ReturnDeploy();
}
