namespace Larkspur.Core.Progression.Quests;

/// <summary>Turns what happens in the hotel into completed quests, and brings up their rewards.</summary>
public sealed partial class QuestSystem : ClassGameSystem<QuestSystem>
{
    private readonly ClickCoinQuestController _clickCoinQuest = new();
    private IDisposable? _stepQuestDisposer;

    private static HotelQuest Book => HotelData.Quest;

    public void StartSystem()
    {
        Book.Init();
        foreach (var quest in ConfigQuest.FindOfHotel(HotelData.HotelId).Where(row => Book.IsIdle(row.id)))
            RegisterQuests(quest);
        CatchUpSideQuests();

        // A new room brings its starting items, which may meet a side quest's count without a purchase.
        Telecaster.Instance.Register<RoomData>(Msg.RoomUnlock, _ => CatchUpSideQuests(), this, replace: true);
        _stepQuestDisposer?.Dispose();
        _stepQuestDisposer = Book.StepQuest.Subscribe(OnStepQuest);
    }

    /// <summary>
    /// Completes every running side quest whose goal is already met. A goal met by a way that sends no message (an
    /// item levelled by a set-up word, a save from before the quest existed) would otherwise leave a full bar that can
    /// never be claimed, and a main quest waiting on side quests would stall.
    /// </summary>
    public void CatchUpSideQuests()
    {
        foreach (var quest in ConfigQuest.FindOfHotel(HotelData.HotelId, QuestCategory.Free).Where(row => Book.IsIdle(row.id)))
            CheckQuestCompletion(quest);
    }

    public void RegisterQuests(ConfigQuest.Data quest)
    {
        switch (quest.type)
        {
            case QuestType.ClickCoin:
                Listen<Harvester>(Msg.IdOf<Harvester>(), _ => OnClickCoinQuest(quest));
                break;
            case QuestType.CompleteListQuest:
                Listen<QuestData>(Msg.QuestCompleted, completed =>
                {
                    if (completed.Config.category == QuestCategory.Free)
                        OnCompleteListQuest(quest);
                });
                break;
            case QuestType.Item:
                Listen<ItemData>(Msg.RoomItemLevelUp, item => OnRoomItemLevelUpQuest(item, quest));
                break;
            case QuestType.Room:
                Listen<RoomData>(Msg.RoomUnlock, room => OnBuildRoomQuest(room, quest));
                break;
            case QuestType.Employee:
                Listen<EmployeeData>(Msg.HireEmployee, employee => OnHireEmployeeQuest(employee, quest));
                break;
            case QuestType.Ad:
                // There is no rule for these, so the tables have none.
                Listen<AdsData>(Msg.StartAd, _ => { });
                break;
            default:
                ReportUnknownType(quest);
                break;
        }

        void Listen<T>(int message, Action<T> rule) => Telecaster.Instance.Register(message, (T payload) =>
        {
            if (QuestFilter(quest))
                rule(payload);
        }, quest, replace: true);
    }

    /// <summary>A side quest can complete at any time, even unseen; a main quest only while it is the step.</summary>
    public bool QuestFilter(ConfigQuest.Data quest) =>
        quest.category == QuestCategory.Free || (quest.category == QuestCategory.Main && quest == Book.StepQuest.Value);

    public void OnStepQuest(ConfigQuest.Data? quest)
    {
        if (quest is null)
            return;
        CheckQuestCompletion(quest);
        _clickCoinQuest.OnStartQuest(quest);
    }

    /// <summary>Catches a quest up with what the player did before it became the step.</summary>
    public void CheckQuestCompletion(ConfigQuest.Data quest)
    {
        switch (quest.type)
        {
            case QuestType.ClickCoin or QuestType.Ad:
                break;
            case QuestType.CompleteListQuest:
                OnCompleteListQuest(quest);
                break;
            case QuestType.Item:
                foreach (var item in BuiltRooms.SelectMany(room => room.items))
                    OnRoomItemLevelUpQuest(item, quest);
                break;
            case QuestType.Room:
                foreach (var room in BuiltRooms)
                    OnBuildRoomQuest(room, quest);
                break;
            case QuestType.Employee:
                foreach (var employee in BuiltRooms.SelectMany(room => room.employees))
                    OnHireEmployeeQuest(employee, quest);
                break;
            default:
                ReportUnknownType(quest);
                break;
        }
    }

    public void CompleteQuest(ConfigQuest.Data quest) => CompleteQuest(Book.FindOfId(quest.id), quest);

    public void CompleteQuest(QuestData? record, ConfigQuest.Data quest)
    {
        record ??= Book.CreateQuestData(quest);
        if (record.status != QuestStatus.Idle)
            return;

        record.status = QuestStatus.Complete;
        if (quest.category == QuestCategory.Free)
            Book.UpdateQuestsVisibility();
        record.Save(true);
        Telecaster.Instance.SendT(Msg.QuestCompleted, record);
        Telecaster.Instance.UnRegisterAllByTarget(quest);
        if (quest.category == QuestCategory.Main)
            SdkLoader.LogEvent($"Complete_Quest_{quest.id}");
    }

    /// <summary>Shows a waiting reward now, or once the main screen is alone.</summary>
    public void NotifyCompleteQuests(bool rightNow)
    {
        if (rightNow)
            OnNotifyCompleteQuests();
        else
            UITool.UIMainOnlyAction(OnNotifyCompleteQuests);
    }

    /// <summary>Opens one dialog at most. The main screen asks again as that one closes.</summary>
    public void OnNotifyCompleteQuests()
    {
        if (!RewardPacing.MayOpen(AskAgain))
            return;

        if (Book.list.Find(quest => quest is { visible: true, status: QuestStatus.Complete }) is { } waiting)
            UIQuestReward.OpenUI(dialog => dialog.AsQuest(waiting));
        else if (Book.StepQuest.Value is { } step && Book.IsCompleted(step.id))
            UIMainQuest.OpenUI();
    }

    private static void AskAgain()
    {
        if (HasInstance)
            Instance.NotifyCompleteQuests(false);
    }

    protected override void OnDestroy()
    {
        _stepQuestDisposer?.Dispose();
        _clickCoinQuest.Dispose();
    }

    private static void ReportUnknownType(ConfigQuest.Data quest) => Dbg.Error($"RegisterQuests TypeNotDefine: {quest.type}");
}
