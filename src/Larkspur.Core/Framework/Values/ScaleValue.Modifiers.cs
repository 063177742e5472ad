namespace Larkspur.Core.Framework.Values;

public enum ScaleType
{
    Percent = 0,
    Add = 1,

    /// <summary>Replaces the result; of several, the latest wins.</summary>
    Force = 2,
}

public abstract partial class ScaleValue<T>
{
    /// <summary>Describes a modifier to add. The fields are those of <see cref="Value"/>; time becomes its length.</summary>
    public struct Params
    {
        public static readonly Params def = new() { times = -1 };

        public int key;
        public T value;
        public float percent;
        public float time;
        public ScaleType type;
        public byte layer;
        public int times;

        /// <summary>Calculates the real value at once.</summary>
        public bool calculate;

        public bool wastedRemove;
    }

    /// <summary>One modifier.</summary>
    public sealed class Value
    {
        public int key;
        public ScaleType type;
        public T value = default!;

        /// <summary>A fraction: 0.5 adds half.</summary>
        public float percent;

        /// <summary>Frame seconds it lasts; 0 for no limit, <see cref="float.MaxValue"/> to outlast a clear as well.</summary>
        public float length;

        public float start;

        /// <summary>A higher layer cancels the modifiers before it.</summary>
        public byte layer;

        /// <summary>Evaluations left; -1 for no limit.</summary>
        public int times = -1;

        public bool wastedRemove;
        public bool wasted;

        public bool Persistent => length >= float.MaxValue;

        public bool HasChance => times != 0;

        public bool UseChance()
        {
            var had = HasChance;
            if (times > 0)
                times--;
            return had;
        }

        public bool HasTimeout(float time) => !Persistent && length > 0 && time - start > length;

        public bool Dead(float time) => wasted || !HasChance || HasTimeout(time);

        /// <summary>One evaluation; true when the modifier has just run out.</summary>
        public bool Step(float time) => !wasted && (!UseChance() || HasTimeout(time));

        internal void Set(Params options, float now)
        {
            (key, type, value, percent, layer) = (options.key, options.type, options.value, options.percent, options.layer);
            (length, start, times) = (options.time, now, options.times);
            (wasted, wastedRemove) = (false, options.wastedRemove);
        }
    }
}
