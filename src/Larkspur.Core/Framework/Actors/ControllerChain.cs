/*
 * Keeps controllers in a singly linked chain whose links live in the controllers themselves, so
 * one controller can belong to only one chain at a time. Add and Remove enter and exit a single
 * controller, while the other calls walk the chain from the head.
 */
namespace Larkspur.Core.Framework.Actors;

/// <summary>The controllers of a master in the order attached. Both flavours of master keep one.</summary>
internal struct ControllerChain
{
    /// <summary>
    /// Changed in place, so the owner must hold the chain in a field that is not readonly; a copy
    /// would have its own head.
    /// </summary>
    private ActorLinkNode<IActorController> _head;

    public void Add(IActorMaster master, IActorController controller)
    {
        if (_head.Contains(controller))
        {
            Dbg.Error($"AddController Error:Duplicated:{controller}");
            return;
        }
        // The master is set first, so that the enter hook can reach it.
        controller.Actor = master;
        controller._Enter();
        // Appending goes to the tail, so if A adds C while A, B is being ticked, the same pass
        // runs A, B, C.
        _head.Append(controller);
    }

    public void Remove(IActorController controller)
    {
        // Actor is already null when the exit hook runs here, unlike when the whole master exits.
        controller.Actor = null;
        controller._Exit();
        _head.Unlink(controller);
    }

    public void Clear() => _head.Clear();

    public readonly T? Find<T>() where T : class, IActorController
    {
        var controller = _head.nextNode;
        // The type must match exactly: a subclass of T is passed over, and an interface as T finds
        // nothing.
        while (controller is not null && controller.GetType() != typeof(T))
            controller = controller.Link.nextNode;
        return (T?)controller;
    }

    public readonly void Enter() => Each(0, static (controller, _) => controller._Enter());

    public readonly void Exit() => Each(0, static (controller, _) => controller._Exit());

    public readonly void Update(float deltaTime) => Each(deltaTime, static (controller, delta) => controller._Update(delta));

    public readonly void FixedUpdate(float deltaTime) =>
        Each(deltaTime, static (controller, delta) => controller._FixedUpdate(delta));

    public readonly void LateUpdate(float deltaTime) =>
        Each(deltaTime, static (controller, delta) => controller._LateUpdate(delta));

    // The link is read after the call, so a controller may detach itself.
    private readonly void Each(float deltaTime, Action<IActorController, float> call)
    {
        for (var controller = _head.nextNode; controller is not null; controller = controller.Link.nextNode)
            call(controller, deltaTime);
    }
}
