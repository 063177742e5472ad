namespace Larkspur.Playtest.Checks;

/// <summary>The wrong kind of worker never finishes an order, or is paid for it twice; a missing icon is an empty bubble.</summary>
public sealed class AgentsCheck : IContentCheck
{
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
            var rooms = (ConfigRoom)TableFile.All.First(other => other.Table == typeof(ConfigRoom) && other.HotelId == file.HotelId).Read();
            foreach (var post in ((ConfigEmployee)file.Read()).data)
                findings.Try($"Employee {post.id}", () => CheckPost(post, rooms.data.First(room => room.id == post.scene), findings));
        }

        var complaints = Enum.GetValues<RoomType>().Where(TypeUtility.IsService).Select(kind => $"{kind}").Concat(["Sad", "Parking"]);
        var emojis = Enumerable.Range(1, AgentStatusHUD.EmojiCount).Select(number => $"{number}").Append("Sleep");
        foreach (var icon in complaints.Select(AgentStatusHUD.GetAngryIconPath).Concat(emojis.Select(AgentStatusHUD.GetEmojiIconPath)))
            findings.RequireAddress(AssetHelper.UIAtlas(icon), "A guest's bubble");

        // An action without a pose leaves its doer standing still.
        var poses = Content.Load<FigureRig>("Rig/person").Poses;
        foreach (var action in Enum.GetValues<AgentAnimType>())
            findings.Require(poses.ContainsKey($"{action}"), $"The person's rig has no pose {action}.");
    }

    private static void CheckPost(ConfigEmployee.Data post, ConfigRoom.Data room, Findings findings)
    {
        var worker = Content.Load<Template>(AssetHelper.WorkerModelPrefab(post.path)).Prototype.Require<WorkerController>();
        findings.Require(
            StaffOf.GetValueOrDefault(room.roomType) == worker.GetType(),
            $"Employee {post.id} is a {worker.GetType().Name}, which cannot work in a {room.roomType}.");
        findings.Require(
            worker.FindStateData((int)ActionType.Work) is { layer: 1, stateName: nameof(ActionType.Work) },
            $"The worker \"{post.path}\" has no state Work in layer 1.");
    }
}
