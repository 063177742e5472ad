namespace Larkspur.Core.Hotel.Plans.Layout;

public sealed partial class HotelLayout
{
    /// <summary>People keep this many tiles from the edge of a walk, unless that costs them a detour.</summary>
    private const float Verge = 0.4f;
    private const int VergeCost = 8;

    /// <summary>Half a person's width, in tiles.</summary>
    private const float Shoulder = 0.12f;

    /// <summary>Where people can walk when everything is built, so that no purchase ever cuts a way off.</summary>
    public PathGraph MakePeopleGraph()
    {
        var graph = GraphAround([
            .. Rooms.SelectMany(room => new[] { room.Area.Min, room.Area.Max }),
            .. Plan.guests.Concat(Plan.staff).Select(spot => spot.At),
            Plan.sponsor.Stop]);
        var walks = Plan.grounds.Where(patch => patch.Use == GroundUse.Walk).Select(patch => patch.Area).ToList();
        walks.ForEach(walk => graph.Fill(walk.Min, walk.Max, PathCell.Open, VergeCost));
        walks.ForEach(walk => graph.Fill(walk.Grown(-Verge).Min, walk.Grown(-Verge).Max, PathCell.Open));

        foreach (var room in Rooms)
        {
            var floor = room.Area.Grown(WallRun.Thickness);
            graph.Fill(floor.Min, floor.Max, PathCell.Open);
            foreach (var wall in room.Walls.Select(run => run.Footprint.Moved(room.Origin).Grown(Shoulder)))
                graph.Fill(wall.Min, wall.Max, PathCell.Wall);
        }

        foreach (var piece in Rooms.SelectMany(room => room.Pieces).Concat(Scenery).Concat(Signs))
        {
            if (piece.Blocked is { } blocked)
                graph.Obstruct(blocked.Min, blocked.Max);
        }
        return graph;
    }

    /// <summary>One lane a single cell wide, since cars are drawn only along x and y.</summary>
    public PathGraph MakeCarGraph()
    {
        var graph = GraphAround(Plan.drive);
        var half = new Vector2(0.5f / graph.CellsPerTile);
        foreach (var (from, to) in Plan.drive.Zip(Plan.drive.Skip(1)))
            graph.Fill(Vector2.Min(from, to) - half, Vector2.Max(from, to) + half, PathCell.Open);
        return graph;
    }

    private static PathGraph GraphAround(Vector2[] tiles)
    {
        var bounds = Rect.Around(tiles).Inflate(4);
        return new PathGraph(Vector2.Round(bounds.Min), Vector2.Round(bounds.Max));
    }
}
