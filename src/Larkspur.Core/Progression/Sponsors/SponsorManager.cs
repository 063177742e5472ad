/*
 * Runs the sponsor's visit as a cycle held in _manStatus. While he is away OnUpdate runs the
 * countdown, and when that is up SpawnSponsorMan loads the arrival tree, ties its steps to
 * callbacks and plays it. The dance step calls OnSponsorManStand, which puts the offer up; the
 * answer leads to GoAwaySponsorMan, which plays the leaving tree on the same runner. When that
 * tree ends, OnLeft sets NotShown and the countdown may run again.
 */
namespace Larkspur.Core.Progression.Sponsors;

/// <summary>Sends the sponsor now and then: he drives up, dances until his offer is answered, and drives off again.</summary>
public sealed partial class SponsorManager : GameSystem<SponsorManager>
{
    private const string DoorName = "door1";

    private DeltaTimeCd _spawnTime;
    /// <summary>
    /// Worked out once per visit, so the popup shows the same sum that is later paid out.
    /// </summary>
    private float _prize;
    private TreeRunner _behavior = null!;
    private SponsorController? _sponsorMan;
    private SceneObject? _sponsorCar;
    private SponsorManStatus _manStatus;

    public enum SponsorManStatus
    {
        NotShown = 0,
        Spawning = 1,
        Spawned = 2,
        Dance = 3,
        Leave = 4,
    }

    public SponsorManStatus ManStatus => _manStatus;

    public SponsorController? SponsorMan => _sponsorMan.IfAlive();

    private static SponsorInfo Points => MapHelper.Instance.sponsorInfo;

    private Vector2 CarDoor => _sponsorCar!.Find(DoorName)!.Position2D;

    public void Init() => _spawnTime = new DeltaTimeCd(ConfigGame.Config.sponsorTime);

    /// <summary>The wait is in game seconds, and counts only while he is away.</summary>
    public void OnUpdate(float deltaTime)
    {
        if (_manStatus == SponsorManStatus.NotShown && _spawnTime.Update(TimeSystem.deltaTime))
            SpawnSponsorMan();
    }

    public void SpawnSponsorMan()
    {
        // Set before the tree plays, so that the next OnUpdate does not begin a second visit.
        _manStatus = SponsorManStatus.Spawning;
        _prize = HotelData.Data.CalcSponsorPrize();
        LoadTree("SponsorCome");

        var tree = _behavior;
        var spawnCar = tree.RequireTask<SpawnAsync>("SpawnCar");
        spawnCar.pos[tree].Value = Points.carSpawnPoint.position;
        tree.RunOf<SpawnAsync.Run>(spawnCar).onSpawn = car => _sponsorCar = car;

        var spawnMan = tree.RequireTask<SpawnAsync>("SpawnMan");
        spawnMan.path[tree].Value = Utility.Select("Prefab/Sponsor/101", "Prefab/Sponsor/102");
        tree.RunOf<SpawnAsync.Run>(spawnMan).onSpawn =
            man => (_sponsorMan, _manStatus) = (man.Require<SponsorController>(), SponsorManStatus.Spawned);

        // The car does not exist yet while the tree is being wired, so its door is read only when
        // the OnCarStop step runs.
        var manAt = spawnMan.pos[tree];
        _behavior.RequireRun<Invoke.Run>("OnCarStop").action = () => manAt.Value = CarDoor;
        _behavior.RequireRun<SimpleMoveTo.Run>().Position = Points.carStopPoint.position;
        _behavior.RequireRun<MoveTowards.Run>("ManMove").EndPos = Points.manStandPoint.position;
        _behavior.RequireRun<Invoke.Run>("ManDance").action = OnSponsorManStand;
        _behavior.Play();
    }

    public void OnSponsorManStand()
    {
        _manStatus = SponsorManStatus.Dance;
        _sponsorMan!.StartDance();
        UIMain.Instance?.ShowSponsorMoney(true);
        GuideSystem.TryStartTutorial(SponsorGuide);
    }

    public void GoAwaySponsorMan()
    {
        // Only a dancing sponsor can be sent off, so a repeated call neither restarts the leaving
        // tree nor adds OnLeft twice.
        if (_manStatus != SponsorManStatus.Dance)
            return;

        _manStatus = SponsorManStatus.Leave;
        _sponsorMan!.GoAway();
        LoadTree("SponsorLeave");
        _behavior.SetVariable("man", _sponsorMan.SceneObject);
        _behavior.SetVariable("car", _sponsorCar);
        _behavior.RequireRun<MoveTowards.Run>("ManMove").EndPos = CarDoor;
        _behavior.RequireRun<SimpleMoveTo.Run>("CarMove").Position = Points.carSpawnPoint.position;
        _behavior.Ended += OnLeft;
        _behavior.Play();
    }

    protected override void OnAwake() => _behavior = SceneObject.GetOrAdd<TreeRunner>();

    private void LoadTree(string name) => _behavior.Asset = AssetManager.Instance.GetFromTypeGroup<TreeAsset>(name);

    private void OnLeft(TreeRunner tree)
    {
        // The runner also plays the next arrival; left subscribed, this would mark him NotShown
        // when that tree ended.
        tree.Ended -= OnLeft;
        _manStatus = SponsorManStatus.NotShown;
    }
}
