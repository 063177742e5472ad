using System.Globalization;
using System.Numerics;

namespace Larkspur.Core.Ui.Main;

// The dots on the hotel, travel and quest buttons. The screens behind them hang their own nodes in the same trees.
public sealed partial class UIMain
{
    public const string BuildTree = "Build";
    public const string BuildTabNode = "MBtnBuild";
    public const string SelectHotelTree = "SelectHotel";
    public const string SelectHotelNode = "UIMain/SelectHotelButton";
    public const string QuestTree = "Quest";
    public const string QuestNode = "UIMain/QuestButton";

    private bool _hasRoomUnBuilt;
    private TimeCd _lastBuildChecker = new(1);

    private static RedDotSystem Dots => RedDotSystem.Instance;

    /// <summary>At most once a second: a change inside the cooldown is dropped.</summary>
    public void CheckBuildRoomRedDot()
    {
        if (!_hasRoomUnBuilt || _lastBuildChecker.IsInCd())
            return;

        var hotel = HotelData.Data;
        foreach (var kind in hotel.AllRooms.GroupBy(room => room.TypeId))
        {
            var buildable = kind.Any(room => hotel.CanBuildRoom(room, false));
            Dots.SetNumber(BuildTree, kind.Key.ToString(CultureInfo.InvariantCulture), BuildTabNode, buildable ? 1 : 0);
        }

        _hasRoomUnBuilt = hotel.HasRoomUnBuilt;
        _lastBuildChecker.StartCd();
    }

    /// <summary>The dot means that quests are left to do. Opening the quest screen clears it.</summary>
    public void CheckQuestRedDot()
    {
        if (HotelData.Quest.QuestLeft() > 0)
            Dots.SetNumber(QuestTree, QuestNode, 1);
    }

    public void OnStarsChangeCheckNewHotelDots(int stars)
    {
        var maps = ConfigMap.FindAllOf(MapType.Standard);
        var (_, earned) = HotelData.CountingStars(maps);
        foreach (var map in maps)
        {
            var waiting = !HotelData.HasHotelData(map.id) && !map.WIP && earned >= map.openStar;
            Dots.SetNumber(SelectHotelTree, $"NewHotel:{map.id}", SelectHotelNode, waiting ? 1 : 0);
        }
    }

    // Runs with the hotel's screens, before the dots' own system goes.
    private static void DestroyRedDots()
    {
        if (!RedDotSystem.HasInstance)
            return;

        Dots.DestroyTree(BuildTree);
        Dots.DestroyTree(SelectHotelTree);
    }

    private void CreateRedDots()
    {
        var offset = new Vector2(2, -2);
        var stats = Dots.AddNode(BuildTree, "UIMain/StatsButton");
        stats.AddLeave(btnStats, offset);
        Dots.AddNode(BuildTree, BuildTabNode, stats);
        Dots.AddNode(SelectHotelTree, SelectHotelNode).AddLeave(btnSelect, offset);
        Dots.AddNode(QuestTree, QuestNode).AddLeave(btnQuest, offset);
    }

    private void WatchRedDots()
    {
        var hotel = HotelData.Data;
        if (FirstOpen)
        {
            _hasRoomUnBuilt = hotel.HasRoomUnBuilt;
            if (_hasRoomUnBuilt)
                hotel.SubscribeMoneyAndPowerChange(CheckBuildRoomRedDot).AddTo(closeDisposable);
            CheckQuestRedDot();
        }

        hotel.stars.Subscribe(OnStarsChangeCheckNewHotelDots).AddTo(closeDisposable);
    }
}
