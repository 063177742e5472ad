/*
 * Compares employee tables, bubble icons, poses and state handlers with the types and templates
 * they name, and reports each mismatch. Run sends each employee to CheckPost, then looks up the
 * icon addresses and the person rig's poses, and ends with CheckStateHandlers and CheckAnimations.
 * Those two find their prefabs through Templates, which selects by address prefix. The steps share
 * nothing but the findings, so their order does not matter.
 */
using System.Reflection;

namespace Larkspur.Playtest.Checks;

/// <summary>
/// The wrong kind of worker never finishes an order, or is paid for it twice; a missing icon is an empty bubble; a public
/// state handler is never called; a missing pose is an agent that stands stock-still.
/// </summary>
public sealed class AgentsCheck : IContentCheck
{
    private static readonly string[] Moments = ["Start", "Enter", "Update", "FixedUpdate", "Exit", "Complete"];

    /// <summary>What code and trees play on people by name, over and above the animation types.</summary>
    private static readonly string[] Poses = ["UnSpring", "DianGuo", "QieChai", "JiaoBan", "DaDianHua", "XieZi"];

    /// <summary>
    /// A room type left out here looks up as null, which equals no worker's type, so CheckPost
    /// reports any employee posted to such a room.
    /// </summary>
    private static readonly Dictionary<RoomType, Type> StaffOf = new()
    {
        [RoomType.HallRoom] = typeof(WaiterController),
        [RoomType.SpringRoom] = typeof(WaiterController),
        [RoomType.MuseumRoom] = typeof(WaiterController),
        [RoomType.MassageRoom] = typeof(WaiterController),
        [RoomType.DiningRoom] = typeof(ChefController),
        [RoomType.BarRoom] = typeof(BartenderController),
        [RoomType.CleanRoom] = typeof(DustmanController),
    };

    public void Run(Findings findings)
    {
        foreach (var file in TableFile.All.Where(file => file.Table == typeof(ConfigEmployee)))
        {
            // Room ids are looked up only in the table of the same hotel, so the two tables are
            // paired by HotelId.
            var rooms = (ConfigRoom)TableFile.All
                .First(other => other.Table == typeof(ConfigRoom) && other.HotelId == file.HotelId).Read();
            foreach (var post in ((ConfigEmployee)file.Read()).data)
            {
                // The room is looked up inside the lambda, so a post whose scene matches no room
                // fails under its own employee's name.
                findings.Try($"Employee {post.id}",
                    () => CheckPost(post, rooms.data.First(room => room.id == post.scene), findings));
            }
        }

        var complaints = Enum.GetValues<RoomType>().Where(TypeUtility.IsService).Select(kind => $"{kind}")
            .Concat(["Sad", "Parking"]);
        var emojis = Enumerable.Range(1, AgentStatusHUD.EmojiCount).Select(number => $"{number}").Append("Sleep");
        foreach (var icon in complaints.Select(AgentStatusHUD.GetAngryIconPath)
            .Concat(emojis.Select(AgentStatusHUD.GetEmojiIconPath)))
        {
            findings.RequireAddress(AssetHelper.UIAtlas(icon), "A guest's bubble");
        }

        // An action without a pose leaves its doer standing still.
        var poses = Content.Load<FigureRig>("Rig/person").Poses;
        foreach (var action in Enum.GetValues<AgentAnimType>())
            findings.Require(poses.ContainsKey($"{action}"), $"The person's rig has no pose {action}.");

        CheckStateHandlers(findings);
        CheckAnimations(findings);
    }

    private static void CheckAnimations(Findings findings)
    {
        string[] poses = [.. Enum.GetNames<AgentAnimType>(), .. Poses];
        // Sponsors are taken by the prefix "Prefab/Sponsor/1" because their cars, under
        // "Prefab/Sponsor/Car", have other states and are checked below.
        foreach (var (address, root) in Templates("Prefab/Guest/Model", "Prefab/Worker/", "Prefab/Sponsor/1"))
        {
            foreach (var (animator, pose) in
                     from animator in root.FindAllInChildren<FigureAnimator>(includeInactive: true)
                     from pose in address.Contains("Sponsor", StringComparison.Ordinal) ? [.. poses, "Dance"] : poses
                     where !animator.HasState(pose)
                     select (animator, pose))
            {
                findings.Add($"{address}: {animator.SceneObject.Name} has no pose \"{pose}\".");
            }
        }

        // A car plays an action and a facing in one state, such as "WalkLeftUp".
        foreach (var (address, root) in Templates("Prefab/Car/", "Prefab/Sponsor/Car"))
        {
            // The animator may be missing, and then the comparison with true below fails for each
            // state, so the car is reported rather than throwing.
            var (agent, animator) = (root.Require<AgentAnimator2D>(), root.FindInChildren<Animator>(includeInactive: true));
            // Four slices use the four-way names and any other count the eight-way ones. A car
            // with 4 slices thus needs 2 x 4 = 8 states, and one with 8 slices needs 16.
            var facings = Enumerable.Range(0, agent.sliceCount)
                .Select(index => agent.sliceCount == 4 ? Direction.NameOfIndex4(index) : Direction.NameOfIndex8(index));
            foreach (var state in from action in (string[])["Idle", "Walk"] from facing in facings select action + facing)
                findings.Require(animator?.HasState(state) == true, $"{address}: the car has no state \"{state}\".");
        }
    }

    /// <summary>
    /// The type is tested before loading, so other assets under a prefix are skipped. An address
    /// that fits several prefixes still comes once.
    /// </summary>
    private static IEnumerable<(string Address, SceneObject Root)> Templates(params string[] prefixes) =>
        from location in Content.Locations
        where prefixes.Any(prefix => location.Address.StartsWith(prefix, StringComparison.Ordinal))
            && location.Type.IsAssignableTo(typeof(Template))
        select (location.Address, Content.Load<Template>(location.Address).Prototype);

    // Handlers are bound by name, and only when they are not public: a public one is passed over without a word.
    private static void CheckStateHandlers(Findings findings)
    {
        // A state's handlers belong to its data's target where one is set, and otherwise to the
        // agent itself.
        var declared =
            from template in Templates("Prefab/")
            from agent in template.Root.FindAllInChildren<StateController>(includeInactive: true)
            from data in agent.states.SelectMany(info => info.data)
            select (Owner: ((object?)data.target ?? agent).GetType(), State: data.stateName);
        var guests = Enum.GetNames<ActionType>().Select(state => (Owner: typeof(GuestController), State: state));
        // Many prefabs share a controller and its states, so duplicates are dropped to report each
        // public handler once.
        foreach (var (owner, state) in declared.Concat(guests).Distinct())
        {
            foreach (var handler in Moments.Select(moment => $"On{state}{moment}"))
            {
                // The lookup sees public methods only. Null therefore means that the handler is
                // either absent, which is allowed, or not public, as the binding needs.
                findings.Require(
                    owner.GetMethod(handler, BindingFlags.Instance | BindingFlags.Public) is null,
                    $"{owner.Name}.{handler} is public, so the state {state} never calls it.");
            }
        }
    }

    private static void CheckPost(ConfigEmployee.Data post, ConfigRoom.Data room, Findings findings)
    {
        var worker = Content.Load<Template>(AssetHelper.WorkerModelPrefab(post.path)).Prototype.Require<WorkerController>();
        // The types must be identical: a subclass of the expected controller is reported too.
        findings.Require(
            StaffOf.GetValueOrDefault(room.roomType) == worker.GetType(),
            $"Employee {post.id} is a {worker.GetType().Name}, which cannot work in a {room.roomType}.");
        findings.Require(
            worker.FindStateData((int)ActionType.Work) is { layer: 1, stateName: nameof(ActionType.Work) },
            $"The worker \"{post.path}\" has no state Work in layer 1.");
    }
}
