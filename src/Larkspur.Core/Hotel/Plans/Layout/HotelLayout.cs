namespace Larkspur.Core.Hotel.Plans.Layout;

/// <summary>A hotel's plan joined to its tables and models: the one source of its scene, its paths and its toy cells.</summary>
public sealed partial class HotelLayout
{
    private const string Folder = "hotels";

    // The plan of the hotel about to be loaded, read on a thread of its own while the loading screen shows.
    private static (int Id, Task<HotelLayout> Reading)? _ahead;

    private Vector2[]? _groundToyCells;

    static HotelLayout() => Runtime.Started += () => _ahead = null;

    public HotelLayout(int id)
    {
        var file = Content.ReadData($"{Folder}/{id}.yaml");
        var entries = Table<ConfigHotel>(id).First.rooms;
        var items = Table<ConfigItem>(id);
        Id = id;
        Plan = Binder.Read<HotelPlan>(file);
        Finishes = Binder.Read<Finishes>(Content.ReadData(Finishes.File));
        if (!Plan.rooms.Keys.Order().SequenceEqual(entries.Select(entry => entry.id).Order()))
            throw file.Error("these rooms are not those of the hotel's table");

        Rooms = [.. entries.Select(entry => new RoomLayout(Plan.rooms[entry.id], entry, items, Finishes))];
        Scenery = [.. Piece.Of(Plan.scenery)];
        Signs = [.. Piece.Of(Plan.signs)];
        Wild = [.. Sow()];
    }

    /// <summary>
    /// Begins reading a hotel's plan, and finding its toy cells out of doors, on a thread of their own. Both are work on
    /// the shipped files alone, so the game's own thread goes on meanwhile.
    /// </summary>
    public static void ReadAhead(int id) => _ahead = (id, Task.Factory.StartNew(() =>
    {
        var layout = new HotelLayout(id);
        layout.GroundToyCells();
        return layout;
    }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));

    /// <summary>
    /// A hotel's plan: the one read ahead for it, once its reading has ended, or else one read now. A plan that could not be
    /// read ahead is read again here, so that its fault is reported where the game needs the plan.
    /// </summary>
    public static HotelLayout Of(int id)
    {
        if (_ahead is not ({ } ahead) || ahead.Id != id)
            return new HotelLayout(id);

        _ahead = null;
        Task.WaitAny(ahead.Reading);
        return ahead.Reading.IsCompletedSuccessfully ? ahead.Reading.Result : new HotelLayout(id);
    }

    /// <summary>The hotels that have a plan.</summary>
    public static IEnumerable<int> Ids =>
        from file in Content.Files(Folder)
        let name = file[(Folder.Length + 1)..^".yaml".Length]
        where name.All(char.IsAsciiDigit)
        select int.Parse(name);

    public int Id { get; }
    public HotelPlan Plan { get; }
    public Finishes Finishes { get; }
    public RoomLayout[] Rooms { get; }
    public Piece[] Scenery { get; }
    public Piece[] Signs { get; }

    /// <summary>The plants that have seeded themselves on free ground.</summary>
    public Piece[] Wild { get; }

    /// <summary>The part of the world that has ground. It reaches a little past what the camera may see.</summary>
    public Rect Extent => Plan.view.InWorld.Inflate(1.5f);

    /// <summary>What the topmost patch of ground at a tile is for; where there is none, it is as good as a lawn.</summary>
    public GroundUse UseAt(Vector2 tile)
    {
        for (int i = Plan.grounds.Length - 1; i >= 0; i--)
        {
            if (Plan.grounds[i].Area.Contains(tile, Plan.grounds[i].Round))
                return Plan.grounds[i].Use;
        }
        return GroundUse.Lawn;
    }

    public bool IsHiddenByWall(Vector2 tile) => Rooms.Any(room =>
        room.Area.Grown(2).Contains(tile) && room.Walls.Any(run => run.Footprint.Hides(tile - room.Origin, run.Height)));

    // Read afresh, since the loaded tables are those of whichever hotel is being played.
    private static T Table<T>(int hotelId) where T : ConfigSource =>
        (T)TableFile.All.First(file => file.Table == typeof(T) && file.HotelId == hotelId).Read();
}
