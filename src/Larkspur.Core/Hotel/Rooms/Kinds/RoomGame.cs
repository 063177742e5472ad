namespace Larkspur.Core.Hotel.Rooms.Kinds;

/// <summary>The game room. It has no staff: a robot host serves every game, and takes the money for it.</summary>
public sealed class RoomGame : Room
{
    private static readonly ItemType[] Games = [ItemType.Arcade, ItemType.Sofa];

    private ServeRoomHostRobot _robot = null!;

    public override bool AnyWorkerReady() => true;

    public override ItemType[] GetUsableItemTypes() => Games;

    protected override void OnWake()
    {
        base.OnWake();
        _robot = SceneObject.Require<ServeRoomHostRobot>();
    }

    protected override void OnBuildRoom()
    {
        base.OnBuildRoom();
        _robot.StartRobot(this);
        workers.Add(new Worker(_robot, this, null));
    }
}
