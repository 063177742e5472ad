namespace Larkspur.Core.Framework.Actors;

/// <summary>A controller that is a plain object.</summary>
public class ActorController : Actor, IActorController
{
    private ActorLinkNode<IActorController> m_Link;

    public IActorMaster? Actor { get; set; }

    public ref ActorLinkNode<IActorController> Link => ref m_Link;
}
