namespace Larkspur.Core.Data.Records;

/// <summary>A record with a file of its own, as the save system sees it.</summary>
public interface ISavePlayerData : IData, IDisposable
{
    bool IsDirty { get; set; }

    string SaveFile { get; }

    void OnBeforeSave();

    void OnLoad();

    void OnSave();
}
