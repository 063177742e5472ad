/*
 * Forwards what the engine sends to a chain of controllers, after its own enter or exit hook.
 * Ticks are forwarded from the gated hooks, so an inactive master silences its controllers too,
 * though they are still entered and exited.
 */
namespace Larkspur.Core.Framework.Actors;

/// <summary>A master that is a plain object.</summary>
public class ActorMaster : Actor, IActorMaster
{
    private ActorUpdates m_Updates = new() { update = true };
    private ControllerChain m_Head;

    public uint ActorId { get; set; }

    public ref ActorUpdates Updates => ref m_Updates;

    public override void _Enter()
    {
        base._Enter();
        m_Head.Enter();
    }

    public override void _Exit()
    {
        base._Exit();
        m_Head.Exit();
    }

    public virtual void _OnDestroy()
    {
    }

    public virtual void AddController(IActorController controller) => m_Head.Add(this, controller);

    public virtual void RemoveController(IActorController controller) => m_Head.Remove(controller);

    /// <summary>
    /// An override that does not call the base leaves the controllers without this tick.
    /// </summary>
    protected override void OnUpdate(float deltaTime) => m_Head.Update(deltaTime);

    protected override void OnFixedUpdate(float deltaTime) => m_Head.FixedUpdate(deltaTime);

    protected override void OnLateUpdate(float deltaTime) => m_Head.LateUpdate(deltaTime);
}
