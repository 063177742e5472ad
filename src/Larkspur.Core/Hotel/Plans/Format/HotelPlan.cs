namespace Larkspur.Core.Hotel.Plans.Format;

/// <summary>One hotel's map, in floor tiles: where its rooms stand, and everything out of doors.</summary>
public sealed class HotelPlan
{
    /// <summary>The floor that reaches in every direction.</summary>
    public string ground = "";

    public ViewPlan view = null!;

    /// <summary>The round of rooms that guests make.</summary>
    public RoomType[] visits = [];

    /// <summary>By room id.</summary>
    public Dictionary<int, RoomPlacement> rooms = [];

    public GroundPatch[] grounds = [];

    /// <summary>The corners of the one way that cars take: in along the road, through the car park and away.</summary>
    public Vector2[] drive = [];

    /// <summary>Where guests on foot and staff come from, and go back to.</summary>
    public Spot[] guests = [], staff = [];

    public SponsorPlan sponsor = null!;

    /// <summary>Models that carry the hotel's name.</summary>
    public ModelPlacement[] signs = [];

    public ModelPlacement[] scenery = [];
    public WildPlan wild = new([], []);
}

/// <summary>How far the camera may look: the range of x - y across the screen and of x + y down it.</summary>
public sealed record ViewPlan(Vector2 Across, Vector2 Down)
{
    public Rect InWorld => Rect.FromMinMax(
        new(Across.X * Iso.HalfWidth, -Down.Y * Iso.HalfHeight), new(Across.Y * Iso.HalfWidth, -Down.X * Iso.HalfHeight));
}

public sealed record RoomPlacement(string Plan, string Style, Vector2 At);

/// <summary>People walk on a walk, toys stand on a walk or a lawn, and plants may seed themselves on a lawn.</summary>
public enum GroundUse { Walk, Road, Lawn, Scenery }

public sealed record GroundPatch(string Floor, TileArea Area, GroundUse Use = GroundUse.Walk, float Round = 0);

/// <summary>Where the sponsor's car appears, where it stops and where he dances.</summary>
public sealed record SponsorPlan(Vector2 From, Vector2 Stop, Vector2 Stand);

/// <summary>The plants that fill whatever ground the plan leaves free. A name given twice is twice as common.</summary>
public sealed record WildPlan(string[] Trees, string[] Shrubs, float Density = 1);
