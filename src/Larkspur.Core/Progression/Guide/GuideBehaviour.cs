namespace Larkspur.Core.Progression.Guide;

/// <summary>
/// One guide's own reactions, and the methods that its trees call by name. By default a guide holds the hotel still.
/// </summary>
public class GuideBehaviour : Component
{
    protected const string FingerPos = "FingerPos";

    private static readonly Vector2 HighlightMargin = new(20);

    protected GuideController Guider { get; private set; } = null!;

    protected TreeRunner BehaviorTree => Guider.BehaviorTree;

    public void EndGuide() => Guider.EndGuide();

    /// <summary>
    /// What the step under way needs that this hotel has not, or no longer has: a guest who has gone, an agent who has left,
    /// a room of another hotel. Null while all that it needs is here.
    /// </summary>
    public virtual string? MissingFromHotel => null;

    /// <summary>The screen position of a child of the screen whose class has a name.</summary>
    public Vector2 GetUIObjectPos(string uiName, string path)
    {
        if (UIManager.Instance.FindCtrlOfTypeName(uiName)?.SceneObject.Find(path) is { } child)
            return CentreOf(child);

        Dbg.ErrorT(this, $"GetUIObjectPos error:{uiName} {path}");
        return Vector2.Zero;
    }

    /// <summary>Keeps a part of an open screen out of the dark until the next click, so that the player can read it.</summary>
    public void Highlight(string screenName, string path)
    {
        if (UIManager.Instance.FindCtrl(screenName)?.SceneObject.Find(path) is { } part)
            Highlight(part.Widget());
    }

    protected internal virtual void OnBegin() => RunHotel(false);

    protected internal virtual void OnEnd() => RunHotel(true);

    protected internal virtual void OnStartDialogue()
    {
    }

    protected internal virtual void OnEnterDialogue()
    {
    }

    protected internal virtual void OnStopDialogue()
    {
    }

    protected internal virtual void OnExitDialogue()
    {
    }

    protected internal virtual void OnBeforeBehaviorStart(GuideStep step)
    {
    }

    protected internal virtual void OnStartStep(GuideStep step)
    {
    }

    /// <summary>
    /// Where to point for a widget. Pointing at a hidden one would hold the player for ever, so that fails the step.
    /// </summary>
    protected static Vector2 CentreOf(SceneObject? widget) => widget is { IsActive: true }
        ? widget.Widget().WorldCenter
        : throw new InvalidOperationException($"There is nothing to point at: {widget?.FullPath}");

    /// <inheritdoc cref="CentreOf(SceneObject)"/>
    protected static Vector2 CentreOf(Component? widget) => CentreOf(widget?.SceneObject);

    protected static void Highlight(Widget part) =>
        UINovice.Instance?.ShowHighlightArea(part.WorldCenter, part.Size + HighlightMargin);

    /// <summary>Shows the main screen's buttons for the feature that this guide introduces.</summary>
    protected static void RevealFeature()
    {
        UIMain.Instance?.UpdateTutorialBindingButtons();
        FeatureManager.Instance.SetFeature();
    }

    protected override void OnWake() => Guider = SceneObject.Require<GuideController>();

    private static void RunHotel(bool run)
    {
        TimeSystem.Instance.Active = run;
        ActorEngine.Instance.Pause(!run);
        HotelManager.Instance.SetActive(run);
    }
}
