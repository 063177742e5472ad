namespace Larkspur.Core.Framework.Actors;

/// <summary>Ticks the per-frame objects that are not systems: agents, items, effects and a few widgets.</summary>
public sealed partial class ActorEngine : ClassSingleton<ActorEngine>, IGameLooper
{
    private static uint _mActorId;

    private readonly Dictionary<int, IActorMaster> _mActors = new(512);
    private readonly Linker<IActorMaster> _mUpdateActor = new();
    private readonly Linker<IActorMaster> _mLateUpdateActor = new();
    private readonly Linker<IActorMaster> _mFixedUpdateActor = new();
    private State _state;

    public enum State
    {
        Running = 0,
        Pause = 1,
    }

    public bool IsUpdate => true;

    public bool IsFixedUpdate => true;

    public bool IsLateUpdate => true;

    public static uint GenerateActorId() => _mActorId++;

    /// <summary>Stops the ticks only: actors can still come and go.</summary>
    public void Pause(bool pause) => _state = pause ? State.Pause : State.Running;

    public void OnUpdate(float deltaTime) => Tick(_mUpdateActor, deltaTime, static (actor, delta) => actor._Update(delta));

    public void OnFixedUpdate(float deltaTime) =>
        Tick(_mFixedUpdateActor, deltaTime, static (actor, delta) => actor._FixedUpdate(delta));

    public void OnLateUpdate(float deltaTime) =>
        Tick(_mLateUpdateActor, deltaTime, static (actor, delta) => actor._LateUpdate(delta));

    public bool IsRegistered(IActorMaster? actor) => actor is not null && _mActors.GetValueOrDefault((int)actor.ActorId) == actor;

    public bool IsRegistered(IActorController controller) => IsRegistered(controller.Actor);

    /// <summary>A master of another type under that id is an <see cref="InvalidCastException"/>.</summary>
    public T? FindActor<T>(int id) where T : class, IActorMaster => (T?)_mActors.GetValueOrDefault(id);

    public void RegisterActor(IActorMaster? actor)
    {
        if (actor is null || IsRegistered(actor))
            return;
        actor.ActorId = GenerateActorId();
        _mActors.Add((int)actor.ActorId, actor);
        AddActorUpdater(actor);
        actor._Enter();
    }

    public void RegisterActorIfNot(IActorMaster? actor) => RegisterActor(actor);

    /// <summary>A master that is not registered is passed over in silence, whatever <paramref name="error"/> says.</summary>
    public void UnRegisterActor(IActorMaster? actor, bool error = true)
    {
        if (actor is null || !IsRegistered(actor))
            return;
        _mActors.Remove((int)actor.ActorId);
        RemoveActorUpdater(actor);
        actor._Exit();
    }

    public void UnRegActorIfNot(IActorMaster? actor) => UnRegisterActor(actor, error: false);

    public void AddActorUpdater(IActorMaster actor)
    {
        if (actor.Updates.update)
            _mUpdateActor.AddLast(actor);
        if (actor.Updates.lateUpdate)
            _mLateUpdateActor.AddLast(actor);
        if (actor.Updates.fixedUpdate)
            _mFixedUpdateActor.AddLast(actor);
    }

    public void RemoveActorUpdater(IActorMaster actor)
    {
        _mUpdateActor.Remove(actor);
        _mLateUpdateActor.Remove(actor);
        _mFixedUpdateActor.Remove(actor);
    }

    /// <summary>Files a master anew after its <see cref="IActorMaster.Updates"/> changed.</summary>
    public void SetActorUpdater(IActorMaster actor)
    {
        RemoveActorUpdater(actor);
        AddActorUpdater(actor);
    }

    /// <summary>
    /// Gives a controller without a master one of its own. It is entered twice: on attaching and on registering.
    /// </summary>
    public IActorMaster AddController(IActorController controller, bool register = true)
    {
        var master = controller.Actor ??= new ActorMaster();
        master.AddController(controller);
        if (register)
            RegisterActor(master);
        return master;
    }

    /// <summary>Unregisters the controller's whole master, then detaches the controller. It is exited twice.</summary>
    public void RemoveController(IActorController controller)
    {
        if (controller.Actor is not { } master)
            return;
        UnRegisterActor(master);
        master.RemoveController(controller);
    }

    /// <summary>Masters stay in the registry until their owners unregister them.</summary>
    public void ClearAll()
    {
        ClearPool();
        ClearUpdateActors();
    }

    public void ClearUpdateActors()
    {
        _mUpdateActor.Dispose();
        _mLateUpdateActor.Dispose();
        _mFixedUpdateActor.Dispose();
    }

    private void Tick(Linker<IActorMaster> actors, float deltaTime, Action<IActorMaster, float> tick)
    {
        if (_state == State.Pause)
            return;
        foreach (var actor in actors)
            tick(actor, deltaTime);
    }
}
