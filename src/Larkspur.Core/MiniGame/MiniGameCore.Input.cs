namespace Larkspur.Core.MiniGame;

// The player's hand: dragging the hanging ball, dropping it, and tapping balls in the box.
public sealed partial class MiniGameCore
{
    private const float SmallestDrag = 0.01f;

    // A drag is a distance, not a speed: scaling it by the real frame time would make the ball lag on a fast display.
    private const float NominalFrameSeconds = 1 / 60f;

    /// <summary>A design pixel of drag moves the ball a sixtieth of this, in world units.</summary>
    public float dragSpeed = 0.4f;

    private readonly Collider[] _clickHits = new Collider[8];
    private Vector2 _unusedDrag;

    private MiniGameBall? HangingBall => CurrBall is { IsDraggable: true } ? CurrBall : null;

    public float ClampX(float x, float radius) => MathF.Min(MathF.Max(x, radius - WorldSize.X / 2), WorldSize.X / 2 - radius);

    public void DragBall(Vector2 delta)
    {
        if (HangingBall is { } ball && MathF.Abs(delta.X) >= SmallestDrag)
            ball.DragHorizontal(new(ClampX(ball.Position.X + delta.X * dragSpeed, ball.Radius), ball.Position.Y));
    }

    public void ReleaseBall(Vector2 pos)
    {
        if (HangingBall is not { } ball)
            return;
        ball.StartFall(ClampX(pos.X, ball.Radius));
        CurrBall = null;
        _spawnCd.Reset();
    }

    /// <summary>The next ball comes as soon as the dropped one touches anything.</summary>
    public void OnBallHit(MiniGameBall ball)
    {
        if (ball == LastBall)
            _spawnCd.Reset(trigger: true);
    }

    private void HandleInput()
    {
        var input = MiniGameInputController.Instance;
        if (input.IsClicked)
        {
            if (!TryReapAt(input.ClickWorldPos))
                ReleaseBall(input.ClickWorldPos);
        }
        else if (input.IsDragReleased)
        {
            FollowDrag(input);
            ReleaseBall(Vector2.Zero);
        }
        else if (input.IsDragging)
        {
            FollowDrag(input);
        }
    }

    // Movements too small to count are saved up, or a slow hand would not move the ball at all.
    private void FollowDrag(MiniGameInputController input)
    {
        _unusedDrag += input.DeltaPos / input.Scale * NominalFrameSeconds;
        if (MathF.Abs(_unusedDrag.X) < SmallestDrag)
            return;
        DragBall(_unusedDrag);
        _unusedDrag = Vector2.Zero;
    }

    private bool TryReapAt(Vector2 point)
    {
        foreach (var hit in _clickHits.AsSpan(0, _physics.OverlapPoint(point, _clickHits)))
        {
            if (hit.SceneObject.Get<MiniGameBall>()?.Reap() == true)
                return true;
        }
        return false;
    }
}
