namespace Larkspur.Core.MiniGame;

// The line that the pile must stay under, and what happens when it does not.
public sealed partial class MiniGameCore
{
    private const float BlinkSeconds = 0.5f, SecondsBeforeBursts = 2, SecondsPerBurst = 0.1f;

    /// <summary>Its height is the losing height.</summary>
    public SpriteRenderer deadline = null!;

    /// <summary>The depth of the band under the line in which a resting ball makes it blink.</summary>
    private readonly float _deadAlertY = 1;

    private bool _gameEnding, _deadAlert;
    private Tween? _deadlineShakeTweener;

    /// <summary>Whether a ball that rests with its centre at this height ends the round.</summary>
    public bool CheckDeadEnd(float y)
    {
        if (!IsGameState(GameState.GameRun))
            return false;
        if (y >= deadline.Position.Y)
        {
            _gameEnding = true;
            return true;
        }

        if (y >= deadline.Position.Y - _deadAlertY)
            DeadAlert();
        return false;
    }

    public void DeadAlert()
    {
        _deadAlert = true;
        StartFadeDeadline();
    }

    private void ResetDeadline()
    {
        deadline.SceneObject.SetActive(true);
        StopFadeDeadline();
    }

    private void StartFadeDeadline() => _deadlineShakeTweener ??=
        deadline.DoFade(1, BlinkSeconds).WithLoops(-1, yoyo: true).OnKill(() => _deadlineShakeTweener = null);

    private void StopFadeDeadline()
    {
        _deadlineShakeTweener?.Kill();
        deadline.Alpha = 0;
    }

    private void ShowDeadline()
    {
        StopFadeDeadline();
        deadline.Color = Color.White;
    }

    private void OnGameEndEnter()
    {
        MiniGameSound.Instance.PlayFx(MiniGameSound.End);
        ShowDeadline();
        StartRoutine(EndRound());
    }

    private IEnumerator<Wait> EndRound()
    {
        yield return Wait.Seconds(SecondsBeforeBursts);
        yield return Wait.For(StartRoutine(BurstAll()));
        MiniGameUI.Instance.ShowEndUI(RunData.score.Value, (int)RunData.earned);
    }

    private IEnumerator<Wait> BurstAll()
    {
        // A merge that finished among the bursts would take two listed balls away and leave one that is not listed.
        CancelMerges();
        if (CurrBall is { } hanging)
            UnSpawnBall(hanging);
        CurrBall = null;

        _inGameBalls.ForEach(static ball => ball.Rigidbody2D.Simulated = false);
        foreach (var ball in _inGameBalls.OrderByDescending(ball => ball.Rigidbody2D.Place.Y).ToList())
        {
            ball.BlowUp();
            UnSpawnBall(ball);
            yield return Wait.Seconds(SecondsPerBurst);
        }
        ClearGame();
    }
}
