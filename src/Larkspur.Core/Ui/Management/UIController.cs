namespace Larkspur.Core.Ui.Management;

/// <summary>
/// The base of every screen. It runs the open, close and focus sequences for the manager and calls the screen's hooks.
/// </summary>
public abstract partial class UIController : Component
{
    /// <summary>Must equal the name the screen is opened under.</summary>
    public string uiName = "";

    public Animation anim = new();

    /// <summary>The card in front, whose title the main screen's messages keep clear of; a page over it may stand in.</summary>
    public virtual SceneObject? CardPanel => anim.panel;

    /// <summary>Keep the canvas fitted to the window's shape.</summary>
    public bool overrideCanvasScaler = true;

    private WidgetGroup? _input;

    /// <summary>Its order decides the screen's place in the stack.</summary>
    public Canvas canvas { get; private set; } = null!;

    public UIMetadata? Metadata { get; private set; }

    /// <summary>Subscriptions that end when the screen closes.</summary>
    public CompositeDisposable closeDisposable { get; private set; } = [];

    /// <summary>Subscriptions that end when the screen loses the focus.</summary>
    public CompositeDisposable focusDisposable { get; private set; } = [];

    public bool IsOpen => Metadata is { IsOpen: true };

    public bool Opened => Metadata is { Opened: true };

    public bool FirstOpen => Metadata is { FirstOpen: true };

    public UIStatus Status => Metadata?.status.Value ?? 0;

    /// <summary>Whether the manager calls <see cref="OnUpdate"/>.</summary>
    public virtual bool IsUpdate => IsOpen;

    /// <summary>0 matches the design's width, 1 its height; a 9:16 window lies half way.</summary>
    public static float GetCorrectedMatchRatio(float aspect) => aspect switch
    {
        >= 0.7f => 1,
        <= 0.4f => 0,
        _ => Math.Clamp(aspect / 0.5625f - 0.5f, 0, 1),
    };

    public virtual void OnUpdate(float deltaTime)
    {
    }

    public virtual void Close() => UIManager.Instance.CloseUI(this);

    /// <summary>Closes the screen and destroys its object.</summary>
    public new void Destroy() => UIManager.Instance.CloseUI(this, true);

    /// <summary>Runs the action once, the first time the screen has that status.</summary>
    public IDisposable SubscribeStatus(UIStatus status, Action action) =>
        Metadata!.status.Where(value => value == status).Take(1).Subscribe(_ => action());

    internal void SetMetaData(UIMetadata record)
    {
        Metadata = record;
        record.status.Subscribe(OnState);
    }

    internal void _OnOpen(Action onOpened)
    {
        closeDisposable.Dispose();
        closeDisposable = [];
        SetInputEnabled(true);
        AdjustCanvasScaler();
        canvas.IfAlive()?.BringToFront();
        Contain("OnOpen:", OnOpen);

        // The screen may have closed itself from its own hook.
        if (Status != UIStatus.BeginOpen)
            return;

        Contain("OnOpen:", () => SceneObject.Send("OnUIOpen"));
        anim.Popup(() => Contain("OnPopup:", onOpened));
    }

    internal void _OnClose(bool destroy, Action onClosed)
    {
        SetInputEnabled(false);
        anim.Close(() =>
        {
            Contain("OnUIClose:", () => RunCloseHooks(destroy));
            Contain("OnUIClose:", onClosed);
        });
    }

    internal void _OnDestroy()
    {
        anim.OnDestroy();
        focusDisposable.Dispose();
        Contain("OnUIClose:", () => RunCloseHooks(true));
    }

    internal void _OnFocus(bool focus)
    {
        focusDisposable.Dispose();
        if (focus)
            focusDisposable = [];
        OnFocus(focus);
    }

    protected sealed override void OnWake()
    {
        anim.Init(SceneObject);
        canvas = SceneObject.FindInChildren<Canvas>(true)!;
        AdjustCanvasScaler();
        SceneObject.Persistent = true;
        OnAwake();
    }

    /// <summary>The window can change its shape while a screen is open.</summary>
    protected sealed override void OnLateFrame() => AdjustCanvasScaler();

    /// <summary>Receives every status of the screen, starting with the present one.</summary>
    protected virtual void OnState(UIStatus status)
    {
    }

    /// <summary>Once, when the object is created and before it has a record: find parts and wire buttons.</summary>
    protected virtual void OnAwake()
    {
    }

    /// <summary>For a screen's own use; the manager never calls it.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>At every open, before the opener's callback: fill the screen and subscribe.</summary>
    protected virtual void OnOpen()
    {
    }

    /// <summary>At the end of every close. A close that destroys runs it twice.</summary>
    protected virtual void OnClose(bool destroy)
    {
    }

    protected virtual void OnFocus(bool focus)
    {
    }

    private void AdjustCanvasScaler()
    {
        if (overrideCanvasScaler)
            canvas.IfAlive()?.Match = GetCorrectedMatchRatio(View.Aspect);
    }

    private void RunCloseHooks(bool destroy)
    {
        closeDisposable.Dispose();
        SceneObject.Send("OnUIClose", destroy);
        OnClose(destroy);
    }

    // A closing screen still swallows clicks but no longer answers them, so a double click cannot confirm twice.
    private void SetInputEnabled(bool enabled)
    {
        _input ??= SceneObject.Get<WidgetGroup>() ?? SceneObject.Add<WidgetGroup>();
        _input.Interactable = enabled;
    }

    private void Contain(string title, Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Utility.Error(error, title + SceneObject.Name);
        }
    }
}

/// <summary>A screen of which there is one, reached through its class.</summary>
public abstract class UIController<T> : UIController where T : UIController
{
    /// <summary>Null before the screen's first open and after it was destroyed.</summary>
    public static T? Instance => UIManager.instance?.FindCtrl<T>();

    public static bool IsUIOpen => Instance is { IsOpen: true };

    public static void OpenUI(Action<T>? onOpen = null) => UIManager.Instance.OpenCtrl(onOpen);

    public static void CloseUI(bool destroy = false, Action? onClosed = null) => UIManager.Instance.CloseUI<T>(destroy, onClosed);
}
