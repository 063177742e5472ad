namespace Larkspur.Core.Config.Kinds;

/// <summary>The kind of a pet.</summary>
public enum PetType
{
    Standard = 0,
}
