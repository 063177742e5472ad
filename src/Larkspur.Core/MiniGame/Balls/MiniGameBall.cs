namespace Larkspur.Core.MiniGame.Balls;

/// <summary>One ball of the mini game, or the prototype of a kind.</summary>
public sealed partial class MiniGameBall : Component, IContactHandler, IClickHandler
{
    /// <summary>The kind.</summary>
    public int id;

    /// <summary>Its rank among the kinds, and the points for making one. It is no measure of length.</summary>
    public int size;

    /// <summary>A tap bursts it and pays coins.</summary>
    public bool reap;

    /// <summary>The name of its burst effect.</summary>
    public string fxColor = "";

    /// <summary>The widest gap across which it merges while at rest; 0 for none.</summary>
    public float magnetDist;

    /// <summary>The square of the least relative speed at which a contact merges; 0 for any.</summary>
    public float mergeImpulse;

    /// <summary>Seconds that it takes to appear.</summary>
    public float spawnTime = 0.3f;

    /// <summary>Its upward speed as it starts to fall. Thrown up beside a wall, it would count as resting at the top.</summary>
    public float startFallSpeed = 1;

    /// <summary>Seconds that it takes to slide to where it is dropped.</summary>
    public float moveSpeed = 0.1f;

    private readonly float _minFallDist = 0.02f;

    private SimpleState _ballState = null!;
    private SpriteRenderer _sprite = null!;
    private bool _isHitGround, _hasBeenDragged;
    private float _fallX;

    public float Radius => Collider2D.radius;

    public PhysicsBody Rigidbody2D { get; private set; } = null!;

    public bool IsDraggable => IsBallState(BallState.Hang);

    public bool CanMerge => IsBallState(BallState.Idle) || IsBallState(BallState.Fall) || IsBallState(BallState.Spawn);

    public bool CanMagnet => IsBallState(BallState.Idle);

    // A prototype never wakes, and is asked for its radius all the same.
    private CircleCollider Collider2D => field ??= SceneObject.FindInChildren<CircleCollider>(includeInactive: true)!;

    public bool IsBallState(BallState state) => _ballState.IsState((int)state);

    public void SetBallState(BallState state) => _ballState.FireState((int)state);

    public void SetIdle() => SetBallState(BallState.Idle);

    public void StartMerge() => SetBallState(BallState.Merge);

    /// <summary>A merged ball has nothing left to do: the core puts it away.</summary>
    public void CompleteMerge()
    {
    }

    public void BlowUp() => SetBallState(BallState.Blow);

    public void SpawnToHang() => Appear(simulated: false, then: BallState.Hang);

    public void SpawnToFall() => Appear(simulated: true, then: BallState.Fall);

    public void DragHorizontal(Vector2 pos)
    {
        SceneObject.Position2D = pos;
        _hasBeenDragged = true;
    }

    /// <summary>A ball that was dragged falls where it is; any other slides to <paramref name="x"/> first.</summary>
    public void StartFall(float x)
    {
        _fallX = x;
        SetBallState(!_hasBeenDragged && MathF.Abs(x - Position.X) > _minFallDist ? BallState.Move : BallState.Fall);
    }

    public void EnableCollider2D(bool enable) => Collider2D.Enabled = enable;

    /// <summary>The distance from its edge to another ball's.</summary>
    public float GapTo(MiniGameBall other) =>
        Vector2.Distance(Rigidbody2D.Place, other.Rigidbody2D.Place) - Radius - other.Radius;

    public void MagnetNearBalls()
    {
        if (magnetDist > 0)
            MiniGameCore.Instance.MagnetBalls(this, magnetDist);
    }

    public void PlayBlowFx() => MiniGameCore.Instance.PlayBlowFx(fxColor, Rigidbody2D.Place, Radius);

    public bool Reap()
    {
        if (reap)
            MiniGameCore.Instance.ReapBall(this);
        return reap;
    }

    public bool CollisionTest(Contact collision) =>
        mergeImpulse <= 0 || collision.RelativeVelocity.LengthSquared() >= mergeImpulse;

    public void OnBallHit()
    {
        _isHitGround = true;
        MiniGameCore.Instance.OnBallHit(this);
    }

    public void OnContact(Contact contact)
    {
        OnBallHit();
        if (CollisionTest(contact) && CanMerge && contact.Other.Get<MiniGameBall>() is { CanMerge: true } other)
            MiniGameCore.Instance.TryMergeBalls(this, other);
    }

    public void OnPointerClick(PointerEvent pointer) => Reap();

    public void OnUpdate(float deltaTime) => _ballState.Update(deltaTime);

    protected override void OnWake()
    {
        _sprite = SceneObject.FindInChildren<SpriteRenderer>()!;
        Rigidbody2D = SceneObject.Require<PhysicsBody>();
        _ballState = StateExtension.CreateStateEnums<BallState>(this);
        _ballState[(int)BallState.Spawn]!.length = spawnTime;
    }

    protected override void OnEnabled() => _isHitGround = false;

    protected override void OnDisabled()
    {
        Tween.Kill(SceneObject);
        Tween.Kill(_sprite);
        Tween.Kill(_sprite.SceneObject);

        // Its next life must not begin with this one's last state making its exit.
        _ballState.Clear();
    }
}
