/*
 * Slides the box in over a dimmed blocker, fills it from ConfigGuide rows and slides it out again.
 * StartDialogue, SetDialogue and EndDialogue carry a conversation, and both slides run through
 * SlideBox, whose _dialogBoxTween flag holds back clicks until the box rests. The speakers' models
 * arrive in their own time, so _dialogueOpen and _guestSpeaks record whose turn it is and let a
 * late model be shown at once. OnAwake must have found _dialogBox before the box can slide.
 */
namespace Larkspur.Core.Progression.Guide.Overlay;

// The dialogue box, with the guide character on its left or a guest on its right.
public sealed partial class UINovice
{
    private const float BoxShownY = -200;
    private const float BoxHiddenY = -456;
    private const float SlideInSeconds = 0.6f;
    private const float SlideOutSeconds = 0.3f;
    private const float DialogueAlpha = 0.3f;

    /// <summary>How far the text steps aside from whoever is speaking.</summary>
    private const float TextShift = 34;

    public SceneObject dialoguePanel = null!;
    public Label dialogueContent = null!;
    public AsyncGameObject guider = new();
    public UIModel3D leftNpc = new();
    public UIModel3D rightNpc = new();

    private Widget _dialogBox = null!;
    private SceneObject? _guider;
    private SceneObject? _guest;
    private bool _dialogBoxTween;
    private bool _dialogueOpen;
    private bool _guestSpeaks;

    /// <summary>The box has stopped sliding.</summary>
    public bool IsDialogueEnd() => !_dialogBoxTween;

    public override void OnUpdate(float deltaTime)
    {
        leftNpc.UpdateModel();
        rightNpc.UpdateModel();
    }

    /// <summary>A box that is still on its way out turns round and comes back.</summary>
    public void StartDialogue()
    {
        if (_dialogueOpen)
            return;

        _dialogueOpen = true;
        SetBlockerColor(Color.Black.WithAlpha(DialogueAlpha), fade: true);
        // Only a hidden panel is put at the start of its 256-unit climb from -456 to -200. One
        // that is still active is partway out and climbs from where it is.
        if (!dialoguePanel.ActiveSelf)
            _dialogBox.AnchoredPosition = new Vector2(0, BoxHiddenY);
        dialoguePanel.SetActive(true);
        SlideBox(BoxShownY, SlideInSeconds, Ease.OutBack);
    }

    public void SetDialogue(ConfigGuide.Data row)
    {
        if (row.IsGuestDialog)
            SetGuestSpeaker();
        else
            SetGuiderSpeaker();
        dialogueContent.Text = row.content;
    }

    public void EndDialogue()
    {
        // Cleared when the exit begins, not when it ends, so a StartDialogue during the slide is
        // accepted and a model that loads meanwhile stays hidden.
        _dialogueOpen = false;
        SetBlockerColor(Color.Clear, fade: true);
        SlideBox(BoxHiddenY, SlideOutSeconds, Ease.InQuad).OnComplete(() =>
        {
            dialoguePanel.SetActive(false);
            leftNpc.Show(false);
            rightNpc.Show(false);
        });
    }

    public void OnClickDialogue()
    {
        if (!_dialogBoxTween && GuideSystem.current is { InDialogue: true } guide)
            guide.NextStep();
    }

    /// <summary>
    /// The overlay takes the model over: it hides it until the guest speaks and destroys it in
    /// DestroySpeakers.
    /// </summary>
    public void SetGuest(SceneObject model)
    {
        ArgumentNullException.ThrowIfNull(model);
        _guest = model;
        model.SetActive(false);
        if (_dialogueOpen && _guestSpeaks)
            SetGuestSpeaker();
    }

    public void SetModelPosY(float y)
    {
        Widget holder = leftNpc.renderer.Widget;
        holder.AnchoredPosition = holder.AnchoredPosition with { Y = y };
    }

    public void SetGuiderSpeaker() => SetSpeaker(guestSpeaks: false, leftNpc, _guider, rightNpc);

    public void SetGuestSpeaker() => SetSpeaker(guestSpeaks: true, rightNpc, _guest, leftNpc);

    private void SetSpeaker(bool guestSpeaks, UIModel3D view, SceneObject? model, UIModel3D listener)
    {
        _guestSpeaks = guestSpeaks;
        listener.Show(false);
        // A speaker that has not loaded yet is not shown, but the turn is recorded and the text
        // shifted all the same.
        if (model.IsAlive())
            view.Show(model);
        Widget text = dialogueContent.Widget;
        text.AnchoredPosition = text.AnchoredPosition with { X = guestSpeaks ? -TextShift : TextShift };
    }

    // The first line may be up before the character who speaks it has loaded.
    private void OnGuiderCreated(SceneObject model)
    {
        _guider = model;
        model.SetActive(false);
        if (_dialogueOpen && !_guestSpeaks)
            SetGuiderSpeaker();
    }

    private Tween SlideBox(float y, float seconds, Ease ease)
    {
        // Entrance and exit move the same Y, so the running slide must go before the next begins.
        Tween.Kill(_dialogBox);
        _dialogBoxTween = true;
        return _dialogBox.TweenAnchoredY(y, seconds).WithTarget(_dialogBox).WithEase(ease)
            .OnComplete(() => _dialogBoxTween = false);
    }

    private void DestroySpeakers()
    {
        Tween.Kill(_dialogBox);
        leftNpc.Destroy();
        rightNpc.Destroy();
        guider.Destroy();
        Tools.DestroyInstance(_guest);
    }
}
