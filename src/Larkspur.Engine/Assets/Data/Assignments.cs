namespace Larkspur.Engine.Assets.Data;

/// <summary>A map worked out against a class once, so that the thousandth object is filled in without parsing anything.</summary>
internal sealed class Assignments
{
    private readonly Type _type;
    private readonly (AuthoredMember Member, DataNode Node, object? Constant)[] _entries;

    private Assignments(Type type, DataNode map) =>
        (_type, _entries) = (type,
            [.. map.Entries.Select(e => (AuthoredMember.Require(type, e.Key, e.Value), e.Value, (object?)null))]);

    public static Assignments Of(Type type, DataNode map) =>
        map.Assignments is { } known && known._type == type ? known : map.Assignments = new Assignments(type, map);

    public void Apply(object target, SceneObject? scope)
    {
        foreach (ref var entry in _entries.AsSpan())
        {
            try
            {
                var value = entry.Constant ?? Binder.Read(entry.Member.Type, entry.Node, scope);
                entry.Constant = CanBeShared(value) ? value : null;
                entry.Member.Set(target, value);
            }
            catch (ArgumentException refusal)
            {
                throw entry.Node.Error(refusal.Message);
            }
        }
    }

    /// <summary>Whatever its holder could change, or that refers into the scene, is read afresh for each object.</summary>
    private static bool CanBeShared(object? value) =>
        value is string or bool or int or float or Enum or Vector2 or Vector3 or Vector4 or Color or LocalizedText or IAsset;
}
