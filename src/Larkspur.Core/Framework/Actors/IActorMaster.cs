namespace Larkspur.Core.Framework.Actors;

/// <summary>The unit that the actor engine registers and ticks. It passes everything on to its controllers.</summary>
public interface IActorMaster : IActor
{
    uint ActorId { get; set; }

    /// <summary>A change takes effect with <see cref="ActorEngine.SetActorUpdater"/>.</summary>
    ref ActorUpdates Updates { get; }

    void _OnDestroy();

    void AddController(IActorController controller);

    void RemoveController(IActorController controller);
}
