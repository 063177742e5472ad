namespace Larkspur.Core.MiniGame.Balls;

/// <summary>The bursts of one colour, known by their template's name.</summary>
public sealed class FxPool(BlowFx template, int capacity) : ComponentPool<BlowFx>(template, capacity), IDictListEntry
{
    public int DictKey { get; } = KeyOf(template.SceneObject.Name);

    public static int KeyOf(string name) => name.GetHashCode(StringComparison.Ordinal);
}
