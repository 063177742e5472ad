namespace Larkspur.Core.Data.Records;

/// <summary>Records that have no parent record: the save system saves them, and drops them with the hotel.</summary>
public interface IManagedData : IDisposable
{
    /// <param name="dirty">True writes every record, false only the changed ones.</param>
    void SaveManagedData(bool dirty);

    SaveDataPath Path { get; }
}
