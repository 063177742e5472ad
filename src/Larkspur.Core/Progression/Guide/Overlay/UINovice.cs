/*
 * Darkens the screen with a blocker, opens pooled holes in it and lays a finger over one of them.
 * Guide tasks open the holes, and _fingerHole remembers the finger's own so that both can move
 * together. A tap on the finger goes through OnClickGuideCircle to the onGuideCircleClick
 * callback, where GuidePointer uses ExecuteEvent to click what lies beneath; a true answer takes
 * the finger away. A click on the blocker goes to GuideMask.Current instead. OnAwake has to set up
 * the pool before a hole is opened.
 */
namespace Larkspur.Core.Progression.Guide.Overlay;

/// <summary>
/// The screen that lies over everything during a guide. It swallows clicks, except through the hole under its finger.
/// </summary>
public sealed partial class UINovice : UIController<UINovice>
{
    /// <summary>Design pixels across the finger's hole.</summary>
    public const float HoleSize = 150;

    private const float FadeSeconds = 0.5f;
    private const int SpareHoles = 4;

    public Image blocker = null!;
    public float darkAlpha = 0.75f;

    /// <summary>The corner radius of a square hole.</summary>
    public float squareRadius = 24;

    public UIListItemRectTransformPool guideMaskPool = new();
    public Widget guideClicker = null!;

    /// <summary>Decides whether a click on the finger's hole has done what the step asks.</summary>
    public Func<PointerEvent, bool>? onGuideCircleClick;

    private readonly List<Hit> _raycastResults = new(8);
    private Widget? _fingerHole;

    public override bool IsUpdate => true;

    /// <summary>The screen position that the finger points at, while it shows.</summary>
    public Vector2? FingerTarget => guideClicker.SceneObject.IsActive ? guideClicker.WorldCenter : null;

    public void ActiveBlockClick(bool active) => blocker.SceneObject.FindInChildren<Button>(true)!.SceneObject.SetActive(active);

    public void EnableBlocker(bool value) => blocker.SceneObject.SetActive(value);

    /// <summary>Null is the dark that surrounds a hole.</summary>
    public void SetBlockerColor(Color? color, bool fade)
    {
        Color target = color ?? Color.Black.WithAlpha(darkAlpha);
        // Killed before the comparison, because a running fade may be at the target colour just
        // now and would go on past it.
        Tween.Kill(blocker);
        if (blocker.Color == target)
            return;

        // A fade takes the new hue at once and keeps the present alpha, so only alpha is animated:
        // from clear to the default dark it runs from 0 to 0.75 in half a second.
        blocker.Color = fade ? target.WithAlpha(blocker.Alpha) : target;
        if (fade)
            blocker.TweenAlpha(target.A, FadeSeconds);
    }

    public Widget ShowGuideMaskScreenPosition(Vector2 position, GuideMaskShape shape) =>
        ShowGuideMaskScreenPosition(position, shape, new Vector2(HoleSize));

    /// <summary>
    /// A round hole uses only the width: a size of 200 by 100 gives a 200 by 200 hole with radius
    /// 100.
    /// </summary>
    public Widget ShowGuideMaskScreenPosition(Vector2 position, GuideMaskShape shape, Vector2 size)
    {
        SetBlockerColor(null, fade: true);
        Widget hole = guideMaskPool.SpawnItem();
        hole.SizeDelta = shape == GuideMaskShape.Round ? new Vector2(size.X) : size;
        hole.SceneObject.Require<Hole>().radius = shape == GuideMaskShape.Round ? size.X / 2 : squareRadius;
        PutAt(hole, position);
        return hole;
    }

    /// <summary>
    /// The position is converted once, so the hole does not follow the camera, and the size is
    /// passed on unconverted.
    /// </summary>
    public Widget ShowGuideMaskWorldPosition(Vector2 position, GuideMaskShape shape, Vector2 size) =>
        ShowGuideMaskScreenPosition(CameraController.Instance.Camera.WorldToScreen(position), shape, size);

    public void ShowGuideClickerPosition(Vector2 position)
    {
        _fingerHole = ShowGuideMaskScreenPosition(position, GuideMaskShape.Round);
        guideClicker.SceneObject.SetActive(true);
        PutAt(guideClicker, position);
    }

    public void ShowGuideClickerWorldPosition(Vector2 position) =>
        ShowGuideClickerPosition(CameraController.Instance.Camera.WorldToScreen(position));

    public void MoveGuideClicker(Vector2 position)
    {
        // GuidePointer calls this on each tick while it waits, which may be after the holes were
        // cleared.
        if (_fingerHole is null)
            return;

        PutAt(_fingerHole, position);
        PutAt(guideClicker, position);
    }

    /// <summary>A negative scale flips the hand, for targets near the right or the bottom edge.</summary>
    public void SetPointerFingerScale(Vector2 scale) => guideClicker.SceneObject.Find("Finger")!.LocalScale = scale;

    public void HideGuideClicker()
    {
        SetBlockerColor(Color.Clear, fade: true);
        guideClicker.SceneObject.SetActive(false);
        ClearGuideMasks();
    }

    public void ClearGuideMasks()
    {
        guideMaskPool.Clear();
        // The pool may hand the same widget out for another mask, which a later MoveGuideClicker
        // must not drag along.
        _fingerHole = null;
    }

    public void ShowHighlightArea(Vector2 center, Vector2 size) =>
        ShowGuideMaskScreenPosition(center, GuideMaskShape.Square, size);

    public void HideHighlightArea()
    {
        SetBlockerColor(Color.Clear, fade: false);
        ClearGuideMasks();
    }

    public void PlayGreatFx()
    {
        SoundManager.Instance.PlaySfx("Sfx_Great");
        PoolManager.Instance.SpawnFx("great", null, PoolOverType.Cycle)?.SceneObject.SetParent(SceneObject.Find("fx"), false);
    }

    public void OnClickGuideCircle(PointerEvent tap)
    {
        // The callback clicks a real control, which may close this overlay, hence the check that
        // it is still alive. Without a callback, or on false, the finger stays up.
        if (onGuideCircleClick?.Invoke(tap) == true && this.IsAlive())
            HideGuideClicker();
    }

    public void OnClickBlocker()
    {
        if (GuideMask.Current is not { } mask)
            return;

        // The run notes the click only if its mask waits for one, but the holes close either way.
        mask.OnClicked();
        ClearGuideMasks();
    }

    /// <summary>Passes a click on to the first fitting control or map object under the overlay.</summary>
    public bool ExecuteEvent(PointerEvent tap, GuideClickType type, string? targetName)
    {
        _raycastResults.Clear();
        // Exists stops at the first hit that Execute could click, so the test itself does the
        // clicking and unfit hits are passed over. The overlay's own objects are skipped, or they
        // could take the click themselves. The name is compared with the hit object, not with the
        // parent that holds the button.
        return Pointer.HitsAt(tap.Position, _raycastResults).Exists(hit =>
            !hit.Target.IsWithin(SceneObject)
            && (string.IsNullOrEmpty(targetName) || hit.Target.Name == targetName)
            && Execute(hit.Target, type, tap));
    }

    protected override void OnAwake()
    {
        guideMaskPool.Init(SpareHoles);
        _dialogBox = dialoguePanel.Find("Rect/Panel")!.Widget();
    }

    protected override void OnFirstFrame()
    {
        ActiveBlockClick(false);
        guider.Instantiate(null, false);
        guider.InvokeOnExist(OnGuiderCreated);
    }

    protected override void OnDestroyed()
    {
        Tween.Kill(blocker);
        DestroySpeakers();
    }

    private static void PutAt(Widget widget, Vector2 screenPosition) =>
        widget.AnchoredPosition = widget.ToAnchored(screenPosition);

    private static bool Execute(SceneObject target, GuideClickType type, PointerEvent tap)
    {
        switch (type)
        {
            case GuideClickType.Any:
                // Toggles are not tried here; a step that needs one must ask for Toggle. The first
                // success ends the search, so one tap clicks one control.
                return Execute(target, GuideClickType.Button, tap)
                    || Execute(target, GuideClickType.EventTrigger, tap)
                    || Execute(target, GuideClickType.PointerClick, tap);
            case GuideClickType.Button when target.FindInParents<Button>() is { } button:
                button.Click();
                return true;
            case GuideClickType.Toggle when target.FindInParents<Toggle>() is { } toggle:
                // Switches the toggle on rather than flipping it, so one that is already on is not
                // turned off.
                UITool.SetToggle(toggle, true, force: true);
                return true;
            // Only the hit object itself is searched, not its parents. A PointerClick is left to
            // its own case below.
            case GuideClickType.EventTrigger when target.Get<IClickHandler>() is { } handler and not PointerClick:
                handler.OnPointerClick(tap with { Target = target });
                return true;

            // An item's collider is on its model, one level below the item that takes the click.
            case GuideClickType.PointerClick when target.FindInParents<PointerClick>() is { } click:
                click.clickEvent?.Invoke(tap with { Target = target });
                return true;
            default:
                return false;
        }
    }
}
