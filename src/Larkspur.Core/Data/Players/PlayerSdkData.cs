namespace Larkspur.Core.Data.Players;

/// <summary>The account that the save is linked to, and which of its trees that account's cloud copy already has.</summary>
[SaveData(SaveDataPath.Player)]
public sealed class PlayerSdkData : SingleSaveData<PlayerSdkData>
{
    public string auth = "";

    /// <summary>The player and hotel files whose whole tree has been uploaded.</summary>
    public List<string> syncs = [];

    public bool HasAuth => !string.IsNullOrEmpty(auth);

    public void SetAuth(string id)
    {
        if (id == auth)
            return;

        auth = id;
        syncs.Clear();
        IsDirty = true;
    }

    public bool HasSynced(string file) => syncs.Contains(file);

    /// <summary>The cloud has missed a change, so the next load must upload everything again.</summary>
    public void ForgetSyncs()
    {
        if (syncs.Count == 0)
            return;

        syncs.Clear();
        this.Save(true);
    }

    public void MarkSynced(string file)
    {
        if (HasSynced(file))
            return;

        syncs.Add(file);
        this.Save(true);
    }
}
