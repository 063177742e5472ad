namespace Larkspur.Engine.Tweens;

// A tween of an object or a renderer has that for its target. Moves keep the depth.
public partial class Tween
{
    /// <param name="apply">Gets the eased share of the way, from 0 to 1.</param>
    public static Tween Run(float seconds, Action<float> apply) => new(seconds, () => apply);

    public static Tween After(float seconds, Action action) => Run(seconds, static _ => { }).OnComplete(action);

    public static Tween To(Func<float> get, Action<float> set, float end, float seconds) =>
        Between(get, set, end, seconds, float.Lerp);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        Between(get, set, end, seconds, Vector2.Lerp);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float seconds) =>
        Between(get, set, end, seconds, Color.Lerp);

    public static Tween Move(SceneObject target, Vector2 world, float seconds) =>
        To(() => target.Position2D, p => target.Position2D = p, world, seconds).WithTarget(target);

    public static Tween MoveX(SceneObject target, float worldX, float seconds) =>
        To(() => target.Position.X, x => target.Position2D = target.Position2D with { X = x }, worldX, seconds)
            .WithTarget(target);

    public static Tween MoveY(SceneObject target, float worldY, float seconds) =>
        To(() => target.Position.Y, y => target.Position2D = target.Position2D with { Y = y }, worldY, seconds)
            .WithTarget(target);

    /// <summary>Adds a world offset bit by bit, so that several such moves of one object combine.</summary>
    public static Tween MoveBy(SceneObject target, Vector2 offset, float seconds) =>
        Adding(target, seconds, t => offset * t, step => target.Position2D += step);

    public static Tween Scale(SceneObject target, Vector2 scale, float seconds) =>
        To(() => target.LocalScale, s => target.LocalScale = s, scale, seconds).WithTarget(target);

    public static Tween Scale(SceneObject target, float scale, float seconds) => Scale(target, new Vector2(scale), seconds);

    public static Tween ScaleX(SceneObject target, float scale, float seconds) =>
        To(() => target.LocalScale.X, x => target.LocalScale = target.LocalScale with { X = x }, scale, seconds)
            .WithTarget(target);

    public static Tween Fade(Renderer target, float alpha, float seconds) =>
        To(() => target.Alpha, a => target.Alpha = a, alpha, seconds).WithTarget(target);

    /// <summary>Knocks the scale out by an amount and lets it swing back to where it was.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">How far it swings past the start, from 0 to 1.</param>
    public static Tween Punch(SceneObject target, Vector2 amount, float seconds, int vibrato = 10, float elasticity = 1) =>
        Adding(target, seconds, t => amount * Swing(t, vibrato * seconds, elasticity), step => target.LocalScale += step)
            .WithEase(Ease.Linear);

    public static TweenSequence Sequence() => new();

    private static float Swing(float t, float swings, float elasticity)
    {
        var wave = MathF.Sin(t * MathF.PI * MathF.Max(1, MathF.Floor(swings) - 1)) * MathF.Min(1, 2 - 2 * t);
        return wave < 0 ? wave * elasticity : wave;
    }

    private static Tween Between<T>(Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> mix)
        => new(seconds, () =>
    {
        var start = get();
        return t => set(t == 1 ? end : mix(start, end, t));
    });

    private static Tween Adding(SceneObject target, float seconds, Func<float, Vector2> total, Action<Vector2> add)
    {
        var added = Vector2.Zero;
        return Run(seconds, t =>
        {
            add(total(t) - added);
            added = total(t);
        }).WithTarget(target);
    }
}
