/*
 * Turns the data for one animated property into a function that sets it on an object at a given
 * time. Bind finds the target and chooses a setter, directly for the built-in names and through
 * reflection for a component's member; Keyed then wraps the setter in the search and blending of
 * keys. Animator keeps the bound function for its object and calls it with the seconds into the
 * state. The key arrays are shared between objects, so nothing may change them.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Larkspur.Engine.Animation;

/// <summary>
/// One property over time: <c>{ target: Arm, property: rotation, keys: { 0: 0, 0.4: 80 }, ease: OutBack }</c>.
/// Numbers, vectors and colours glide from key to key; anything else jumps.
/// </summary>
public sealed class AnimationTrack(DataNode data)
{
    /// <remarks>
    /// The property is x, y, scale, scaleX, scaleY, rotation, active, or a component's, as in "SpriteRenderer.Alpha".
    /// The keys are seconds.
    /// </remarks>
    public static AnimationTrack FromData(DataNode node)
    {
        node.AllowOnly("target", "property", "keys", "ease");
        return new AnimationTrack(node);
    }

    /// <summary>What the track sets on that object, for the seconds into its state.</summary>
    internal Action<float> Bind(SceneObject owner)
    {
        var target = data["target"] is { } path ? References.Find(path, owner) : owner;
        var property = data.Require("property");
        // The single-axis setters read the present vector at each call and replace one part, so an
        // x and a y track can run on one object together.
        return property.Text switch
        {
            "x" => Keyed<float>(x => target.LocalPosition = target.LocalPosition with { X = x }),
            "y" => Keyed<float>(y => target.LocalPosition = target.LocalPosition with { Y = y }),
            "scale" => Keyed<Vector2>(scale => target.LocalScale = scale),
            "scaleX" => Keyed<float>(x => target.LocalScale = target.LocalScale with { X = x }),
            "scaleY" => Keyed<float>(y => target.LocalScale = target.LocalScale with { Y = y }),
            "rotation" => Keyed<float>(degrees => target.LocalRotation = degrees),
            "active" => Keyed<bool>(target.SetActive),
            _ => BindMember(target, property),
        };
    }

    private Action<float> BindMember(SceneObject target, DataNode property)
    {
        if (property.Text.Split('.') is not [var typeName, var key])
            throw property.Unexpected("x, y, scale, scaleX, scaleY, rotation, active or Component.Member");

        var component = (TypeCatalog.Find(typeName, typeof(Component)) is { } type ? target.Get(type) : null)
                        ?? throw property.Error($"\"{target.FullPath}\" has no {typeName}");
        var member = AuthoredMember.Require(component.GetType(), key, property);
        // T is known only at run time. DoNotWrapExceptions lets an error from Keyed, such as a
        // track without keys, arrive as itself and not inside a TargetInvocationException.
        return (Action<float>)typeof(AnimationTrack)
            .GetMethod(nameof(KeyedMember), BindingFlags.Instance | BindingFlags.NonPublic)!
            .MakeGenericMethod(member.Type)
            .Invoke(this, BindingFlags.DoNotWrapExceptions, null, [component, member], null)!;
    }

    /// <summary>
    /// A settable property gets a delegate bound to the component, which spares a reflective call
    /// on each frame.
    /// </summary>
    private Action<float> KeyedMember<T>(Component component, AuthoredMember member) => Keyed(
        member.Info is PropertyInfo { SetMethod: { } set }
            ? set.CreateDelegate<Action<T>>(component)
            : (T value) => member.Set(component, value));

    private Action<float> Keyed<T>(Action<T> set)
    {
        // Sorted, since the search below stops at the first key later than the time.
        var keys = Keys<T>.Read.GetValue(data, static track =>
            [.. track.Require("keys").As<Dictionary<float, T>>().OrderBy(key => key.Key)]);
        var ease = data.Get("ease", Ease.InOutSine);
        var mix = Mix<T>();
        if (keys.Length == 0)
            throw data.Error("a track needs a key");

        return seconds =>
        {
            var last = 0;
            while (last + 1 < keys.Length && keys[last + 1].Key <= seconds)
                last++;
            // With keys 0: 0 and 0.4: 80, 0.1 seconds gives a share of 0.25 before easing. From
            // 0.4 on, both ends are the last key, so its value holds and nothing is divided by
            // zero.
            var (from, to) = (keys[last], keys[Math.Min(last + 1, keys.Length - 1)]);
            set(mix is null || to.Key == from.Key
                ? from.Value
                : mix(from.Value, to.Value, ease.Apply((seconds - from.Key) / (to.Key - from.Key))));
        };
    }

    /// <summary>
    /// For a reference type default(T) is null and matches no type case, so its values jump, as a
    /// bool's do.
    /// </summary>
    private static Func<T, T, float, T>? Mix<T>() => (Func<T, T, float, T>?)(Delegate?)(default(T) switch
    {
        float => (Delegate)new Func<float, float, float, float>(float.Lerp),
        Vector2 => new Func<Vector2, Vector2, float, Vector2>(Vector2.Lerp),
        Color => new Func<Color, Color, float, Color>(Color.Lerp),
        _ => null,
    });

    /// <summary>The keys of each track, shared by all the objects built from one template.</summary>
    private static class Keys<T>
    {
        /// <summary>
        /// Each T has its own table, and an entry can go once its node is no longer in use.
        /// </summary>
        public static readonly ConditionalWeakTable<DataNode, KeyValuePair<float, T>[]> Read = [];
    }
}
