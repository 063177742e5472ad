namespace Larkspur.Core.Hotel;

/// <summary>Loading for guests and cars, which may still be on their way when the player leaves the hotel.</summary>
internal static class Spawning
{
    /// <summary>Null when the load failed. When the hotel has been left meanwhile, the whole spawn is called off.</summary>
    public static async Task<SceneObject?> Instantiate(string address, Vector2 position)
    {
        SessionId session = Session.BeginSession();
        SceneObject instance;
        try
        {
            instance = await AssetManager.Instance.InstantiateAsync(address, position, null).Arrival();
        }
        catch (Exception) when (Session.InSession(session))
        {
            // The asset system has logged why.
            return null;
        }
        catch (Exception)
        {
            throw new OperationCanceledException();
        }

        // An object that arrives for a hotel that has gone is released.
        if (Session.EndSession(session, instance))
            return instance;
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
