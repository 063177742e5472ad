namespace Larkspur.Core.Hotel.Plans.Layout;

/// <summary>A model that stands on the map, with its back corner in the hotel's tiles.</summary>
public sealed record Piece(string Model, int Level, ModelFacing Facing, Vector2 Corner, bool Open = false)
{
    public ModelLook Look { get; } = Models.Get(Model).Look(Level, Facing);

    public TileArea Footprint => TileArea.At(Corner, Look.Size);

    public float Height => Look.Solids.Max(solid => solid.Center.Z + Reach(solid));

    public bool Stands => Look.Model is { IsFloor: false, IsHung: false };

    /// <summary>The floor that nobody can cross. Where seats are entered within the footprint, that is only its middle.</summary>
    public TileArea? Blocked =>
        Open || !Stands ? null
        : Entries.Any(entry => Footprint.Grown(-0.1f).Contains(entry)) ? Footprint.Grown(-0.5f)
        : Footprint;

    public IEnumerable<Vector2> Entries => Look.Seats.Select(seat => Corner + seat.Enter);

    public IEnumerable<Vector2> Seats => Look.Seats.Select(seat => Corner + seat.At.XY());

    public static IEnumerable<Piece> Of(IEnumerable<ModelPlacement> placements, Vector2 origin = default) =>
        from placement in placements
        from corner in placement.Corners
        select new Piece(placement.model, placement.level, placement.face, origin + corner, placement.open);

    private static float Reach(Solid solid) =>
        Vector3.Dot(solid.Half, Vector3.Abs(new(solid.Placement.M13, solid.Placement.M23, solid.Placement.M33)));
}
