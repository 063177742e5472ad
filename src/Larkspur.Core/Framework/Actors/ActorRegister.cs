/*
 * Finds the master and attaches its controllers on waking, then leaves registration to the first
 * frame, so the chain is filled before the master is entered. Disabling takes the master out of
 * the engine unless unregisterOnDisable is off.
 */
namespace Larkspur.Core.Framework.Actors;

/// <summary>Registers the master on its object from its first frame. Enabling it again does not register again.</summary>
public sealed class ActorRegister : Component
{
    public bool scanControllers = true;
    public bool unregisterOnDisable = true;

    private IActorMaster? _actor;

    protected override void OnWake()
    {
        _actor = SceneObject.Get<IActorMaster>();
        if (_actor is null)
        {
            Dbg.Error("ActorRegister Null Actor Error");
            return;
        }

        if (!scanControllers)
            return;
        // Attaching enters each controller at once, and registering the master enters it again.
        foreach (var controller in SceneObject.FindAllInChildren<IActorController>())
            _actor.AddController(controller);
    }

    protected override void OnFirstFrame() => ActorEngine.Instance.RegisterActor(_actor);

    protected override void OnDisabled()
    {
        if (unregisterOnDisable)
            ActorEngine.Instance.UnRegActorIfNot(_actor);
    }
}
