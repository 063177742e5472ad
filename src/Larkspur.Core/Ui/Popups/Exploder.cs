namespace Larkspur.Core.Ui.Popups;

/// <summary>Bursts a handful of spinning pieces from a point and flies them to a target. Ranges are (least, most).</summary>
public class Exploder : Component
{
    /// <summary>Degrees over which the pieces spread, clockwise from straight up.</summary>
    public float angle = 360;

    public Vector2 distance;
    public int[] amount = [1, 1];

    /// <summary>Degrees a second.</summary>
    public Vector2 rotateSpeed;

    /// <summary>Seconds of the burst outwards.</summary>
    public Vector2 flyTime1 = new(0.2f, 0.6f);

    /// <summary>Seconds of the flight to the target, which starts with the burst.</summary>
    public Vector2 flyTime2 = new(1, 1.2f);

    private NewGameObjectPool _pool = null!;
    private bool _contacted;

    /// <summary>Publishes when the running burst's first piece arrives.</summary>
    public Subject<Exploder> OnFirstContact { get; private set; } = new();

    public int GetAmount() => amount[1] > amount[0] ? Rng.Range(amount[0], amount[1]) : amount[0];

    public float GetAngle() => Rng.Range(0, angle);

    public float GetRotateSpeed() => Within(rotateSpeed);

    public void Explode(Vector2 from, Vector2 to)
    {
        foreach (var piece in _pool.UsingItems)
            Tween.Kill(piece);
        OnFirstContact = new Subject<Exploder>();
        _pool.RecycleAll();
        _contacted = false;

        for (var count = GetAmount(); count > 0; count--)
            Launch(_pool.Spawn(), from, to);
    }

    protected override void OnWake() => _pool = new NewGameObjectPool(null, amount.Max());

    protected override void OnDestroyed() => _pool.DestroyAll();

    protected virtual void OnSpawnItem(SceneObject piece)
    {
    }

    private static float Within(Vector2 range) => Rng.Range(range.X, range.Y);

    private void Launch(SceneObject piece, Vector2 from, Vector2 to)
    {
        piece.SetParent(SceneObject, false);
        OnSpawnItem(piece);
        piece.Position2D = from;

        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(GetAngle()));
        var burst = new Vector2(sin, cos) * Within(distance);
        var start = piece.LocalPosition.XY();
        var flight = SceneObject.ToLocal(to) - start - burst;
        var (spin, burstTime, flightTime) = (GetRotateSpeed(), Within(flyTime1), Within(flyTime2));

        void Place(float share)
        {
            var outwards = burst * Ease.OutSine.Apply(share * flightTime / burstTime);
            piece.LocalPosition = (start + outwards + flight * Ease.InSine.Apply(share)).WithZ();
            piece.LocalRotation = spin * share * flightTime;
        }

        Tween.Run(flightTime, Place).WithEase(Ease.Linear).WithTarget(piece).OnComplete(() => Arrive(piece));
    }

    private void Arrive(SceneObject piece)
    {
        _pool.Recycle(piece);
        if (!_contacted)
        {
            _contacted = true;
            OnFirstContact.OnNext(this);
        }

        if (_pool.GetActiveCount() == 0)
            SceneObject.SetActive(false);
    }
}
