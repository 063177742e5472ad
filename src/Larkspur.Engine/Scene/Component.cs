namespace Larkspur.Engine.Scene;

/// <summary>One behaviour or trait of a <see cref="Scene.SceneObject"/>. An exception in a hook is logged, and the frame goes
/// on.</summary>
public abstract class Component : IDestroyable, IDoomable
{
    private bool _awake, _doomed, _ending, _destroyHookRan, _destroyed;

    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The object's world position.</summary>
    public Vector3 Position
    {
        get => SceneObject.Position;
        set => SceneObject.Position = value;
    }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Enabled on an active object: between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDoomed => _doomed || SceneObject is { IsDoomed: true };
    public bool IsDestroyed => _destroyed || SceneObject is { IsDestroyed: true };

    internal ComponentTraits Traits => field ??= ComponentTraits.Of(GetType());
    internal bool HasStarted { get; private set; }

    /// <summary>One bit for each <see cref="RunningList{T}"/> that holds this component.</summary>
    internal int ListedIn { get; set; }

    /// <summary>Removes this component, and only it, at the end of the frame.</summary>
    public virtual void Destroy()
    {
        if (_doomed)
            return;
        _doomed = true;
        World.Doom(this);
    }

    public void DestroyNow()
    {
        if (_ending || IsDestroyed)
            return;

        _doomed = _ending = true;
        RefreshRunning();
        RunDestroyedHook();
        SceneObject.Remove(this);
        _destroyed = true;
    }

    /// <summary>Runs a routine up to its first wait. It ends when the object goes inactive or this component is
    /// destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routine.Start(steps, this);

    /// <inheritdoc cref="Routine.Start(IEnumerator{Wait}, Component?, Routine?)"/>
    public Routine StartRoutine(IEnumerator<Wait> steps, Routine? spent) => Routine.Start(steps, this, spent);

    public void StopRoutines() => Routine.StopAll(this);

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";

    /// <summary>Once, when the object is first active. Fields, children and parent are set; parents wake before
    /// children.</summary>
    protected virtual void OnWake()
    {
    }

    /// <summary>Each time the component begins to run, after all that is activated with it has woken.</summary>
    protected virtual void OnEnabled()
    {
    }

    /// <summary>Once, before the first frame hook, and never inside the call that created the object.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnFixedStep()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>After every frame hook, routine, tween and animator.</summary>
    protected virtual void OnLateFrame()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Only for a component that has woken. It is still alive during the call.</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>Lets the engine's own components join their lists, without relying on a subclass to call its base.</summary>
    private protected virtual void Enlist()
    {
    }

    internal void WakeIfDue()
    {
        if (_awake || _ending || !SceneObject.IsActive)
            return;
        _awake = true;
        Guard.Run(static c => c.OnWake(), this);
    }

    internal void RefreshRunning()
    {
        if (IsRunning == (_awake && !_ending && Enabled && SceneObject.IsActive))
            return;

        IsRunning = !IsRunning;
        if (IsRunning)
        {
            World.Enlist(this);
            Enlist();
            Guard.Run(static c => c.OnEnabled(), this);
        }
        else
        {
            Guard.Run(static c => c.OnDisabled(), this);
        }
    }

    internal void RunFirstFrameHook()
    {
        if (HasStarted || !IsRunning)
            return;
        HasStarted = true;
        Guard.Run(static c => c.OnFirstFrame(), this);
    }

    internal void RunFixedStepHook() => OnFixedStep();

    internal void RunFrameHook() => OnFrame();

    internal void RunLateFrameHook() => OnLateFrame();

    internal void RunDestroyedHook()
    {
        if (!_awake || _destroyHookRan)
            return;
        _destroyHookRan = true;
        Guard.Run(static c => c.OnDestroyed(), this);
    }
}
