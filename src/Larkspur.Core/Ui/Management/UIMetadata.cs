namespace Larkspur.Core.Ui.Management;

/// <summary>The manager's record of one screen. It exists from the first open request on, before the screen has loaded.</summary>
public sealed class UIMetadata(string name) : IDictListEntry
{
    public readonly string name = name;
    public readonly Reactive<UIStatus> status = new(0);
    public readonly Reactive<bool> isFocus = new(false);

    /// <summary>Engine seconds at the last open request.</summary>
    public float openTime;

    public UIController? controller;

    /// <summary>A label for <see cref="UIManager.CloseByGroup"/>.</summary>
    public string? group;

    /// <summary>The place in the stack; 0 is the top.</summary>
    public int order;

    private static long _requests;

    private int _openTimes;
    private bool _startPending;
    private bool _destroyOnClose;
    private Action? _onClosed;

    public int DictKey => name.GetHashCode();

    public SceneObject? GameObject => controller.IfAlive()?.SceneObject;

    public bool Alive => controller.IsAlive();

    public bool IsActive => Alive && controller!.SceneObject.ActiveSelf;

    public bool IsOpenStatus => status.Value is >= UIStatus.BeginOpen and <= UIStatus.Opened;

    public bool IsOpen => IsActive && IsOpenStatus;

    public bool Opened => IsActive && status.Value >= UIStatus.Opened;

    public bool FirstOpen => _openTimes == 1;

    public bool IsFocus => isFocus.Value && IsOpen;

    /// <summary>Grows with every open request of any screen, so it also orders the requests of one frame.</summary>
    public long LastRequest { get; private set; }

    /// <summary>The first load of the template, which later open requests join.</summary>
    internal Task? Loading { get; set; }

    public override string ToString() => name;

    public void SetController(UIController screen)
    {
        controller = screen;
        screen.SetMetaData(this);
    }

    public void BeginOpen()
    {
        _openTimes++;
        openTime = Time.Now;
        LastRequest = ++_requests;
        _startPending = true;
        status.Value = UIStatus.BeginOpen;
    }

    /// <summary>Catches up with what happened while the template was loading, and tells whether the open goes on.</summary>
    public bool OnSpawn()
    {
        switch (status.Value)
        {
            case UIStatus.Suspended:
                GameObject?.SetActive(false);
                break;
            case UIStatus.Closed:
                OnClosed(false, null);
                break;
            case UIStatus.Destroy:
                Destroy();
                break;
        }

        return IsOpenStatus;
    }

    /// <summary>Starts the screen's open sequence, once for all the requests that waited on one load.</summary>
    public void EndOpen()
    {
        if (!_startPending)
            return;

        _startPending = false;
        if (!Alive)
        {
            OnOpened();
            return;
        }

        controller!.SceneObject.SetActive(true);
        controller._OnOpen(OnOpened);
    }

    public void OnOpened()
    {
        if (status.Value == UIStatus.BeginOpen)
            status.Value = UIStatus.Opened;
    }

    /// <summary>A repeated close does not run the screen's close sequence again; it only gets its callback.</summary>
    public void Close(bool destroy, Action? onClosed)
    {
        if (status.Value is UIStatus.Closed or UIStatus.Destroy)
        {
            OnClosed(destroy || status.Value == UIStatus.Destroy, onClosed);
            return;
        }

        _destroyOnClose |= destroy;
        _onClosed += onClosed;
        if (status.Value == UIStatus.BeginClose)
            return;

        status.Value = UIStatus.BeginClose;
        if (Alive)
            controller!._OnClose(destroy, EndClose);
        else
            EndClose();
    }

    /// <summary>Cuts a running close animation short, so that it cannot shut the screen after a new open.</summary>
    public void FinishClose()
    {
        if (status.Value == UIStatus.BeginClose && Alive)
            controller!.anim.Finish();
    }

    public void OnClosed(bool destroy, Action? onClosed)
    {
        Focus(false);
        if (destroy)
        {
            Destroy();
        }
        else
        {
            GameObject?.SetActive(false);
            status.Value = UIStatus.Closed;
        }

        onClosed?.Invoke();
    }

    public void Focus(bool focus)
    {
        if (isFocus.Value == focus)
            return;

        isFocus.Value = focus;
        controller.IfAlive()?._OnFocus(focus);
    }

    public void Destroy()
    {
        if (Alive)
        {
            controller!._OnDestroy();
            Tools.DestroyInstance(controller.SceneObject, true);
        }

        status.Value = UIStatus.Destroy;
    }

    public void SetVisible(bool visible)
    {
        if (visible ? status.Value != UIStatus.Suspended : !IsOpen)
            return;

        GameObject?.SetActive(visible);
        status.Value = visible ? UIStatus.Opened : UIStatus.Suspended;
    }

    private void EndClose()
    {
        var (destroy, onClosed) = (_destroyOnClose, _onClosed);
        (_destroyOnClose, _onClosed) = (false, null);
        OnClosed(destroy, onClosed);
    }
}
