namespace Larkspur.Core.Data.Players;

// The player's managers and their school.
public sealed partial class PlayerData
{
    public ReactiveDataCollection<OperatorData> Operators { get; } = new();

    /// <summary>Exists once the player has been created or fully loaded.</summary>
    public School School { get; private set; } = null!;

    /// <summary>A manager can be earned only once, so one whose file is damaged comes back untrained.</summary>
    public void LoadOperatorData() => DataHelper.LoadCollectionData(Operators, remake: managerId =>
        ConfigOperator.FindOfId(managerId, false) is null ? null : OperatorData.CreateNew(managerId));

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

    /// <summary>A seat whose file is damaged stays open, and one whose student is gone is free again.</summary>
    public void LoadSchool()
    {
        var slots = SchoolSlotData.LoadList(remake: slotId => new SchoolSlotData { id = slotId }) ?? [];
        foreach (var slot in slots.Where(slot => FindOperator(slot.studentId) is null))
            slot.Clear();
        School = slots.Count > 0 ? new School(slots) : School.CreateDefault();
    }

    public void CreateDefaultSchool() => School = School.CreateDefault();

    public void SaveSchool(bool force) => School?.Save(force);
}
