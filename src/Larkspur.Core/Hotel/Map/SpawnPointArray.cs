namespace Larkspur.Core.Hotel.Map;

/// <summary>Spawn points with a rule for picking one.</summary>
public sealed class SpawnPointArray : PickArray<SpawnPoint>;
