namespace Larkspur.Core.MiniGame;

// Two balls of one kind become one of the next.
public sealed partial class MiniGameCore
{
    private const int NoResult = -1;

    /// <summary>Seconds that two merging balls take to meet; with 0 they merge at once.</summary>
    public float mergeSpeed;

    public MergeMethod[] methods = [];

    private readonly List<Routine> _merges = [];

    /// <summary>The kind that the two would become, or -1.</summary>
    public int GetMergeResult(MiniGameBall b1, MiniGameBall b2)
    {
        if (b1.id != b2.id)
            return NoResult;
        foreach (var method in methods)
        {
            if (method.sourceId == b1.id)
                return method.resultId;
        }
        return NoResult;
    }

    /// <summary>Where the lower of the two is.</summary>
    public Vector2 GetMergeCenter(MiniGameBall b1, MiniGameBall b2) => (b2.Position.Y < b1.Position.Y ? b2 : b1).Position.XY();

    public bool TryMergeBalls(MiniGameBall b1, MiniGameBall b2)
    {
        int result = GetMergeResult(b1, b2);
        if (result == NoResult || b1 == b2 || FindProtoBall(result) is not { } prototype)
            return false;
        StartMergeBalls(b1, b2, prototype, GetMergeCenter(b1, b2));
        return true;
    }

    public void StartMergeBalls(MiniGameBall b1, MiniGameBall b2, MiniGameBall prototype, Vector2 center)
    {
        b1.StartMerge();
        b2.StartMerge();
        if (mergeSpeed <= 0)
        {
            OnMergeCompleted(b1, b2, prototype, center);
            return;
        }

        _merges.RemoveAll(static merge => !merge.IsRunning);
        _merges.Add(StartRoutine(MergeBalls(b1, b2, prototype, center)));
    }

    public void OnMergeCompleted(MiniGameBall b1, MiniGameBall b2, MiniGameBall prototype, Vector2 center)
    {
        PlayBlowFx(prototype.fxColor, center, prototype.Radius);
        UnSpawnBall(b1);
        UnSpawnBall(b2);
        SpawnBall(prototype, center)?.SpawnToFall();
        RunData.score.Value += prototype.size;
        MiniGameSound.Instance.PlayFx(MiniGameSound.Merge);
    }

    /// <summary>Merges the ball with the first resting one of its kind whose edge is within the distance of its own.</summary>
    public void MagnetBalls(MiniGameBall ball, float dist)
    {
        // The walk ends with the first merge, so the list cannot change under it.
        foreach (var other in _inGameBalls)
        {
            if (other.CanMagnet && ball.GapTo(other) <= dist && TryMergeBalls(ball, other))
                return;
        }
    }

    private IEnumerator<Wait> MergeBalls(MiniGameBall b1, MiniGameBall b2, MiniGameBall prototype, Vector2 center)
    {
        b1.EnableCollider2D(false);
        b2.EnableCollider2D(false);
        var move1 = Tween.Move(b1.SceneObject, center, mergeSpeed).WithEase(Ease.InQuad);
        var move2 = Tween.Move(b2.SceneObject, center, mergeSpeed).WithEase(Ease.InQuad);
        for (float waited = 0; waited < mergeSpeed; waited += Time.Delta)
            yield return Wait.NextFrame;
        if (!b1.IsAlive() || !b2.IsAlive())
            yield break;

        move1.Kill();
        move2.Kill();
        b1.EnableCollider2D(true);
        b2.EnableCollider2D(true);
        OnMergeCompleted(b1, b2, prototype, center);
    }

    private void CancelMerges()
    {
        _merges.ForEach(static merge => merge.Dispose());
        _merges.Clear();
    }
}
