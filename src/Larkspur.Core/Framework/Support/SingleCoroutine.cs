/*
 * Holds one enumerator and the routine last started from it on the component. Starting stops the
 * held routine first, so two overlap only if Reset has let go of a running one.
 */
namespace Larkspur.Core.Framework.Support;

/// <summary>Runs at most one routine at a time on a component.</summary>
public sealed class SingleCoroutine(Component? behaviour, IEnumerator<Wait>? method = null)
{
    private readonly Component? m_Behaviour = behaviour;
    private IEnumerator<Wait>? m_Method = method;
    private Routine? m_Coroutine;

    public void Start(IEnumerator<Wait> method)
    {
        // Kept even when the start is refused below, so a later Start without arguments uses it.
        m_Method = method;
        Start();
    }

    public void Start()
    {
        if (m_Behaviour.IfAlive() is not { } owner)
        {
            Dbg.Error("null behaviour");
            return;
        }
        if (m_Method is null)
        {
            Dbg.Error("null method");
            return;
        }
        // Comes after both checks, so a refused start leaves the running routine alone.
        Stop();
        m_Coroutine = owner.StartRoutine(m_Method);
    }

    public void Stop()
    {
        m_Coroutine?.Dispose();
        Reset();
    }

    /// <summary>Forgets the running routine without stopping it.</summary>
    public void Reset() => m_Coroutine = null;
}
