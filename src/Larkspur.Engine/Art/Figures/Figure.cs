using SkiaSharp;

namespace Larkspur.Engine.Art.Figures;

/// <summary>
/// A person or a pet. Its pose comes from the <see cref="FigureAnimator"/> beside it, its facing from a
/// <see cref="FacingAnimator"/> above it, and what it holds from the <see cref="FigureProp"/>s shown below it.
/// </summary>
public sealed class Figure : Renderer
{
    private FigureOutfit? _outfit;
    private int _dressedForHierarchy;

    /// <summary>The pictures last drawn, which stand in while the next moment's wait to be baked.</summary>
    private Sprite? _shownOnMap, _shownPortrait;

    public FigureLook Look
    {
        get;
        set => (field, _outfit) = (value, null);
    } = null!;

    /// <summary>An undressed figure leaves its look's clothes to its props.</summary>
    public bool dressed = true;

    public override Rect LocalBounds => new(-0.4f, -0.15f, 0.8f, 1.1f);

    /// <summary>Draws it nearly level for a screen, in world units around its feet.</summary>
    /// <param name="turn">Degrees from facing the viewer, towards the right.</param>
    public void DrawPortrait(SKCanvas canvas, float turn, Color tint)
    {
        var (pose, frame) = Moment();
        Show(canvas, Outfit().Portrait(pose, frame, turn), ref _shownPortrait, tint);
    }

    protected internal override void Draw(SKCanvas canvas)
    {
        var (pose, frame) = Moment();
        Show(canvas, Outfit().OnMap(pose, frame, SceneObject.FindInParents<FacingAnimator>()?.Turn ?? 0), ref _shownOnMap, Color);
    }

    // Each moment of each pose is a picture of its own, baked when it is first seen. When the frame has no time left to
    // bake, the moment before is shown once more, so that a screen of animated people costs one bake a frame, not one each.
    private static void Show(SKCanvas canvas, Sprite picture, ref Sprite? shown, Color tint)
    {
        if (shown is not null && shown != picture && !picture.IsReadyFor(canvas))
            picture = shown;
        shown = picture;
        picture.Draw(canvas, Inks.Tint(tint));
    }

    private (FigurePose Pose, int Frame) Moment() =>
        SceneObject.Get<FigureAnimator>() is { State: { } state } animator && Look.Rig.Poses[state] is var pose
            ? (pose, pose.FrameAt(animator.NormalizedTime))
            : (Look.Rig.Poses[FigureAnimator.Resting], 0);

    private FigureOutfit Outfit()
    {
        if (_outfit is not null && _dressedForHierarchy == SceneObject.HierarchyVersion)
            return _outfit;

        _dressedForHierarchy = SceneObject.HierarchyVersion;
        return _outfit = Look.Outfit(dressed, SceneObject.FindAllInChildren<FigureProp>().ConvertAll(Worn));
    }

    private FigurePiece Worn(FigureProp prop) => Look.Rig.Piece(prop.piece);
}

/// <summary>A piece that the figure above has on while this object is shown.</summary>
public sealed class FigureProp : Component
{
    public DataNode piece = null!;
}
