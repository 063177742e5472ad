/*
 * Stores the chain link in the component itself and returns it by reference, so the chain can
 * rewrite it.
 */
namespace Larkspur.Core.Framework.Actors;

/// <summary>A controller that is a component.</summary>
public abstract class EngineActorController : EngineActor, IActorController
{
    private ActorLinkNode<IActorController> m_Link;

    public IActorMaster? Actor { get; set; }

    public ref ActorLinkNode<IActorController> Link => ref m_Link;
}
