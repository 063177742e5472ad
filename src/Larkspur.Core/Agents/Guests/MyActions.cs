namespace Larkspur.Core.Agents.Guests;

/// <summary>What a guest has done in the room since last going out.</summary>
public sealed class MyActions
{
    private readonly Dictionary<ActionType, ActionData> _actions = [];

    /// <summary>The guest has been in long enough to want to go out.</summary>
    public bool IsTimeOver =>
        _actions.Values.Any(action => TimeSystem.totalTime - action.firstStartTime >= HotelData.Data.Config.guestInRoomStayTime);

    /// <summary>Notes a start at that total game time.</summary>
    public void StartAction(ActionType act, float time)
    {
        var action = FindAction(act) ?? (_actions[act] = new ActionData { actionType = act });
        action.Start(time);
        action.state = ActionState.Acting;
    }

    public void StopAction(ActionType act) => FindAction(act)?.state = ActionState.None;

    public ActionData? FindAction(ActionType act) => _actions.GetValueOrDefault(act);

    public void Clear() => _actions.Clear();
}
