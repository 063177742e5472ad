namespace Larkspur.Engine.Art.Figures;

/// <summary>An animator whose states are the poses of the <see cref="Figure"/> beside it.</summary>
public sealed class FigureAnimator : Animator
{
    public const string Resting = "Idle";

    public FigureAnimator() => initial = Resting;

    public override void Verify()
    {
        base.Verify();
        var rig = SceneObject.Require<Figure>().Look.Rig;
        SceneObject.FindAllInChildren<FigureProp>(includeInactive: true).ForEach(prop => rig.Piece(prop.piece));
    }

    protected override AnimationState? FindState(string state) =>
        SceneObject.Require<Figure>().Look.Rig.Poses.GetValueOrDefault(state)?.Timing;
}

/// <summary>An animator whose states are the eight directions of the screen. It turns the figures below it.</summary>
public sealed class FacingAnimator : Animator
{
    private static readonly string[] Directions = ["Down", "RightDown", "Right", "RightUp", "Up", "LeftUp", "Left", "LeftDown"];
    private static readonly AnimationState Still = new() { length = 0 };

    /// <summary>Degrees on the floor from facing the viewer, towards the right.</summary>
    public float Turn => 45 * Math.Max(0, Array.IndexOf(Directions, State));

    protected override AnimationState? FindState(string state) => Array.IndexOf(Directions, state) >= 0 ? Still : null;
}
