/*
 * Ties a car's tree runner, animator and status HUD together. OnWake fetches them and registers
 * the two events through which the trees call back into the driving code. OnUpdate then ticks the
 * states and the HUD, and OnDestroyed gives up the HUD and the place on the road.
 */
namespace Larkspur.Core.Agents.Cars;

/// <summary>A group's car. It pays at the gate, parks, lets its guests out, and drives off once all are back.</summary>
public sealed partial class CarController : AgentController, IDirection, IActionProcessor, IOrderer, IMood
{
    public CarPlace[] places = [];

    private AgentStatusHUD _statusHud = null!;
    private AgentAnimator2D _animator = null!;
    private GuestGroup? _group;

    public CarData CarData { get; set; } = null!;

    public Vector2 Direction { get; private set; }

    /// <summary>
    /// Looked up by id on first use and then kept, so CarData must be set before that.
    /// </summary>
    public GuestGroup Group => _group ??= HotelManager.Instance.FindGroup(CarData.GroupData!.id)!;

    public bool IsAllMembersIn
    {
        get
        {
            // Guest n belongs to places[n], so there must be at least as many places as guests.
            // With three guests and four places only seats 0 to 2 are checked; an empty group
            // counts as all in.
            for (var seat = 0; seat < Group.guests.Count; seat++)
            {
                if (!places[seat].HasMember)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>
    /// Searches by the place's own index and gives null if none matches, whereas DoorPos takes a
    /// position in the array.
    /// </summary>
    public CarPlace? FindPlace(int index) => Array.Find(places, place => place.index == index);

    public Vector2 DoorPos(int index) => places[index].Pos;

    public void SetDirection(Vector2 dir)
    {
        Direction = dir;
        _animator.SetDirection(dir);
    }

    public void StopInDirection(Vector2 dir)
    {
        Direction = dir;
        _animator.Play(AgentAnimType.Idle, dir);
    }

    public void StartProgress(float time)
    {
        // An order that takes no time shows no bar.
        if (time > 0)
        {
            _statusHud.StartAction(time, SceneObject);
        }
    }

    public void StopProgress() => _statusHud.StopProgress(SceneObject);

    public void OnOrderStart(Order order) => StartProgress(order.timeLength);

    public void OnOrderEnd(Order order)
    {
    }

    public void OnOrderCancel(Order order)
    {
    }

    /// <summary>A car has only one thing to complain about.</summary>
    public void SetMood(int value) => _statusHud.PopBigAngry("Parking");

    /// <summary>Takes the whole car away, not just this component.</summary>
    public override void Destroy() => Tools.DestroyInstance(SceneObject, true);

    protected override void OnWake()
    {
        // The base sets behaviour, which the registrations below need.
        base.OnWake();
        _animator = SceneObject.FindInChildren<AgentAnimator2D>()!;
        behaviour.RegisterEvent(nameof(OnCarLeave), OnCarLeave);
        behaviour.RegisterEvent(nameof(ParkingDone), ParkingDone);
        _statusHud = AgentStatusHUD.Create(SceneObject);
    }

    protected override void OnUpdate(float deltaTime)
    {
        UpdateStates(deltaTime);
        _statusHud.OnUpdate(deltaTime);
    }

    protected override void OnDestroyed()
    {
        _statusHud.IfAlive()?.Release();
        if (RoadManager.HasInstance)
        {
            // A car destroyed in mid-drive would otherwise stay among the road's runners.
            RoadManager.Instance.RemoveRunner(SceneObject);
        }
    }
}
