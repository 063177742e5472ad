namespace Larkspur.Core.Data.Records;

/// <summary>The names of an enumeration's members by value, without the allocation of ToString.</summary>
public sealed class EnumMap<T> where T : struct, Enum
{
    private Dictionary<int, string>? _values;

    public IReadOnlyDictionary<int, string> Values => _values ??= Build();

    public string GetName(int key) => Values[key];

    private static Dictionary<int, string> Build()
    {
        var values = new Dictionary<int, string>();
        foreach (var name in Enum.GetNames<T>())
            values[Convert.ToInt32(Enum.Parse<T>(name))] = name;
        return values;
    }
}
