namespace Larkspur.Core.Data.Cloud;

/// <summary>
/// The cloud's JSON tree, addressed by "/" paths. Every task ends on the main thread and never inside the call.
/// While it is offline, writes wait in order and reads fail.
/// </summary>
public interface ICloudDatabase
{
    void SetOffline(bool offline);

    /// <summary>Replaces the node and everything under it.</summary>
    Task Set(string path, string json);

    Task Remove(string path);

    /// <summary>A node that does not exist gives an empty snapshot; only a read that did not work faults.</summary>
    Task<DataSnapshot> Read(string path);
}
