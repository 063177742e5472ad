namespace Larkspur.Core.Progression.Managers;

/// <summary>
/// Who works in which room genre, and which game-wide skills the special managers give. Only an index: it is rebuilt
/// from the managers' and pets' own records whenever a hotel starts.
/// </summary>
public sealed class Deployer : ClassGameSystem<Deployer>
{
    private readonly DictList<DeployInfo> _deploys = new(32);
    private readonly Dictionary<SkillType, OperatorData> _skillOperators = new(8);

    /// <summary>Carries the manager or pet after each deployment and recall.</summary>
    public Subject<IDeploy> OnChange { get; } = new();

    public void RestoreDeploys()
    {
        RestoreSpecialOperators();
        foreach (var manager in ManagersOf(OperatorType.Standard))
            RestoreDeployment(manager);
        foreach (var pet in PetData.Collection)
            RestoreDeployment(pet);
    }

    public void RestoreSpecialOperators()
    {
        foreach (var manager in ManagersOf(OperatorType.Special))
            Guard.Run(() => DeploySpecialOperator(manager));
    }

    public void RestoreDeployment(IDeploy worker) => SetDeploy(worker, worker.DeployedLocation);

    /// <exception cref="ArgumentException">Another special manager already holds one of the skills.</exception>
    public void DeploySpecialOperator(OperatorData manager)
    {
        foreach (var skill in manager.Config.Skills.Where(skill => GetSkillOp(skill.type) != manager))
            _skillOperators.Add(skill.type, manager);
    }

    public bool HasSkill(SkillType type) => _skillOperators.ContainsKey(type);

    public OperatorData? GetSkillOp(SkillType type) => _skillOperators.GetValueOrDefault(type);

    public OperatorData? GetDeployOfRoom(int roomGenre) => _deploys.Find(roomGenre)?.operatorData;

    public PetData? GetPetOfRoom(int roomGenre) => _deploys.Find(roomGenre)?.petData;

    /// <summary>Whether the genre is free is for the caller to check.</summary>
    public bool DeployToRoom(IDeploy data, int roomGenre, bool toast = true)
    {
        var allowed = data.CanDeploy;
        if (allowed)
        {
            SetDeploy(data, roomGenre);
            data.Deploy(roomGenre);
            OnChange.OnNext(data);
        }

        if (toast)
            Toast(allowed ? "DeploySuccess" : "DeployFailed");
        return allowed;
    }

    public bool Recall(IDeploy data, bool toast = true)
    {
        var deployed = data.IsDeployed;
        if (deployed)
            OnRecallOperator(data);
        if (toast)
            Toast(deployed ? "RecallSuccess" : "RecallFailed");
        return deployed;
    }

    public void OnRecallOperator(IDeploy data)
    {
        if (data.DeployedLocation != 0)
            _deploys.Find(data.DeployedLocation)?.Remove(data);
        data.ReturnDeploy();
        OnChange.OnNext(data);
    }

    public void SetDeploy(IDeploy worker, int deploy) => GetOrAdd(deploy).SetDeployer(worker);

    public DeployInfo GetOrAdd(int deployId)
    {
        var info = _deploys.Find(deployId);
        if (info is null)
        {
            info = new DeployInfo(deployId);
            _deploys.Add(info);
        }

        return info;
    }

    protected override void OnDestroy()
    {
        _deploys.Clear();
        _skillOperators.Clear();
    }

    private static IEnumerable<OperatorData> ManagersOf(OperatorType type) =>
        PlayerData.Data.Operators.Where(manager => manager.Config.type == type);

    private static void Toast(string key) => UITool.ShowLocalizedToast("UIOperator", key, true);
}
