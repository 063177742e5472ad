/*
 * Keeps one list of systems for each of the frame, late frame and fixed step, and walks it from
 * the matching engine callback. A system's flags pick its lists when it is added and are read
 * again when it is removed. A walk needs both the common switch and the switch of its own pass.
 * Systems may add, remove or clear while being ticked, because each pass corrects its cursor as
 * its list changes.
 */
namespace Larkspur.Core.Framework.Systems;

/// <summary>
/// Ticks the game's systems in the order in which they were registered: the one place where that order is decided.
/// </summary>
public abstract class GameLooper<T> : Singleton<T> where T : Singleton<T>, new()
{
    /// <summary>Switching this off freezes every registered system.</summary>
    public bool active = true;

    public bool updating = true;
    /// <summary>
    /// The fixed and late passes start switched off; systems registered for them are not ticked
    /// until these are set.
    /// </summary>
    public bool fixedUpdating;
    public bool lateUpdating;

    private readonly Pass m_UpdateList = new(32, static (system, delta) => system.OnUpdate(delta));
    private readonly Pass m_LateUpdateList = new(16, static (system, delta) => system.OnLateUpdate(delta));
    private readonly Pass m_FixedUpdateList = new(16, static (system, delta) => system.OnFixedUpdate(delta));

    public void AddLooper(IGameLooper updater)
    {
        if (updater.IsUpdate)
            m_UpdateList.Add(updater);
        if (updater.IsLateUpdate)
            m_LateUpdateList.Add(updater);
        if (updater.IsFixedUpdate)
            m_FixedUpdateList.Add(updater);
    }

    public void RemoveLooper(IGameLooper updater)
    {
        if (updater.IsUpdate)
            m_UpdateList.Remove(updater);
        if (updater.IsLateUpdate)
            m_LateUpdateList.Remove(updater);
        if (updater.IsFixedUpdate)
            m_FixedUpdateList.Remove(updater);
    }

    public void Clear()
    {
        m_UpdateList.Clear();
        m_LateUpdateList.Clear();
        m_FixedUpdateList.Clear();
    }

    protected override void OnFrame()
    {
        if (active && updating)
            m_UpdateList.Run(Time.Delta);
    }

    protected override void OnFixedStep()
    {
        if (active && fixedUpdating)
            m_FixedUpdateList.Run(Time.FixedStep);
    }

    protected override void OnLateFrame()
    {
        if (active && lateUpdating)
            m_LateUpdateList.Run(Time.Delta);
    }

    /// <summary>The systems of one pass. One added during the walk waits for the next; one removed is not called.</summary>
    private sealed class Pass(int capacity, Action<IGameLooper, float> tick)
    {
        private readonly List<IGameLooper> _systems = new(capacity);
        /// <summary>
        /// The index to call next, and the end of the walk as fixed at its start and lowered by
        /// removals.
        /// </summary>
        private int _next, _end;

        /// <summary>
        /// A system already listed keeps its place and is not added twice.
        /// </summary>
        public void Add(IGameLooper system) => Utility.Union(_systems, system);

        public void Remove(IGameLooper system)
        {
            var index = _systems.IndexOf(system);
            if (index < 0)
                return;
            _systems.RemoveAt(index);
            // Keeps the walk from skipping one. With A, B, C and B being ticked, the cursor is 2;
            // removing A moves C to index 1, and the cursor follows.
            if (index < _next)
                _next--;
            // A system added during the walk lies at or beyond the end, so removing it leaves the
            // end as it is.
            if (index < _end)
                _end--;
        }

        public void Clear()
        {
            _systems.Clear();
            // Ends a walk in progress after the current call.
            _end = 0;
        }

        public void Run(float deltaTime)
        {
            if (deltaTime <= 0)
                return;
            // The cursor moves on before the call, so a system that removes itself is already
            // behind it.
            for (_next = 0, _end = _systems.Count; _next < _end;)
                tick(_systems[_next++], deltaTime);
        }
    }
}
