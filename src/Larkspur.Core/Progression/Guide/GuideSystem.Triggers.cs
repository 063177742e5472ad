namespace Larkspur.Core.Progression.Guide;

// What sets each guide off.
public sealed partial class GuideSystem
{
    public const int OperatorQuestId = 4;
    public const int SpringStep = 12024;
    public const int ParkingStep = 12026;

    /// <summary>The guides that follow a main quest.</summary>
    private static readonly (int QuestId, string GuideId)[] QuestGuides =
        [(OperatorQuestId, GuideIds.Operator), (9, GuideIds.Toy), (10, GuideIds.Pet)];

    /// <summary>
    /// At the start of a hotel: begins the guides that are due, one after another, and lies in wait for the others.
    /// </summary>
    public static void CheckStart()
    {
        if (HotelData.IsFirstHotel)
            StartInTurn(GuideIds.Novice);
        foreach ((int questId, _) in QuestGuides)
            StartTutorialQuest(questId);
        if (!HotelData.IsFirstHotel)
            return;

        if (IsTutorialNotCompleted(GuideIds.Spring))
            Telecaster.Instance.Register<Harvester>(OnSpringHarvest, replace: true);
        if (IsTutorialNotCompleted(GuideIds.Parking) && RoomManager.Instance.FindOfType(RoomType.ParkingRoom) is { } carPark)
            TakeOverTaps(carPark);
    }

    public static void StartTutorialQuest(int questId)
    {
        if (Array.Find(QuestGuides, entry => entry.QuestId == questId).GuideId is { } guideId && HotelData.Quest.IsEnd(questId))
            StartInTurn(guideId);
    }

    // A running guide's overlay keeps the gate shut, so this one waits behind it.
    private static void StartInTurn(string guideId)
    {
        if (IsTutorialNotCompleted(guideId))
            UITool.UIMainOnlyAction(() => StartTutorialIfNeed(guideId), guideId);
    }

    private static void OnSpringHarvest(Harvester harvester) =>
        TryStartTutorial(GuideIds.Spring, SpringStep, GuideIds.Novice, null);

    /// <summary>The first tap on the car park starts its guide instead of opening its screen.</summary>
    private static void TakeOverTaps(Room carPark)
    {
        Intercept(true);

        void OnTap(PointerEvent tap)
        {
            if (IsTutorialNotCompleted(GuideIds.Parking))
            {
                TryStartTutorial(GuideIds.Parking, ParkingStep, GuideIds.Novice, () => Intercept(false));
                return;
            }

            Intercept(false);
            carPark.OnSelectRoom(tap);
        }

        void Intercept(bool intercept)
        {
            carPark.EnableClickEvent(!intercept);
            foreach (RoomItem item in carPark.roomItems)
                item.EnableClickEvent(!intercept);
            foreach (PointerClick? click in carPark.roomItems.Select(item => item.Clicker).Append(carPark.AreaClick))
            {
                click?.clickEvent -= OnTap;
                if (intercept)
                    click?.clickEvent += OnTap;
            }
        }
    }
}
