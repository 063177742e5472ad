namespace Larkspur.Core.Data.Saving;

/// <summary>The save operations that records call on themselves.</summary>
public static class SaveExtension
{
    /// <returns>Whether a write was attempted. One that fails is logged and leaves the record dirty.</returns>
    public static bool Save(this ISavePlayerData data, bool forceDirty = false) => SaveSystem.Instance.SaveData(data, forceDirty);

    /// <summary>Writes the record now, or leaves it for the next save.</summary>
    public static bool SaveOrDirty(this ISavePlayerData data, bool save)
    {
        data.IsDirty = true;
        return save && data.Save(true);
    }

    /// <summary>Writes the record as it stands, without hooks. A failure is thrown.</summary>
    public static void SaveRaw(this ISavePlayerData data) => SaveSystem.Instance.Save(data.SaveFile, data);

    /// <summary>A refusal is only logged: a read-only folder must not keep a guest from leaving, or a pet from going.</summary>
    public static void DeleteFile(this ISavePlayerData data)
    {
        try
        {
            SaveSystem.Instance.DeleteFile(data.SaveFile);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Utility.Error(error, $"DeleteFile:{data.GetType().Name}");
        }
    }

    public static bool LoadInto(this ISavePlayerData data, string? file = null) => SaveSystem.Instance.LoadInto(data, file);
}
