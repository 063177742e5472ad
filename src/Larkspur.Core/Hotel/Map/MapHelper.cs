namespace Larkspur.Core.Hotel.Map;

/// <summary>The fixed points of a hotel's map: its bounds, and where guests, workers and the sponsor appear.</summary>
public sealed class MapHelper : Singleton<MapHelper>
{
    public SpawnPoint[] walkSpawnPoints = [];
    public SpawnPointArray workerSpawnPoints = new();
    public Collider mapBounds = null!;
    public SponsorInfo sponsorInfo = new();

    public SpawnPoint RandomWalkSpawnPoint() => Utility.Random(walkSpawnPoints)!;

    public SpawnPoint RandomWorkerSpawnPoint() => workerSpawnPoints.Pick()!;

    protected override void OnAwake() => mapBounds = SceneObject.Require<Collider>();
}
