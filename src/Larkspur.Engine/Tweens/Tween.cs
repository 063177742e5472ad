namespace Larkspur.Engine.Tweens;

/// <summary>
/// A change spread over scaled time. It starts by itself, reads its start value when it first moves, goes on while its
/// target is inactive and ends when the target is destroyed.
/// </summary>
public partial class Tween
{
    private static readonly List<Tween> Playing = [];

    private readonly Func<Action<float>>? _begin;
    private Action<float>? _apply;
    private Action? _onStep, _onComplete, _onKill;
    private Ease _ease = Ease.OutQuad;
    private float _elapsed;
    private int _loops = 1;
    private bool _yoyo;

    private protected Tween(float seconds, Func<Action<float>>? begin)
    {
        (Seconds, _begin) = (seconds, begin);
        Playing.Add(this);
    }

    public object? Target { get; private set; }

    /// <summary>Neither complete nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>The length of one loop.</summary>
    public float Seconds { get; private protected set; }

    internal float TotalSeconds => Seconds * _loops;

    /// <summary>Stops every tween of a target. A component and its object count as different targets.</summary>
    /// <param name="complete">Jump to the end first, and run the completion.</param>
    public static void Kill(object target, bool complete = false)
    {
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            if (Playing[i].Target == target)
                Playing[i].Kill(complete);
        }
    }

    /// <summary>Whether a tween of the target runs now that will come to an end.</summary>
    public static bool IsSettling(object target)
    {
        foreach (var tween in Playing)
        {
            if (tween.IsActive && tween._loops >= 0 && tween.Target == target)
                return true;
        }
        return false;
    }

    /// <summary>The default is <see cref="Ease.OutQuad"/>.</summary>
    public Tween WithEase(Ease ease) => With(ref _ease, ease);

    /// <param name="count">Negative for no end. Each way of a yoyo counts as one.</param>
    public Tween WithLoops(int count, bool yoyo = false) => With(ref _loops, count).With(ref _yoyo, yoyo);

    public Tween WithTarget(object? target)
    {
        Target = target;
        return this;
    }

    public Tween OnStep(Action action) => With(ref _onStep, _onStep + action);

    public Tween OnComplete(Action? action) => With(ref _onComplete, _onComplete + action);

    /// <summary>Runs when the tween ends, completed or not.</summary>
    public Tween OnKill(Action action) => With(ref _onKill, _onKill + action);

    /// <inheritdoc cref="Kill(object, bool)"/>
    public void Kill(bool complete = false)
    {
        if (complete && _loops >= 0)
            Seek(float.PositiveInfinity);
        End(completed: false);
    }

    internal static void AdvanceAll()
    {
        for (int i = 0, count = Playing.Count; i < count; i++)
            Playing[i].Seek(Playing[i]._elapsed += Time.Delta);
        Playing.RemoveAll(static tween => !tween.IsActive);
    }

    internal static void Reset() => Playing.Clear();

    /// <summary>From now on a sequence says what time it is for this tween.</summary>
    internal void HandOver() => Playing.Remove(this);

    internal void Seek(float elapsed)
    {
        if (Target is IDestroyable { IsDestroyed: true })
            End(completed: false);
        if (!IsActive)
            return;

        var done = _loops >= 0 && elapsed >= TotalSeconds;
        var rounds = done || Seconds <= 0 ? _loops : elapsed / Seconds;
        var round = done ? _loops - 1 : (int)rounds;
        try
        {
            Show(_yoyo && round % 2 == 1 ? 1 - (rounds - round) : rounds - round, round);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            End(completed: false);
        }

        Guard.Raise(_onStep);
        if (done)
            End(completed: true);
    }

    /// <param name="share">How much of the present loop has passed.</param>
    private protected virtual void Show(float share, int round) => (_apply ??= _begin!())(_ease.Apply(share));

    /// <summary>Lets the tween play again from the same start, for the next loop of its sequence.</summary>
    internal void Revive() => IsActive = true;

    private void End(bool completed)
    {
        if (!IsActive)
            return;
        IsActive = false;
        if (completed)
            Guard.Raise(_onComplete);
        Guard.Raise(_onKill);
    }

    private Tween With<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
