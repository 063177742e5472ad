/*
 * Pairs a fixed origin with a temporary override: reading converts implicitly to the override
 * while the cooldown started by ChangeFor runs, and to the origin afterwards.
 */
namespace Larkspur.Core.Framework.Values;

/// <summary>A value that can be overridden for some unscaled seconds.</summary>
public struct DirtyValue<T>(T origin)
{
    private readonly T m_origin = origin;
    private T m_current = origin;
    private TimeCd m_cd;

    public readonly T bValue => m_origin;

    public readonly bool IsDirty => m_cd.IsInCd();

    public static implicit operator T(DirtyValue<T> value) => value.IsDirty ? value.m_current : value.m_origin;

    /// <summary>
    /// Changes the struct itself, so call it on the stored variable; on a copy the original keeps
    /// its old state.
    /// </summary>
    public void ChangeFor(T value, float seconds)
    {
        m_current = value;
        m_cd.StartCdLen(seconds);
    }

    public void Reset() => (m_current, m_cd) = (m_origin, default);
}
