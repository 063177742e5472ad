namespace Larkspur.Core.Framework.States;

/// <summary>One state of a <see cref="SimpleState"/>, or one group of states.</summary>
public sealed class StateEntry
{
    public int id;

    /// <summary>Seconds until the state completes; negative for never. A new entry completes on its first tick.</summary>
    public float length;

    public float timer;

    /// <summary>Passed by whoever fired the state.</summary>
    public object? token;

    /// <summary>Runs the update callback once, right after entering.</summary>
    public bool updateNow;

    /// <summary>Firing the state while it is current exits and enters it, instead of only rewinding it.</summary>
    public bool restart;

    public bool isCompleted;

    /// <summary>Completion fires the machine's next state.</summary>
    public bool exitWhenComplete;

    /// <summary>Visits since the state was last left for another.</summary>
    public int enterCount;

    /// <summary>These two run only on a change of state, not on a restart.</summary>
    public Action? onStart, onEnd;

    public Action? onEnter, onComplete, onExit;
    public Action<float>? onUpdate;

    /// <summary>For the owner to call; the machine does not.</summary>
    public Action<float>? onFixedUpdate;

    public bool IsPersist => length < 0;

    public bool FirstEnter => enterCount == 0;

    public float Percent => length > 0 ? timer / length : 0;

    /// <summary>Lets the next tick complete the state.</summary>
    public void SetComplete()
    {
        if (isCompleted)
            return;
        if (IsPersist)
            Dbg.Error("State SetComplete not allow for persist state");
        else
            timer = length;
    }

    /// <summary>One tick. True, without an update, on the first tick that starts with the time used up.</summary>
    public bool Complete(float deltaTime)
    {
        if (isCompleted)
            return false;
        if (IsPersist)
        {
            OnUpdate(deltaTime);
            return false;
        }
        if (timer >= length)
            return true;
        OnUpdate(deltaTime);
        timer += deltaTime;
        return false;
    }

    public void Reset()
    {
        timer = 0;
        isCompleted = false;
        enterCount++;
    }

    public void OnStart() => onStart?.Invoke();

    public void OnEnter() => onEnter?.Invoke();

    public void OnUpdate(float deltaTime)
    {
        if (!isCompleted)
            onUpdate?.Invoke(deltaTime);
    }

    public void OnComplete()
    {
        isCompleted = true;
        onComplete?.Invoke();
    }

    public void OnExit()
    {
        isCompleted = false;
        onExit?.Invoke();
    }

    public void OnEnd()
    {
        enterCount = 0;
        onEnd?.Invoke();
    }
}
