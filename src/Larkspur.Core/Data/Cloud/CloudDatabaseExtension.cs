using System.Diagnostics.CodeAnalysis;

namespace Larkspur.Core.Data.Cloud;

/// <summary>Helpers for awaiting and reading the cloud tree.</summary>
public static class CloudDatabaseExtension
{
    /// <summary>
    /// The task's result, or null after a minute. A failure comes through at once: it must not pass for "no save".
    /// </summary>
    public static Task<T?> WithTimeout<T>(this Task<T> task)
    {
        var timeout = new DbTimeout<T>();
        _ = Forward();
        return timeout.Task;

        async Task Forward()
        {
            try
            {
                timeout.Complete(await task);
            }
            catch (Exception error)
            {
                timeout.Fail(error);
            }
        }
    }

    /// <summary>Whether a finished read found its node.</summary>
    public static bool Exists(this Task<DataSnapshot?> task) => task is { IsCompletedSuccessfully: true, Result.Exists: true };

    public static DataSnapshot FindChild(this DataSnapshot snapshot, params string[] names)
    {
        var child = names.Aggregate(snapshot, (parent, name) => parent.Child(name));
        return child.Exists || names.Length == 0
            ? child
            : throw new KeyNotFoundException($"DataSnapshotPathNotFound:{string.Join(' ', names)} ");
    }

    public static bool TryGet<T>(this DataSnapshot snapshot, string key, [MaybeNullWhen(false)] out T value)
    {
        var found = snapshot.Child(key).Value;
        value = found is null ? default : (T)found;
        return found is not null;
    }
}
