namespace Larkspur.Core.Progression.Managers;

/// <summary>The manager and the pet at work in one room genre.</summary>
public sealed class DeployInfo(int roomGenre) : IDictListEntry
{
    public OperatorData? operatorData;
    public PetData? petData;

    public int DictKey => roomGenre;

    public void SetOperator(OperatorData? manager) => operatorData = manager;

    public void SetPet(PetData? pet) => petData = pet;

    public void SetDeployer(IDeploy? worker)
    {
        if (worker is OperatorData manager)
            SetOperator(manager);
        else if (worker is PetData pet)
            SetPet(pet);
    }

    /// <summary>Empties the place of that kind of worker, whoever holds it.</summary>
    public void Remove(IDeploy? worker)
    {
        if (worker is OperatorData)
            SetOperator(null);
        else if (worker is PetData)
            SetPet(null);
    }
}
