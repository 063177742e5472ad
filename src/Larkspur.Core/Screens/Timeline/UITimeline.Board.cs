/*
 * Draws the board of opening hours, computing the positions anew from the clock on each refresh.
 * UpdateTimeBoard flags the hour marks and bars it still needs as Updated, gives the unflagged
 * ones back to their pools and clears the flags for the next pass. The bars of one room share a
 * row: its index in _configRooms sets their y, and the number of rooms there sets the widget's
 * height. InitBoard must run first, since it fills the pools and sets _hourAmount.
 */
namespace Larkspur.Core.Screens.Timeline;

// The board slides under a fixed pointer for "now": hour marks along the top, and a bar for each opening period.
public sealed partial class UITimeline
{
    private const int PeriodsDrawn = 2;

    /// <summary>The widget's height without rows.</summary>
    public float height = 150;

    /// <summary>The width of one game hour.</summary>
    public float lineSpace = 80;

    /// <summary>The height of one row.</summary>
    public float roomLineSpace = 30;

    /// <summary>The y of the first row.</summary>
    public float bottom = 40;

    /// <summary>The x of "now".</summary>
    public float startXOffset;

    /// <summary>Shifts the hours by which the marks are reused. It does not move them.</summary>
    public int startHourOffset;

    public Widget currTimeArrow = null!;
    public UIListItemRectTransformPool timeMarkPool = new(), roomLinePool = new();
    public RoomLineColor[] roomLineColor = [];

    private readonly List<TimeMarkData> _markData = [];
    private readonly List<RoomLineData> _roomLines = new(16);
    private readonly List<ConfigRoom.Data> _configRooms = new(8);
    private int _hourAmount;

    public sealed record RoomLineColor(RoomType RoomType, Color? Color = null);

    private sealed class TimeMarkData(int hour, Widget inst)
    {
        public int Hour => hour;
        public Widget Inst => inst;
        public Label Text { get; } = inst.SceneObject.FindInChildren<Label>(includeInactive: true)!;
        public bool Updated { get; set; }
    }

    private sealed class RoomLineData(ConfigRoom.Data config, int timeIndex, Widget row)
    {
        public ConfigRoom.Data Config => config;
        public int TimeIndex => timeIndex;
        public Widget Row => row;
        public Image Line { get; } = row.SceneObject.Find("Line")!.Require<Image>();
        public bool Updated { get; set; }
    }

    public void UpdateTimeBoard(TimeSpan time)
    {
        UpdateTimeMarks(time);
        UpdateRoomTimeLines(time);
    }

    private void InitBoard()
    {
        // The extra mark makes up for the first one, which lies up to an hour before "now". A
        // width of 500 at 80 an hour gives 7 + 1 = 8 marks.
        _hourAmount = (int)MathF.Ceiling(_rectTransform.Size.X / lineSpace) + 1;
        timeMarkPool.Init(_hourAmount);
        roomLinePool.Init(16);
        currTimeArrow.AnchoredPosition = currTimeArrow.AnchoredPosition with { X = startXOffset };
        FitHeight();
    }

    /// <summary>
    /// Three rooms at 30 each on a base of 150 give 240. It must run after each change to
    /// _configRooms.
    /// </summary>
    private void FitHeight() =>
        _rectTransform.SizeDelta = _rectTransform.SizeDelta with { Y = height + roomLineSpace * _configRooms.Count };

    private float WidthOf(TimeSpan span) => span.ToSeconds() / 3600f * lineSpace;

    private void UpdateTimeMarks(TimeSpan now)
    {
        // The current hour's mark lies left of the pointer by the part of the hour gone: at 10:30
        // and 80 an hour, by 40.
        var thisHour = startXOffset - WidthOf(new TimeSpan(0, now.Minutes, now.Seconds));
        var boardWidth = timeMarkPool.layout.Widget().Size.X;
        for (var i = 0; i < _hourAmount; i++)
        {
            var mark = GetOrAddMark((now.Hours + i) % 24);
            var x = thisHour + lineSpace * i;
            mark.Inst.AnchoredPosition = new Vector2(x, 0);

            // The marks slide in from beyond the edge; half an hour's name reads as a mistake.
            mark.Text.SceneObject.SetActive(x + mark.Text.Widget.Size.X / 2 <= boardWidth);
            mark.Updated = true;
        }

        // Runs backwards, so that RemoveAt does not shift the entries still to be visited.
        for (var i = _markData.Count - 1; i >= 0; i--)
        {
            var mark = _markData[i];
            if (!mark.Updated)
            {
                timeMarkPool.UnSpawnItem(mark.Inst);
                _markData.RemoveAt(i);
            }

            mark.Updated = false;
        }
    }

    private TimeMarkData GetOrAddMark(int hourShown)
    {
        // The second modulo keeps the key within 0 to 23 for a negative offset: hour 1 with offset
        // -3 gives -2, then 22.
        var key = ((hourShown + startHourOffset) % 24 + 24) % 24;
        foreach (var known in _markData)
        {
            if (known.Hour == key)
                return known;
        }

        var mark = new TimeMarkData(key, timeMarkPool.SpawnItem());
        // Written only on creation. A key stands for one shown hour while startHourOffset stays
        // the same, so a reused mark already has the right text.
        mark.Text.Text = Tools.ToHourMarkString(hourShown);
        _markData.Add(mark);
        return mark;
    }

    private void UpdateRoomTimeLines(TimeSpan now)
    {
        foreach (var room in _rooms)
        {
            // A locked room draws nothing, and the first missing period ends the loop, so a later
            // one is not looked at.
            for (var period = 0; room.unlocked && period < PeriodsDrawn && room.Config.HasTime(period); period++)
            {
                var (opens, closes) = Period(room.Config, period);
                // Compares whole hours. At 10 o'clock with 8 marks, a period opening at 18 is kept
                // and one opening at 19 skipped; one that closed at 9 is skipped too. A skipped
                // period keeps no Updated flag, so EvaluateRoomLines drops its bar.
                if (opens.Hours > now.Hours + _hourAmount || closes.Hours < now.Hours)
                    continue;

                var line = GetOrAddLine(room.Config, period);
                var bar = line.Line.Widget;
                // A period that has already begun starts left of the pointer: opened at 9:00, seen
                // at 10:30 with 80 an hour, it lies 120 to the left.
                bar.AnchoredPosition = bar.AnchoredPosition with { X = startXOffset + WidthOf(opens - now.DropDays()) };
                line.Updated = true;
            }
        }

        // Must come before the rows are placed, because dropping a room moves up the index of
        // those after it.
        EvaluateRoomLines();
        foreach (var line in _roomLines)
        {
            line.Row.AnchoredPosition = new Vector2(0, roomLineSpace * _configRooms.IndexOf(line.Config) + bottom);
            line.Updated = false;
        }
    }

    private static (TimeSpan Opens, TimeSpan Closes) Period(ConfigRoom.Data room, int index) =>
        (Tools.ToTimeSpan(room.GetOpenTime(index)), Tools.ToTimeSpan(room.GetCloseTime(index)));

    private RoomLineData GetOrAddLine(ConfigRoom.Data room, int period)
    {
        foreach (var known in _roomLines)
        {
            if (known.Config == room && known.TimeIndex == period)
                return known;
        }

        return AddLine(room, period);
    }

    private RoomLineData AddLine(ConfigRoom.Data room, int period)
    {
        var line = new RoomLineData(room, period, roomLinePool.SpawnItem());
        _roomLines.Add(line);
        if (!_configRooms.Contains(room))
        {
            _configRooms.Add(room);
            // Sorting may move the rows of other rooms; UpdateRoomTimeLines places them all again
            // at the end of the same pass.
            _configRooms.Sort((a, b) => RowOrder(a) - RowOrder(b));
        }

        var (opens, closes) = Period(room, period);
        // A closing time before the opening time belongs to the next day: 20:00 to 2:00 is -18
        // hours plus 24, so 6 hours.
        var length = closes - opens + TimeSpan.FromDays(closes < opens ? 1 : 0);
        line.Line.Widget.SizeDelta = line.Line.Widget.SizeDelta with { X = WidthOf(length) };

        var entry = Array.Find(roomLineColor, entry => entry.RoomType == room.roomType);
        if (entry is null)
            Dbg.ErrorO(this, $"Missing room time line color: {room.roomType}");
        // White stands in both for a room type without an entry, which is logged, and for an entry
        // without a colour.
        line.Line.Color = entry?.Color ?? Color.White;

        var head = line.Row.SceneObject.Find("Head")!;
        UITool.SetImageSprite(head.Find("Icon")!.Require<Image>(), AssetHelper.RoomTimeIcon(room.roomType), false);
        head.Find("Title")!.Require<Label>().Text = room.name;
        FitHeight();
        return line;
    }

    /// <summary>Drops the bars that have left the board, and the rows that are empty without them.</summary>
    private void EvaluateRoomLines()
    {
        for (var i = _roomLines.Count - 1; i >= 0; i--)
        {
            if (!_roomLines[i].Updated)
                Drop(_roomLines[i]);
        }
    }

    private void Drop(RoomLineData line)
    {
        roomLinePool.UnSpawnItem(line.Row);
        _roomLines.Remove(line);
        // A room with two periods keeps its row until its last bar is gone.
        if (!_roomLines.Exists(other => other.Config == line.Config))
            _configRooms.Remove(line.Config);
        FitHeight();
    }
}
