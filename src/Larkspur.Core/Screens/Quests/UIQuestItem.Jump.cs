namespace Larkspur.Core.Screens.Quests;

// Takes the player to where a quest is done. The main quest's popup uses it too.
public sealed partial class UIQuestItem
{
    /// <summary>False when there is nowhere to go, so that the caller stays open.</summary>
    public static bool JumpQuest(ConfigQuest.Data quest)
    {
        if (!HotelData.Quest.IsIdle(quest.id))
            return false;

        switch (quest.type)
        {
            case QuestType.ClickCoin when RoomSpring.Instance.IfAlive() is { } spring:
                CameraController.Instance.FreeFollow(spring.AreaCenter, jump: false);
                return true;
            case QuestType.CompleteListQuest:
                UIQuest.OpenQuests();
                return true;
            case QuestType.Item when quest.GetTarget<ItemLevelUpQuestTarget>() is { } items:
                return JumpToItem(quest, items);
            case QuestType.Room when quest.GetTarget<BuildRoomQuestTarget>() is { } rooms:
                var unbuilt = HotelData.Data.GetRooms(unlocked: false).FirstOrDefault(room => rooms.ContainRoom(room.id));
                JumpToBuild(unbuilt?.RoomType);
                return true;
            case QuestType.Employee when quest.GetTarget<EmployeeQuestTarget>() is { } staff:
                return JumpToStaff(staff);
            case QuestType.Ad:
                UIHotelManage.OpenAd();
                return true;
            default:
                return false;
        }
    }

    /// <summary>The first of them who is not hired; -1 when all are.</summary>
    public static int FindFirstEmployeeId(IEnumerable<int> ids) =>
        ids.FirstOrDefault(id => HotelData.Data.FindEmployee(id) is null, -1);

    private static void JumpToBuild(RoomType? type) => UIHotelManage.OpenBuild(screen =>
    {
        if (type is { } wanted)
            screen.FocusOnBuildButton(wanted);
    });

    private static bool JumpToStaff(EmployeeQuestTarget target)
    {
        if (ConfigEmployee.FindOfId(FindFirstEmployeeId(target.id), error: false) is not { } post
            || RoomManager.Instance.FindOfId(post.scene) is not { } room)
        {
            return false;
        }

        if (room.Unlocked)
        {
            // The view goes to the room as well, so that the player sees where the new hand will work.
            CameraController.Instance.FreeFollow(room.AreaCenter, jump: false);
            UITool.OpenUIRoom(room, screen => screen.OpenEmployeePage());
        }
        else
        {
            JumpToBuild(room.RoomType);
        }

        return true;
    }

    private static bool JumpToItem(ConfigQuest.Data quest, ItemLevelUpQuestTarget target)
    {
        foreach (var room in RoomManager.Instance.Rooms.Where(room => room.Unlocked))
        {
            var item = Array.Find(room.roomItems, item =>
                item.HasData && QuestSystem.IsTargetItem(item.ItemData!, target)
                    && !QuestSystem.IsItemSatisfyQuest(item.ItemData!, quest));
            if (item is null)
                continue;
            UITool.OpenUIRoomWithService(room, screen => screen.FindGridItem(item)?.Select());
            return true;
        }

        UITool.ShowLocalizedToast("UIQuest", "NewRoom");
        return false;
    }
}
