/*
 * Draws balls and burst effects from pools, keeps the list of balls in play, and picks what the
 * player drops next. Prewarming creates the pools when a round starts; a spawn finds them by the
 * ball's id or the effect's colour, and gives nothing if there is none. SpawnBall and UnSpawnBall
 * keep the list and the largest size in step. ClearGame empties it all, and has to run before
 * pools are added for another round.
 */
namespace Larkspur.Core.MiniGame;

// The balls in play, and the pools that they and their bursts come from.
public sealed partial class MiniGameCore
{
    private const int BallPoolCapacity = 16, FxPoolCapacity = 4;

    /// <summary>The radius of ball that the burst effects are drawn for.</summary>
    private const float FxRadius = 0.3f;

    /// <summary>The player is given balls up to the largest size in play, but that bound stays between these two.</summary>
    public int spawnSizeMax = 40, spawnSizeMin = 30;

    /// <summary>Seconds from a drop to the next ball, unless the dropped one lands sooner.</summary>
    public float spawnInterval = 1.5f;

    public SceneObject spawnPoint = null!;
    public MiniGameBall[] balls = [];
    public BlowFx[] blowFxPrefab = [];

    private readonly DictList<BallPool> _ballPool = new(16);
    private readonly DictList<FxPool> _blowFxPool = new(8);
    /// <summary>
    /// The second list is UpdateBalls' working copy, kept between frames so that its storage is
    /// reused.
    /// </summary>
    private readonly List<MiniGameBall> _inGameBalls = new(256), _updating = new(256);
    private DeltaTimeCd _spawnCd;

    /// <summary>The player's ball, from its appearance until it is dropped.</summary>
    public MiniGameBall? CurrBall { get; private set; }

    /// <summary>
    /// Still set after the drop, when CurrBall is already null, so that OnBallHit can tell the
    /// dropped ball's contact from another's.
    /// </summary>
    public MiniGameBall? LastBall { get; private set; }

    public int CurrMaxSize { get; private set; }

    public IReadOnlyList<MiniGameBall> InGameBalls => _inGameBalls;

    public MiniGameBall? FindProtoBall(int id) => Array.Find(balls, prototype => prototype.id == id);

    public void PrewarmBalls(int count)
    {
        foreach (var prototype in balls)
        {
            var pool = new BallPool(prototype, BallPoolCapacity);
            _ballPool.Add(pool);
            Prewarm(pool, count);
        }
    }

    public void PrewarmFxs(int count)
    {
        foreach (var template in blowFxPrefab)
        {
            var pool = new FxPool(template, FxPoolCapacity);
            _blowFxPool.Add(pool);
            Prewarm(pool, count);
        }
    }

    public void SpawnPlayerBall()
    {
        LastBall = CurrBall = SpawnBallSmart();
        CurrBall?.SpawnToHang();
    }

    /// <summary>
    /// With the bounds at 30 and 40, a largest size of 10 gives the range 0 to 30, 35 gives 0 to
    /// 35, and 90 gives 0 to 40.
    /// </summary>
    public MiniGameBall? SpawnBallSmart() =>
        SpawnBallRangeRandom(0, CurrMaxSize < spawnSizeMin ? spawnSizeMin : Math.Min(CurrMaxSize, spawnSizeMax));

    public MiniGameBall? SpawnBallRangeRandom(int min, int max) =>
        Utility.Random(Array.FindAll(balls, prototype => prototype.size >= min && prototype.size <= max)) is { } chosen
            ? SpawnBall(chosen, spawnPoint.Position2D)
            : null;

    /// <summary>
    /// The ball is listed at once but given no state here: the caller follows with SpawnToHang or
    /// SpawnToFall.
    /// </summary>
    public MiniGameBall? SpawnBall(MiniGameBall prototype, Vector2 pos)
    {
        if (_ballPool.Find(prototype.id)?.Spawn(pos.WithZ(), rotation: 0, SceneObject) is not { } ball)
            return null;
        _inGameBalls.Add(ball);
        UpdateMaxSize();
        return ball;
    }

    public void UnSpawnBall(MiniGameBall ball)
    {
        if (_ballPool.Find(ball.id) is { } pool)
            pool.Recycle(ball);
        else
            ball.SceneObject.Destroy();
        _inGameBalls.Remove(ball);
        UpdateMaxSize();
    }

    public void PlayBlowFx(string color, Vector2 pos, float radius)
    {
        if (_blowFxPool.Find(FxPool.KeyOf(color)) is not { } pool)
            return;
        var effect = pool.Spawn(pos.WithZ(), Rng.Range(0f, 360f), SceneObject).SceneObject;
        // A ball of radius 0.6 gives a scale of 2. It is assigned rather than multiplied, so reuse
        // does not add up.
        effect.LocalScale = new Vector2(radius / FxRadius);
        foreach (var child in effect.Children)
            child.LocalScale = effect.LocalScale;
    }

    // A ball's update may merge it away, and others with it.
    private void UpdateBalls(float deltaTime)
    {
        _updating.Clear();
        _updating.AddRange(_inGameBalls);
        foreach (var ball in _updating)
        {
            // The copy can still hold a ball that an earlier one merged away in this same pass.
            if (ball.IsRunning)
                ball.OnUpdate(deltaTime);
        }
    }

    private void Prewarm<T>(ComponentPool<T> pool, int count) where T : Component
    {
        // All are taken out before any goes back; recycling inside the loop would let one instance
        // serve every turn.
        for (int i = 0; i < count; i++)
            pool.Spawn(SceneObject);
        pool.RecycleAll();
    }

    /// <summary>
    /// Recounted from the list, so it also falls when the largest ball leaves. The empty case is
    /// apart because Max throws on an empty sequence of numbers.
    /// </summary>
    private void UpdateMaxSize() => CurrMaxSize = _inGameBalls.Count == 0 ? 0 : _inGameBalls.Max(ball => ball.size);

    private void ClearGame()
    {
        // Running merges hold balls from these pools, so they end before the pools are destroyed.
        CancelMerges();
        _ballPool.list.ForEach(pool => pool.DestroyAll());
        _blowFxPool.list.ForEach(pool => pool.DestroyAll());
        _ballPool.Clear();
        _blowFxPool.Clear();
        _inGameBalls.Clear();
        LastBall = CurrBall = null;
        UpdateMaxSize();
    }
}
