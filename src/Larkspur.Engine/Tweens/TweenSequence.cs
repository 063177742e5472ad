namespace Larkspur.Engine.Tweens;

/// <summary>Tweens on one time line. They end with it, and killing by target finds only the sequence's own target.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _parts = [];
    private float _lastStart;
    private int _round;

    internal TweenSequence() : base(0, null)
    {
    }

    /// <summary>Plays after all that is in the sequence so far.</summary>
    public TweenSequence Append(Tween tween) => Insert(_lastStart = Seconds, tween);

    /// <summary>Plays alongside what was appended last.</summary>
    public TweenSequence Join(Tween tween) => Insert(_lastStart, tween);

    public TweenSequence AppendInterval(float seconds) => Append(Run(seconds, static _ => { }));

    public TweenSequence AppendCallback(Action action) => Append(After(0, action));

    public TweenSequence Insert(float start, Tween tween)
    {
        tween.HandOver();
        _parts.Add((start, tween));
        Seconds = MathF.Max(Seconds, start + tween.TotalSeconds);
        return this;
    }

    private protected override void Show(float share, int round)
    {
        if (round != _round)
        {
            Show(1, _round);
            _round = round;
            _parts.ForEach(static part => part.Tween.Revive());
        }

        for (var i = 0; i < _parts.Count && IsActive; i++)
            _parts[i].Tween.Seek(share >= 1 ? float.PositiveInfinity : share * Seconds - _parts[i].Start);
    }
}
