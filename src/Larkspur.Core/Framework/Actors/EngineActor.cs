/*
 * Gives scene components the same split between entry points and overridable hooks that plain
 * actors have, since a component cannot also derive from Actor. The flag gates the three ticks
 * only, and a change in how one of the two classes behaves has to be repeated in the other.
 */
namespace Larkspur.Core.Framework.Actors;

/// <summary>The twin of <see cref="Actor"/> for components. Its active flag is its own, apart from the object's.</summary>
public abstract class EngineActor : Component, IActor
{
    public bool active = true;

    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            // OnActive and OnInActive already see the new value, and run only on a real change.
            active = value;
            if (value)
                OnActive();
            else
                OnInActive();
        }
    }

    public virtual void _Enter() => OnEnter();

    public virtual void _Exit() => OnExit();

    /// <summary>
    /// An inactive actor stays in the engine's lists and is merely skipped here, so it resumes
    /// without registering again.
    /// </summary>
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
