namespace Larkspur.Core.Hotel;

/// <summary>Loading for guests and cars, which may still be on their way when the player leaves the hotel.</summary>
internal static class Spawning
{
    /// <summary>Null when the load failed. When the hotel has been left meanwhile, the whole spawn is called off.</summary>
    public static async Task<SceneObject?> Instantiate(string address, Vector2 position)
    {
        SessionId session = Session.BeginSession();
        AssetHandle<SceneObject> load = Load(address, position);

        // The handle keeps its failure, which is judged with the rest.
        await ((Task)load.Arrival()).ConfigureAwait(
            ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        return Arrived(load, session);
    }

    /// <summary>The same load for a caller that goes on from a callback, which it is given once the load is done.</summary>
    public static AssetHandle<SceneObject> Load(string address, Vector2 position) =>
        AssetManager.Instance.InstantiateAsync(address, position, null);

    /// <summary>What a finished load of <see cref="Load"/> gives: as <see cref="Instantiate"/> does, or it throws.</summary>
    /// <param name="session">The session when the load was begun.</param>
    public static SceneObject? Arrived(AssetHandle<SceneObject> load, SessionId session)
    {
        if (load.Exception is not null)
        {
            // The asset system has logged why.
            return Session.InSession(session) ? null : throw new OperationCanceledException();
        }

        // An object that arrives for a hotel that has gone is released.
        if (Session.EndSession(session, load.Result))
            return load.Result;
        return Session.InSession(session) ? null : throw new OperationCanceledException();
    }

    /// <summary>Runs a spawn that nobody waits for, so that its failure is still heard of.</summary>
    public static async void Watch(Func<Task> spawn)
    {
        try
        {
            await spawn();
        }
        catch (Exception failure)
        {
            if (failure is not OperationCanceledException)
                Log.Exception(failure);
        }
    }
}
