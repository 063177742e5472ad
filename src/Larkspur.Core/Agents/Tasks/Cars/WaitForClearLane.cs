namespace Larkspur.Core.Agents.Tasks.Cars;

/// <summary>Holds a parked car until no driving one is near. Cars farther off have time to see it back out, and stop.</summary>
public sealed class WaitForClearLane : TimeoutAction
{
    public readonly Shared<SceneObject> car = new();

    /// <summary>World units.</summary>
    public readonly float clearance = 3;

    protected override TaskResult OnTick(TaskRun run) => WaitUntil(run, !TrafficNear(ObjectOrOwn(run, car).Position2D));

    private bool TrafficNear(Vector2 slot)
    {
        foreach (var road in RoadManager.Instance.roads)
        {
            foreach (var driving in road.runners)
            {
                if (Vector2.Distance(driving.runner.Position2D, slot) < clearance)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
