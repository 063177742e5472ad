namespace Larkspur.Core.Progression.Pets;

public enum PetDataEventType
{
    Deploy = 0,
    Food = 1,
    Travel = 2,
    Add = 3,
    Remove = 4,
    Evolve = 5,
}

/// <summary>Something that has just happened to a pet.</summary>
public readonly record struct PetDataEvent(PetDataEventType name, PetData data);
