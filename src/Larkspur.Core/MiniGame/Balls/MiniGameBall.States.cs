/*
 * Carries a ball through its states, switching physics and sprite tweens on the way. Appear grows
 * it in Spawn and then passes it to the state it was given; Move slides it to its drop position
 * and leads to Fall, which lasts until it comes to rest. An idle ball pulls at its neighbours and
 * may go to Dead, while Blow ends by handing the ball back to MiniGameCore.
 */
namespace Larkspur.Core.MiniGame.Balls;

// The handlers of BallState, which the state machine finds by name.
public sealed partial class MiniGameBall
{
    private const float RestingSpeed = 0.1f, DeadBlinkSeconds = 0.5f, BlowSeconds = 0.1f;

    private void Appear(bool simulated, BallState then)
    {
        Rigidbody2D.Simulated = simulated;
        // Stored before Spawn is entered, since the end of the growing tween fires whatever state
        // is waiting here.
        _ballState.SetNextState((int)then);
        SetBallState(BallState.Spawn);
    }

    private void OnSpawnEnter()
    {
        _sprite.SceneObject.LocalScale = Vector2.Zero;
        Tween.Scale(_sprite.SceneObject, 1, spawnTime).WithEase(Ease.OutBack).OnComplete(() =>
        {
            // It may have begun to merge or to burst while it was appearing.
            if (IsBallState(BallState.Spawn))
                _ballState.FireNextState();
            // Cleared even if the ball left Spawn early, so that a stale next state cannot be
            // fired later.
            _ballState.nextState = null;
        });
    }

    private void OnHangEnter() => _hasBeenDragged = false;

    private void OnHangExit()
    {
        Rigidbody2D.Simulated = true;
        MiniGameSound.Instance.PlayFx(MiniGameSound.Fall);
    }

    /// <summary>
    /// The state check keeps a late end of the slide from dragging a ball that has moved on back
    /// into Fall.
    /// </summary>
    private void OnMoveEnter() => Tween.MoveX(SceneObject, _fallX, moveSpeed).OnComplete(() =>
    {
        if (IsBallState(BallState.Move))
            SetBallState(BallState.Fall);
    });

    private void OnFallEnter() => Rigidbody2D.Velocity = new Vector2(0, startFallSpeed);

    private void OnFallUpdate(float deltaTime)
    {
        // Both sides are squared, so a speed of 0.1 is compared as 0.01 without a square root. The
        // ground hit is needed too, as slowness alone does not mean the ball has landed.
        if (_isHitGround && Rigidbody2D.Velocity.LengthSquared() <= RestingSpeed * RestingSpeed)
            SetIdle();
    }

    private void OnIdleUpdate(float deltaTime)
    {
        MagnetNearBalls();
        // The state is read again because a ball that left Idle during the pull must not be marked
        // dead as well.
        if (IsBallState(BallState.Idle) && MiniGameCore.Instance.CheckDeadEnd(Rigidbody2D.Place.Y))
            SetBallState(BallState.Dead);
    }

    private void OnMergeEnter()
    {
        Rigidbody2D.Simulated = false;
        Rigidbody2D.Velocity = Vector2.Zero;
    }

    private void OnDeadEnter()
    {
        Rigidbody2D.Simulated = false;
        // Loops without end, fading out for half a second and back for another.
        _sprite.DoFade(0, DeadBlinkSeconds).WithLoops(-1, yoyo: true);
    }

    private void OnBlowEnter()
    {
        PlayBlowFx();
        MiniGameSound.Instance.PlayFx(MiniGameSound.Merge);
        Rigidbody2D.Simulated = false;
        // A growing tween left over from Spawn would otherwise fight this one over the scale.
        Tween.Kill(_sprite.SceneObject);
        Tween.Scale(_sprite.SceneObject, 2, BlowSeconds).OnComplete(() =>
        {
            // Undoes the doubling before the ball is handed back, so it does not leave at twice
            // its size.
            _sprite.SceneObject.LocalScale = Vector2.One;
            MiniGameCore.Instance.UnSpawnBall(this);
        });
    }
}
