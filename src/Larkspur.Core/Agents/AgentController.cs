namespace Larkspur.Core.Agents;

/// <summary>Anyone who moves about the map: ticked while shown, driven by behaviour trees, and in one room at most.</summary>
public class AgentController : StateController
{
    /// <summary>The tree runner on the same object. Staff have none: their room plays their trees.</summary>
    public TreeRunner behaviour { get; private set; } = null!;

    public Room? CurrRoom { get; private set; }

    /// <summary>Leaves the current room first, even the same one, which aborts the agent's orders there.</summary>
    public void EnterRoom(Room? room)
    {
        LeaveCurrRoom();
        CurrRoom = room;
        room?.OnPeopleEnter(SceneObject);
    }

    public void LeaveRoom(Room? room)
    {
        if (CurrRoom is not null && CurrRoom == room)
        {
            CurrRoom.OnPeopleLeave(SceneObject);
            CurrRoom = null;
        }
    }

    public void LeaveCurrRoom() => LeaveRoom(CurrRoom);

    /// <summary>Answers the tree event named "action".</summary>
    public void RegisterEvent(Action action) => behaviour.RegisterEvent(nameof(action), action);

    protected override void OnWake()
    {
        base.OnWake();
        behaviour = SceneObject.Get<TreeRunner>()!;
    }

    protected override void OnEnabled() => ActorEngine.Instance.AddController(this, register: true);

    protected override void OnDisabled()
    {
        if (!Game.IsQuitting)
        {
            ActorEngine.Instance.RemoveController(this);
        }
    }

    /// <summary>Ends the current tree and readies the named one; it is for the caller to fill it in and play it.</summary>
    protected TreeRunner LoadTree(string name) => LoadTree(AssetManager.Instance.GetFromTypeGroup<TreeAsset>(name));

    protected TreeRunner LoadTree(TreeAsset? tree)
    {
        behaviour.Asset = tree;
        return behaviour;
    }
}
