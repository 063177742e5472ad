/*
 * Computes a real value from a base and a set of keyed modifiers. The list holds them in the order
 * the calculation needs and the dictionary finds the same objects by key, so both must change
 * together. Adding or removing marks the result dirty, but RealValue stays stale until something
 * recalculates. UpdateScales spends evaluations and wastes what has run out; RecalculateRealValue
 * then folds the rest into RealValue. ScaledValue does both, UpdateIfDirty recalculates only when
 * dirty, and the implicit conversion just returns the stored result.
 */
using System.Diagnostics.CodeAnalysis;

namespace Larkspur.Core.Framework.Values;

/// <summary>A base value and keyed, timed modifiers, which together give a real value.</summary>
public abstract partial class ScaleValue<T>(T value)
{
    private readonly List<Value> m_ScaleList = new(50);
    private readonly Dictionary<int, Value> m_ScaleDict = [];
    private T m_BaseValue = value;
    private bool _isDirty;

    /// <summary>
    /// Raised by every recalculation, even when the result is the same as before.
    /// </summary>
    public event Action<T>? onValueChange;

    /// <summary>The result of the last calculation.</summary>
    public T RealValue { get; set; } = value;

    public T BaseValue
    {
        get => m_BaseValue;
        set
        {
            m_BaseValue = value;
            RecalculateRealValue();
        }
    }

    /// <summary>The result calculated afresh, which uses up one evaluation of every counted modifier.</summary>
    public T ScaledValue
    {
        get
        {
            UpdateScales();
            RecalculateRealValue();
            return RealValue;
        }
    }

    public float MaxLength => m_ScaleList.Count == 0 ? 0 : m_ScaleList.Max(modifier => modifier.length);

    public static implicit operator T(ScaleValue<T> scaled) => scaled.RealValue;

    /// <summary>Sets the modifier under the key; one that is there keeps its place.</summary>
    public Value Add(Params options)
    {
        if (!m_ScaleDict.TryGetValue(options.key, out var modifier))
        {
            m_ScaleDict[options.key] = modifier = new Value();
            m_ScaleList.Add(modifier);
        }
        modifier.Set(options, Time.Now);
        Changed(options.calculate);
        return modifier;
    }

    /// <summary>
    /// The type of the third argument picks the overload: 5f means five seconds, while a plain 5
    /// means five evaluations with no time limit.
    /// </summary>
    public Value AAdd(int key, T value, float time = 0) => AAdd(key, value, -1, time);

    public Value AAdd(int key, T value, int times, float time = 0) =>
        Add(Params.def with { key = key, type = ScaleType.Add, value = value, times = times, time = time });

    public Value PAdd(int key, float percent, int times = -1, float time = 0) =>
        Add(Params.def with { key = key, type = ScaleType.Percent, percent = percent, times = times, time = time });

    /// <summary>
    /// Only a modifier found in this list gives up its key, so passing one that belongs to another
    /// value cannot drop an unrelated entry with the same key.
    /// </summary>
    public void Remove(Value modifier, bool rec = false)
    {
        if (m_ScaleList.Remove(modifier))
            m_ScaleDict.Remove(modifier.key);
        Changed(rec);
    }

    public bool Remove(int key, bool rec = false)
    {
        if (!m_ScaleDict.TryGetValue(key, out var modifier))
            return false;
        Remove(modifier, rec);
        return true;
    }

    /// <summary>
    /// Matches modifiers added under the same string's GetHashCode. .NET seeds string hashes per
    /// process, so such keys must not be saved.
    /// </summary>
    public bool Remove(string key, bool rec = false) => Remove(key.GetHashCode(), rec);

    /// <summary>
    /// Also true for a modifier that is wasted but was not set to be removed then.
    /// </summary>
    public bool Contain(int key) => m_ScaleDict.ContainsKey(key);

    public bool TryGet(int key, [NotNullWhen(true)] out Value? modifier) => m_ScaleDict.TryGetValue(key, out modifier);

    public bool TryGet(int key, [MaybeNullWhen(false)] out T value)
    {
        var found = m_ScaleDict.TryGetValue(key, out var modifier);
        value = found ? modifier!.value : default;
        return found;
    }

    public void MarkDirty() => _isDirty = true;

    /// <summary>
    /// Stepping comes first because a modifier that runs out marks the value dirty. Each call
    /// therefore spends evaluations, even if nothing is recalculated.
    /// </summary>
    public void UpdateIfDirty()
    {
        UpdateScales();
        if (_isDirty)
            RecalculateRealValue();
    }

    /// <summary>Persistent modifiers stay.</summary>
    public void Clear()
    {
        // FindAll returns a new list, so Remove can shrink m_ScaleList during the loop.
        foreach (var modifier in m_ScaleList.FindAll(modifier => !modifier.Persistent))
            Remove(modifier);
        RecalculateRealValue();
    }

    /// <summary>
    /// Drops persistent modifiers too. Without rec, RealValue keeps its old result until the next
    /// recalculation.
    /// </summary>
    public void ForceClear(bool rec = false)
    {
        m_ScaleList.Clear();
        m_ScaleDict.Clear();
        Changed(rec);
    }

    /// <summary>Counts one evaluation against every modifier, and wastes those that have run out.</summary>
    public void UpdateScales()
    {
        for (var i = 0; i < m_ScaleList.Count; i++)
        {
            var modifier = m_ScaleList[i];
            // A modifier with times 1 passes its first step, which lowers it to 0, and still
            // counts in that calculation; the next step reports it as run out.
            if (!modifier.Step(Time.Now))
                continue;
            MarkDirty();
            modifier.wasted = true;
            if (modifier.wastedRemove)
            {
                Remove(modifier);
                i = -1;
            }
        }
    }

    /// <summary>
    /// Does not check time or counts: an expired modifier still counts until UpdateScales wastes
    /// it. Base 10 with Add 5 and Percent 0.5 gives (10 + 5) * 1.5 = 22.5.
    /// </summary>
    public void RecalculateRealValue()
    {
        var (factor, added, forced) = (1f, default(T)!, default(Value));
        var topLayer = 0;
        foreach (var modifier in m_ScaleList)
        {
            if (modifier.wasted)
                continue;
            // Discards what was gathered from lower layers so far. List order matters: a
            // lower-layer modifier that comes later in the list is still added in.
            if (modifier.layer > topLayer)
                (factor, added, forced, topLayer) = (1, default(T)!, null, modifier.layer);

            if (modifier.type == ScaleType.Percent)
                factor += modifier.percent;
            else if (modifier.type == ScaleType.Add)
                added = Sum(added, modifier.value);
            else if (forced is null || modifier.start > forced.start)
                forced = modifier;
        }

        // A forced value bypasses the base, the sums and the factor. Of two with equal start
        // times, the earlier in the list wins.
        RealValue = forced is null ? MulFloat(Sum(m_BaseValue, added), factor) : forced.value;
        onValueChange?.Invoke(RealValue);
        _isDirty = false;
    }

    protected abstract T Sum(T a, T b);

    protected abstract T MulFloat(T value, float factor);

    private void Changed(bool recalculate)
    {
        MarkDirty();
        if (recalculate)
            RecalculateRealValue();
    }
}
