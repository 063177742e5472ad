/*
 * Builds node paths one checked name at a time and hands each operation, with the finished path,
 * to the database it carries.
 */
namespace Larkspur.Core.Data.Cloud;

/// <summary>One node of the cloud tree. The root's path is empty.</summary>
public sealed record DatabaseReference(ICloudDatabase Database, string Path = "")
{
    public DatabaseReference Child(string name)
    {
        if (!FileStore.IsValidName(name))
            throw new ArgumentException($"\"{name}\" cannot name a node.", nameof(name));
        // From the root, "a" gives "a" and then "b" gives "a/b".
        return this with { Path = Path.Length == 0 ? name : $"{Path}/{name}" };
    }

    public Task Set(string json) => Database.Set(Path, json);

    public Task Remove() => Database.Remove(Path);

    public Task<DataSnapshot> Read() => Database.Read(Path);
}
