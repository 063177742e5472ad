/*
 * Loads the templates under a set of address prefixes and tests their prototypes without playing
 * them: effects for how they begin and end, moving things for a sorter that is marked movable.
 */
namespace Larkspur.Playtest.Checks;

/// <summary>Pooled effects end hidden and can be used again, and whatever moves about the map is sorted every frame.</summary>
public sealed class LifeCyclesCheck : IContentCheck
{
    public void Run(Findings findings)
    {
        foreach (var (address, root) in Templates("Prefab/Fx/"))
        {
            findings.Require(root.ActiveSelf, $"{address}: a pooled template must be active");
            // An effect without an FxActor passes; one that has it must be inactive when dead.
            findings.Require(root.Get<FxActor>() is null or { lifeTime.inactiveWhenDead: true },
                $"{address}: a pooled effect must end hidden, ready to be used again");
        }

        // These are prefixes, not whole addresses: "Prefab/Sponsor/1" takes in both
        // "Prefab/Sponsor/101" and "Prefab/Sponsor/102".
        string[] movers = ["Prefab/Guest/Model", "Prefab/Worker/", "Prefab/Car/", "Prefab/Toy/", "Prefab/Sponsor/1"];
        foreach (var (address, root) in movers.SelectMany(Templates))
        {
            findings.Require(root.FindInChildren<IsoSpriteSorting>(includeInactive: true) is { isMovable: true },
                $"{address}: it moves, so it needs a movable sorter");
        }
    }

    private static IEnumerable<(string Address, SceneObject Root)> Templates(string prefix) =>
        from location in Content.Locations
        where location.Address.StartsWith(prefix, StringComparison.Ordinal) && location.Type.IsAssignableTo(typeof(Template))
        select (location.Address, Content.Load<Template>(location.Address).Prototype);
}
