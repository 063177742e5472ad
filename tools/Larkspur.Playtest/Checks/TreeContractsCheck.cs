/*
 * Checks the behaviour trees against the tasks, variables, events and callbacks that Contracts
 * lists for them. Run loads the trees, puts each contracted one on a single shared runner, and
 * tests its needs one by one with Offers. CheckShape then applies rules that a list of names
 * cannot express: staff tasks must name their worker, and some trees must never end while others
 * must. The runner's Asset has to be set before either is called, because both look things up
 * through the runner.
 */
using System.Reflection;

namespace Larkspur.Playtest.Checks;

/// <summary>Code reaches into the agents' trees by name and by type. Each tree must offer what its caller looks for.</summary>
public sealed class TreeContractsCheck : IContentCheck
{
    // "$name" is a variable; the rest are tasks, as "Type" or "Type Name"; "!name" is an event that the tree must send;
    // "~Type Name" is a callback after which code starts another tree, so it must wait for the end of the frame.
    private const string Pose =
        "AnimatorPlay Posing, Invoke OnItemPoseEnd, ActionProgress, FindTableSeat FindItem, $guest, $room";
    /// <summary>
    /// The pieces are joined with a comma and a space because Run splits a contract on exactly
    /// that; a single space separates a type from a name within one need.
    /// </summary>
    private const string ItemUse = Pose + ", UseRoomItem, $Item";
    private const string Bath = Pose + ", UseSpringPool, $ActionTime";
    private const string Post = "$Time, Spawn, AnimatorPlay, SetPosDir, SetWorkStatus";

    private static readonly Dictionary<string, string> Contracts = new()
    {
        ["QueueAndOrder"] = "$guest, $room, $group, WaitOrder, FindRoomPlace, MakeRoomOrder, InvokeEndOfFrame OnRoomClose, "
            + "InvokeEndOfFrame OnOrderSuccess, ~Invoke1 OnOrderFail, ~Invoke OnWaitFail",
        ["GoGuestRoom"] = "$guest, $room, MoveTowards, InvokeEndOfFrame",
        ["Idle"] = "$actor, MoveTowards, ~Invoke OnActionEnd",
        ["UseGuestRoomItemAction"] = ItemUse + ", $ActionTime",
        ["GotoSleep"] = ItemUse + ", ~Invoke OnSleepEnd, WaitForTheSun",
        ["GoRoom"] = ItemUse + ", $ActionTime, EnterRoom, LeaveRoom, ~Invoke OnSuccess, ~Invoke OnFail",
        ["GotoSpring"] = Bath + ", !NextOutRoomAction",
        ["LoopSpring"] = Bath + ", !LeaveHotel",
        ["PackAndLeave"] = "$guest, $room, MoveTowards, WaitRoommateToLeave, ~Invoke OnPackDone",
        ["WalkLeave"] = "$guest, MoveTowards, DestroyGuest",
        ["HotelToCar"] = "$guest, $car, MoveTowards, GetInCar",
        ["CarToHotel"] = "$Car, $ParkingLot, $ETC Enter Point, $ParkingSlot, WaitOrder, CarMoveFarmParkingSlot, CarMoveTo Leave, "
            + "DestroyGuestGroup, !ParkingDone",
        ["CarWaitLeave"] = "$car, WaitCarMembers, !OnCarLeave",
        ["CarLeave"] = "$car, SimpleMoveTo CarOut, CarMoveTo CarLeave, DestroyGuestGroup",
        ["GetToWork"] = Post + ", MoveTowards, Invoke OnComplete",
        ["Working"] = Post,
        ["CleanRoom"] = "$Time, $room, Spawn, FindWorkSlot, SetWorkStatus, EnterRoom, "
            + "Repeater CleanPhaser, ActionProgress CleanAction",
        ["BackHome"] = "$Time, $room, FindWorker, MoveTowards, SetWorkStatus, DestroyWorker",
        ["SponsorCome"] = "SpawnAsync SpawnCar, SpawnAsync SpawnMan, SimpleMoveTo, Invoke OnCarStop, "
            + "MoveTowards ManMove, Invoke ManDance",
        ["SponsorLeave"] = "$man, $car, MoveTowards ManMove, SimpleMoveTo CarMove",
    };

    /// <summary>They play on the room's object, so a task that names no worker would act on the room.</summary>
    private static readonly string[] StaffTrees = ["GetToWork", "Working", "CleanRoom", "BackHome"];

    /// <summary>
    /// Names of public fields, looked up by reflection on each staff task. A task that keeps its
    /// worker in a field of another name is not checked until that name is added here.
    /// </summary>
    private static readonly string[] WorkerFields = ["target", "worker", "targetGameObject", "actor", "mover"];

    /// <summary>The schedule ends these, and the next shift starts only then.</summary>
    private static readonly string[] Endless = ["Working", "CleanRoom"];

    /// <summary>What follows waits for these to end.</summary>
    private static readonly string[] Ending = ["GetToWork", "BackHome", "SponsorLeave"];

    public void Run(Findings findings)
    {
        // A lookup gives an empty group for an unknown name, so a missing tree becomes a finding
        // below instead of an exception. Of trees that share a name, only the first is checked
        // against the contract.
        var trees = Content.Locate<TreeAsset>("Behaviour")
            .Select(place => Content.Load<TreeAsset>(place.Address))
            .ToLookup(tree => tree.Name);
        var runner = new SceneObject("Trees").Add<TreeRunner>();
        foreach (var twins in trees.Where(named => named.Count() > 1))
            findings.Add($"Two trees are called \"{twins.Key}\".");

        foreach (var (name, contract) in Contracts)
        {
            runner.Asset = trees[name].FirstOrDefault();
            findings.Require(runner.Asset is not null, $"There is no tree \"{name}\".");
            // A missing tree has already been reported once, so its needs are not listed as well.
            foreach (var need in runner.Asset is null ? [] : contract.Split(", "))
                findings.Require(Offers(runner, need), $"The tree \"{name}\" lacks {need}.");
            if (runner.Asset is not null)
                CheckShape(runner, name, findings);
        }

        TreeManager.Globals.TryGet("MoveTimeout", out float limit);
        findings.Require(limit > 0, "Moves need a global \"MoveTimeout\".");
    }

    private static void CheckShape(TreeRunner tree, string name, Findings findings)
    {
        var tasks = tree.FindTasks<TreeTask>().ToList();
        if (StaffTrees.Contains(name))
        {
            // LeaveRoom is exempt here because it is checked below through its enterRoom link.
            foreach (var task in tasks.Where(task => task is not LeaveRoom))
            {
                // GetField returns null for a name the task does not have, and OfType drops those
                // nulls.
                foreach (var field in WorkerFields.Select(task.GetType().GetField).OfType<FieldInfo>())
                {
                    // A field that is null, or whose variable is not set on this tree, fails the
                    // pattern and is reported.
                    findings.Require(field.GetValue(task) is Shared named && named[tree] is { IsSet: true },
                        $"The tree \"{name}\": {task.Name} names no {field.Name}.");
                }
            }

            var speed = TreeManager.Globals.Find("WorkerMoveSpeed");
            // Both rules pass when the tree has no such task; whether it needs one is up to its
            // contract.
            findings.Require(tasks.OfType<LeaveRoom>().All(leave => leave.enterRoom is not null),
                $"The tree \"{name}\" must leave a room through the task that entered it.");
            findings.Require(tasks.OfType<MoveTowards>().All(move => !move.usePresetSpeed && move.speed[tree] == speed),
                $"The tree \"{name}\" must walk at $$WorkerMoveSpeed.");
        }

        // The first task found is taken as the root of the tree.
        if (Endless.Contains(name))
            findings.Require(Holds(LastStep(tasks[0])), $"The tree \"{name}\" must end in a step that never ends.");
        if (Ending.Contains(name))
            findings.Require(!tasks.Any(Holds), $"The tree \"{name}\" must end by itself.");
    }

    /// <summary>
    /// Looks one level down only: a Sequence of A, B and C gives C, even if C is itself a Sequence.
    /// An empty Sequence or any other root gives the root.
    /// </summary>
    private static TreeTask LastStep(TreeTask root) => root is Sequence { Children: [.., var last] } ? last : root;

    /// <summary>
    /// A Repeater counts only if a failing child cannot end it, so forever alone is not enough.
    /// </summary>
    private static bool Holds(TreeTask task) =>
        task is WaitTaskStatus { result: TaskResult.Running } or Repeater { forever: true, endOnFailure: false };

    /// <summary>
    /// The prefix picks the test. In "$ETC Enter Point" all that follows the sign is the variable's
    /// name, spaces included. "CarMoveTo Leave" needs a task of that type, or one derived from it,
    /// named Leave; a type alone accepts any name. "~Invoke OnFail" must first pass as "Invoke
    /// OnFail", and then some callback task named OnFail must run at the end of the frame, so a "~"
    /// need always takes both a type and a name.
    /// </summary>
    private static bool Offers(TreeRunner tree, string need) => need switch
    {
        ['~', .. var callback] => Offers(tree, callback) && callback.Split(' ') is [_, var name]
            && tree.FindTasks<Invoke0>().Any(task => task.Name == name && task is InvokeEndOfFrame or { endOfFrame: true }),
        ['$', .. var variable] => tree.FindVariable(variable) is not null,
        ['!', .. var sent] => tree.FindTasks<SendEventEndOfFrame>().Any(task => task.eventName[tree].Value == sent)
            || tree.FindTasks<SendEvent>().Any(task => task.eventName == sent),
        _ => need.Split(' ') is [var type, .. var name] && tree.FindTasks<TreeTask>()
            .Where(TypeCatalog.Find(type, typeof(TreeTask))!.IsInstanceOfType)
            .Any(task => name is [] || task.Name == name[0]),
    };
}
