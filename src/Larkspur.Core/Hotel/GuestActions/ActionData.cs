namespace Larkspur.Core.Hotel.GuestActions;

/// <summary>One action in a guest's history. Times are the clock's total game seconds.</summary>
public sealed class ActionData
{
    public ActionType actionType;
    public float startTime;
    public int times;
    public ActionState state;
    public float firstStartTime;

    public ConfigAction.Data Config => field ??= ConfigAction.FindAction(actionType);

    public void Start(float time)
    {
        if (times <= 0)
            firstStartTime = time;
        times++;
        startTime = time;
    }
}
