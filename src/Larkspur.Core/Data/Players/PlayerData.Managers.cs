namespace Larkspur.Core.Data.Players;

// The player's managers and their school.
public sealed partial class PlayerData
{
    public ReactiveDataCollection<OperatorData> Operators { get; } = new();

    /// <summary>Exists once the player has been created or fully loaded.</summary>
    public School School { get; private set; } = null!;

    public void LoadOperatorData() => DataHelper.LoadCollectionData(Operators);

    public void SaveOperators(bool force) => DataHelper.SaveCollectionData(Operators, force);

    public OperatorData? FindOperator(int operatorId) => Operators.Find(operatorId);

    public void UpdateOperator(OperatorData manager) => Operators.Touch(manager);

    public bool HasTrainableOperator() => Operators.Any(manager => manager.IsTrainable);

    public bool HasDeployableOperator() => Operators.Any(manager => manager.CanDeploy);

    /// <returns>False when the player already has that manager.</returns>
    public bool AddNewOperator(int operatorId, bool save = true)
    {
        if (FindOperator(operatorId) is not null)
            return false;

        try
        {
            var manager = OperatorData.CreateNew(operatorId);
            if (manager.Config.type == OperatorType.Special)
                Deployer.Instance.DeploySpecialOperator(manager);
            Operators.Add(manager);
            manager.SaveOrDirty(save);
            return true;
        }
        catch (Exception error)
        {
            Utility.Error(error, nameof(AddNewOperator));
            return false;
        }
    }

    public void TrainOperator(int operatorId, OpStatsType stat)
    {
        if (FindOperator(operatorId) is { } manager)
            TrainOperator(manager, stat);
    }

    public bool TrainOperator(OperatorData manager, OpStatsType stat) => School.Training(manager, stat);

    public void LoadSchool() =>
        School = SchoolSlotData.LoadList() is { Count: > 0 } slots ? new School(slots) : School.CreateDefault();

    public void CreateDefaultSchool() => School = School.CreateDefault();

    public void SaveSchool(bool force) => School?.Save(force);
}
