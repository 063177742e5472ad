namespace Larkspur.Core.Config.Kinds;

/// <summary>What a row of the gem store sells.</summary>
public enum StoreItemType
{
    Manager = 3,
    PetFood = 7,
    Pet = 8,
}
