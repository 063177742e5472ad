namespace Larkspur.Core.Agents.Cars;

/// <summary>
/// The toll gate. It lives on the gate's item, never goes home, and lifts the barrier for each car it has served.
/// </summary>
public sealed class ETCController : WorkerController
{
    public const string Open = "etc_open";
    public const string Close = "etc_close";

    private const int CarsAtOnce = 32;

    /// <summary>Frame seconds the barrier stays up.</summary>
    public float closeTime = 1.5f;

    private Animator? _animator;
    private Routine? _closing;

    public ETCController() => states = AlwaysAtWork();

    public ETCState CurrState { get; private set; } = new(null, 0);

    public override void OnServeFinish(Order order)
    {
        order.Complete();
        ETCOpen(closeTime);
    }

    public void ETCOpen(float time)
    {
        _animator.IfAlive()?.Play(Open);
        _closing?.Dispose();
        _closing = StartRoutine(ETCClose(time));
        CurrState = new ETCState(Open, Time.Now);
    }

    protected override void OnWake()
    {
        base.OnWake();
        var item = SceneObject.Require<RoomItem>();
        item.DestroyOld += OnDestroyOld;
        item.NewItemObject += OnNewItemObject;
        item.BuildSpawn += OnBuildSpawn;
    }

    private void OnBuildSpawn(RoomItem item)
    {
        Room = item.Owner;
        StartWorkerThread(CarsAtOnce);
        FireState((int)ActionType.Work);
        ResumeOpening(item);
    }

    private void OnDestroyOld(RoomItem item)
    {
        if (CurrState.Name == Open)
        {
            item.State.payload = CurrState;
        }
    }

    // A level-up brings a new model without a build, and must not drop the arm on a passing car either.
    private void OnNewItemObject(SceneObject model)
    {
        _animator = model.FindInChildren<Animator>();
        ResumeOpening(SceneObject.Require<RoomItem>());
    }

    private void ResumeOpening(RoomItem item)
    {
        if (item.State.payload is ETCState before && closeTime - (Time.Now - before.Time) is > 0 and var rest)
        {
            ETCOpen(rest);
        }
    }

    private IEnumerator<Wait> ETCClose(float time)
    {
        yield return Wait.Seconds(time);
        _animator.IfAlive()?.Play(Close);
        CurrState = CurrState with { Name = Close };
    }

    /// <summary>The barrier's state, and the frame time at which it last opened.</summary>
    public sealed record ETCState(string? Name, float Time);
}
