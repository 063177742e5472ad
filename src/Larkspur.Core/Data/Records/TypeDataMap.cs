namespace Larkspur.Core.Data.Records;

/// <summary>
/// Maps each member of an enumeration to the record class named after it plus "Data", or else to the base class.
/// </summary>
public sealed class TypeDataMap<TKey, TData> where TKey : struct, Enum
{
    private Dictionary<int, Type>? _types;

    public IReadOnlyDictionary<int, Type> Types => _types ??= Build();

    public Type GetType(int key) =>
        Types.TryGetValue(key, out var type) ? type : throw new KeyNotFoundException($"TypeNotFound:{key}");

    /// <summary>The lowest member that maps to the class, or -1.</summary>
    public int GetKey(Type type) => Types.Where(pair => pair.Value == type).Select(pair => pair.Key).FirstOrDefault(-1);

    private static Dictionary<int, Type> Build()
    {
        var candidates = typeof(TData).Assembly.GetTypes().Where(typeof(TData).IsAssignableFrom).ToList();
        return Enum.GetValues<TKey>().Distinct().ToDictionary(
            member => Convert.ToInt32(member),
            member => candidates.Find(type => type.Name == $"{member}Data") ?? typeof(TData));
    }
}
