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
    private Shown? _shownOnMap, _shownPortrait;

    public FigureLook Look
    {
        get;
        set => (field, _outfit) = (value, null);
    } = null!;

    /// <summary>An undressed figure leaves its look's clothes to its props.</summary>
    public bool dressed = true;

    public override Rect LocalBounds => new(-0.4f, -0.15f, 0.8f, 1.1f);

    /// <summary>
    /// Lying in bed or holding a pan out, a person paints past the box that stands for them in the depth sorting: what
    /// the next draw shows, this moment's picture or the last one standing in for it.
    /// </summary>
    internal override Rect PaintedBounds
    {
        get
        {
            var (pose, frame) = Moment();
            var painted = LocalBounds.Union(Outfit().OnMap(pose, frame, Turn).Bounds);
            if (_shownOnMap is { } shown)
                painted = painted.Union(shown.Picture.Bounds);
            return painted.Transform(SceneObject.LocalToWorld);
        }
    }

    /// <summary>Draws it nearly level for a screen, in world units around its feet.</summary>
    /// <param name="turn">Degrees from facing the viewer, towards the right.</param>
    public void DrawPortrait(SKCanvas canvas, float turn, Color tint)
    {
        var (pose, frame) = Moment();
        var outfit = Outfit();
        Show(canvas, new Shown(outfit.Portrait(pose, frame, turn), outfit), ref _shownPortrait, tint);
    }

    protected internal override void Draw(SKCanvas canvas)
    {
        var (pose, frame) = Moment();
        var outfit = Outfit();
        Show(canvas, new Shown(outfit.OnMap(pose, frame, Turn), outfit), ref _shownOnMap, Color);
    }

    private float Turn => SceneObject.FindInParents<FacingAnimator>()?.Turn ?? 0;

    // Each moment of each pose is a picture of its own, baked when it is first seen. When the frame has no time left to
    // bake, the moment before is shown once more, so that a screen of animated people costs one bake a frame, not one each.
    // Only a moment of the same outfit stands in: another look, or a prop taken up or put down, shows at once.
    private static void Show(SKCanvas canvas, Shown next, ref Shown? shown, Color tint)
    {
        if (shown is { } last && last.Outfit == next.Outfit && last.Picture != next.Picture && !next.Picture.IsReadyFor(canvas))
            next = last;
        shown = next;
        next.Picture.Draw(canvas, Inks.Tint(tint));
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

    private readonly record struct Shown(Sprite Picture, FigureOutfit Outfit);
}

/// <summary>A piece that the figure above has on while this object is shown.</summary>
public sealed class FigureProp : Component
{
    public DataNode piece = null!;
}
