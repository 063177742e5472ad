namespace Larkspur.Core.Progression.Quests;

/// <summary>
/// Reward dialogs come one at a time with a breath between them. When one has closed, the next waits until the main screen
/// has been left to the player for a moment, so that claims do not run into one another and a click meant for the last
/// dialog cannot land on the next.
/// </summary>
public static class RewardPacing
{
    /// <summary>Seconds between the close of one reward dialog and the opening of the next.</summary>
    public const float BreathSeconds = 2.5f;

    private static float _closedAt = float.NegativeInfinity;

    /// <summary>When each waiting ask is due to be made again.</summary>
    private static readonly Dictionary<Action, float> Waiting = [];

    /// <summary>Seconds still to wait before another reward dialog may open. A clock that has started again owes none.</summary>
    public static float Left => _closedAt > Time.Now ? 0 : Math.Max(0, _closedAt + BreathSeconds - Time.Now);

    /// <summary>An ask waits for the breath to end, and may then open a dialog.</summary>
    public static bool IsWaiting => Waiting.Values.Any(due => due >= Time.Now - 1 && due <= Time.Now + BreathSeconds);

    /// <summary>A reward dialog has just closed.</summary>
    public static void DialogClosed() => _closedAt = Time.Now;

    /// <summary>
    /// False while the breath lasts: the ask is then made again once it is over. The same ask made twice waits once.
    /// </summary>
    public static bool MayOpen(Action askAgain)
    {
        if (Left <= 0)
            return true;

        // An ask already waiting for this breath is enough; one from a clock that has since started again is not.
        var due = Time.Now + Left;
        if (Waiting.TryGetValue(askAgain, out var waiting) && waiting >= Time.Now && waiting <= due)
            return false;

        Waiting[askAgain] = due;
        Tween.After(Left, () =>
        {
            Waiting.Remove(askAgain);
            if (Game.IsRunning)
                askAgain();
        });
        return false;
    }
}
