namespace Larkspur.Core.Progression.Managers;

/// <summary>A manager that the player owns: five stats that the school raises, a quality, and up to three skills.</summary>
[SaveData(SaveDataPath.Player, array: true)]
public sealed partial class OperatorData : SaveData<OperatorData>, IDeploy
{
    public int id;
    public int quality;
    public int finance;
    public int iq;
    public int efficiency;
    public int strategy;
    public int manage;
    public float skillValue1;
    public float skillValue2;
    public float skillValue3;

    /// <summary>At most one of them names a room genre.</summary>
    public List<DeployData> deploys = [];

    /// <summary>Server ticks at the last recall, or 0.</summary>
    public long lastUsedTime;

    private ConfigOperator.Data? _config;

    public override int Id => id;

    public ConfigOperator.Data Config => _config ??= ConfigOperator.FindOfId(id);

    public Reactive<int> Quality { get; } = new(0);

    /// <summary>False again once the time is up, even before the result is claimed.</summary>
    public bool IsTraining => PlayerData.Data.School.IsTraining(this);

    public bool IsTrainable => !IsDeployed && !IsTraining && Config.type == OperatorType.Standard;

    public static OperatorData CreateNew(int operatorId)
    {
        var row = ConfigOperator.FindOfId(operatorId);
        return new OperatorData
        {
            id = operatorId,
            quality = 1,
            Quality = { Value = 1 },
            finance = row.finance,
            iq = row.iq,
            efficiency = row.efficiency,
            strategy = row.strategy,
            manage = row.manage,
            skillValue1 = row.skillValue1,
            skillValue2 = row.skillValue2,
            skillValue3 = row.skillValue3,
        };
    }

    public override void OnLoad()
    {
        base.OnLoad();

        // Looked up now, so that a manager of an unknown row is left out and does not stop the hotel's start.
        _ = Config;
        Quality.Value = quality;
        RemoveObsoleteDeployData();
    }

    /// <summary>Tells the screens that this manager has changed.</summary>
    public void Update() => PlayerData.Data.UpdateOperator(this);

    public SchoolSlotData? FindTrainSlot() => PlayerData.Data.School.FindOfStudent(id);
}
