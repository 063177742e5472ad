namespace Larkspur.Core.Data.Records;

/// <summary>Whether a record is shared by all hotels or belongs to the current one.</summary>
public enum SaveDataPath
{
    Player = 0,
    Hotel = 1,
}

/// <summary>Gives a record class its place in the save tree.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SaveDataAttribute(SaveDataPath path, bool array = false) : Attribute
{
    public readonly SaveDataPath path = path;

    /// <summary>True for a folder with one file per record, false for one file.</summary>
    public readonly bool array = array;
}
