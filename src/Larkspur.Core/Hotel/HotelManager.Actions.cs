namespace Larkspur.Core.Hotel;

// What the player does to the hotel. A refusal is shown as a toast and changes nothing.
public sealed partial class HotelManager
{
    private const float BuildSmokeScale = 3;

    public void HireEmployeeToRoom(int roomId)
    {
        if (RoomManager.Instance.FindOfId(roomId) is { } room)
            HireEmployeeToRoom(room, null);
    }

    public void HireEmployeeToRoom(Room room, Action<MsgData>? complete) => PlayerAction.Try("雇佣", () =>
        Hotel.TryHireEmployee(room.roomData, out var row)
        && PlayerAction.Send(Msg.HireEmployee, () => HireEmployeeToRoom(room, row.id), complete));

    public void HireEmployeeToRoom(Room room, int employeeId)
    {
        EmployeeData employee = room.roomData.FindEmployee(employeeId)
            ?? new EmployeeData { id = employeeId, roomId = room.roomId };
        Hotel.HireNewEmployee(room.roomData, employee);
        room.SceneObject.Get<RoomScheduler>()?.HireRoomWorker(employee);
    }

    public void FireEmployeeFromRoom(Room room, Action<MsgData>? complete) => PlayerAction.Try("解雇", () =>
        Hotel.TryFireEmployee(room.roomData, out var last)
        && PlayerAction.Send(Msg.FireEmployee, () => FireWorkerFromRoom(room, last.id), complete));

    public void FireWorkerFromRoom(Room room, int employeeId)
    {
        room.roomData.RemoveEmployee(employeeId);
        RoomScheduler? scheduler = room.SceneObject.Get<RoomScheduler>();
        if (room.FindWorkerOfId(employeeId) is { } worker)
            scheduler?.FireRoomWorker(worker);
        else
            scheduler?.ForgetEmployee(employeeId);

        // The sign does not wait for the fired worker, who is no longer on the staff, to report that he has stopped.
        room.UpdateRoomOpenStatus();
    }

    public void StartAd(int adId, Action<MsgData>? complete) => PlayerAction.Try("启用广告", () =>
        Hotel.TryStartAd(adId, out var row) && PlayerAction.Send(Msg.StartAd, () => Hotel.StartAd(row), complete));

    public void StopAd(int adId, Action<MsgData>? complete) => PlayerAction.Try("停用广告", () =>
        Hotel.TryStopAd(adId, out var row) && PlayerAction.Send(Msg.StopAd, () => Hotel.StopAd(row), complete));

    public bool BuildNewRoom(Room room) => PlayerAction.Try("BuildNewRoom", () =>
    {
        if (!Hotel.CanBuildRoom(room.roomId, null, true))
            return false;

        Hotel.BuildNewRoom(room.roomId);
        room.OnBuildNewRoom();

        // Today's start events have passed the room by while it was unbuilt.
        room.SceneObject.Get<RoomScheduler>()?.StartAt(TimeSystem.timeId);
        CameraController.Instance.FreeFollow(room.AreaCenter, jump: false);
        FxActor? smoke = PoolManager.Instance.SpawnFxs(HotelEffects.Smoke, room.AreaCenter.WithZ());
        smoke?.SceneObject.LocalScale = new Vector2(BuildSmokeScale);
        SoundManager.Instance.PlaySfx(SoundManager.LevelUp);
        UIMain.Instance?.PlayGreatFx();
        return true;
    });

    /// <summary>Moves the clock on to the next get-up time and pays the whole hours skipped.</summary>
    public void SkipNight()
    {
        TimeSystem clock = TimeSystem.Instance;
        TimeSpan getUp = Tools.ToTimeSpan(ConfigGame.Config.getUpTime);
        int skippedSeconds = (getUp.ToSeconds() - clock.Now.ToSeconds() + Tools.SecondsPerDay) % Tools.SecondsPerDay;
        if (skippedSeconds == 0)
            return;

        RoomManager.Instance.OnRoomHourEvent(skippedSeconds / 3600);

        // A jump fires its target's events first. Stopping a second short lets the morning's come after the night's.
        var lastSecond = TimeSpan.FromSeconds(1);
        clock.JumpTime(getUp - lastSecond);
        clock.AddTime(lastSecond);
        NightSystem.Instance.UpdateLightByTime();
    }

    /// <summary>Grants the first of the tutorial's managers that the player does not have yet.</summary>
    public void AddTutorialOperator()
    {
        foreach (ConfigOperator.Data row in ConfigOperator.FindAll())
        {
            if (row.unlockType == OperatorUnlockType.Tutorial && PlayerData.Data.AddNewOperator(row.id, true))
                return;
        }
    }
}
