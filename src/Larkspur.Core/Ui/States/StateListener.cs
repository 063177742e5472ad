namespace Larkspur.Core.Ui.States;

/// <summary>A component that reacts to the named states of its object.</summary>
public abstract class StateListener : Component, IStateChanger
{
    public abstract void OnChangeState(string stateName);

    /// <summary>What a listener does in one state.</summary>
    public class StateData
    {
        public string stateName = "";

        public bool IsState(string name) => stateName == name;

        public void _StateEnter() => OnStateEnter();

        public void _StateExit() => OnStateExit();

        protected virtual void OnStateEnter()
        {
        }

        protected virtual void OnStateExit()
        {
        }
    }
}

/// <summary>A listener with a list of entries, each for one state.</summary>
public abstract class StateListener<TData> : StateListener where TData : StateListener.StateData
{
    public List<TData>? data;

    public TData? Find(string stateName) => data?.Find(entry => entry.IsState(stateName));

    public override void OnChangeState(string stateName)
    {
        foreach (var entry in data ?? [])
        {
            if (entry.IsState(stateName))
                entry._StateEnter();
        }
    }
}

/// <summary>A listener whose entries act on components: its targets, or else the one on its own object.</summary>
public abstract class StateListener<TComponent, TData> : StateListener<TData>
    where TComponent : Component
    where TData : StateListener<TComponent, TData>.StateComponentData
{
    public TComponent[] targets = [];

    public class StateComponentData : StateData
    {
        public TComponent Target { get; set; } = null!;
    }

    public IReadOnlyList<TComponent?> Targets => targets.Length > 0 ? targets : new[] { SceneObject.Get<TComponent>() };

    public override void OnChangeState(string stateName)
    {
        foreach (var target in Targets.OfType<TComponent>())
        {
            data?.ForEach(entry => entry.Target = target);
            base.OnChangeState(stateName);
        }
    }

    protected override void OnWake()
    {
        if (!Targets[0].IsAlive())
            Dbg.ErrorO(this, "TargetMissing");
    }
}
