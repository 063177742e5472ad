namespace Larkspur.Core.Hotel.Map;

/// <summary>Where people come onto the map and leave it: one place for each member of a group.</summary>
public sealed class SpawnPoint
{
    public PosDir[] place = [];

    public PosDir Get(int index) => index < place.Length ? place[index] : throw LocalizationManager.NewException("ConfigError");

    public PosDir Random() => Utility.Random(place);
}
