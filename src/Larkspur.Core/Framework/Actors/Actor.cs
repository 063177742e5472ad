/*
 * Splits each entry point into an outer call and a protected hook that is empty here, so a
 * subclass overrides only what it needs. Ticks reach their hooks only while active is true,
 * whereas enter and exit pass through regardless.
 */
namespace Larkspur.Core.Framework.Actors;

/// <summary>The base of masters and controllers that are plain objects. While it is not active it is not ticked.</summary>
public abstract class Actor : IActor
{
    /// <summary>
    /// Writing this field directly stops or resumes the ticks but skips OnActive and OnInActive,
    /// which only the property calls.
    /// </summary>
    public bool active = true;

    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            // The flag is stored before the hook runs, so a hook that sets the same value again
            // returns early instead of recursing.
            active = value;
            if (value)
                OnActive();
            else
                OnInActive();
        }
    }

    public virtual void _Enter() => OnEnter();

    public virtual void _Exit() => OnExit();

    public virtual void _Update(float deltaTime)
    {
        if (active)
            OnUpdate(deltaTime);
    }

    public virtual void _FixedUpdate(float deltaTime)
    {
        if (active)
            OnFixedUpdate(deltaTime);
    }

    public virtual void _LateUpdate(float deltaTime)
    {
        if (active)
            OnLateUpdate(deltaTime);
    }

    protected virtual void OnEnter()
    {
    }

    protected virtual void OnExit()
    {
    }

    protected virtual void OnUpdate(float deltaTime)
    {
    }

    protected virtual void OnFixedUpdate(float deltaTime)
    {
    }

    protected virtual void OnLateUpdate(float deltaTime)
    {
    }

    protected virtual void OnActive()
    {
    }

    protected virtual void OnInActive()
    {
    }
}
