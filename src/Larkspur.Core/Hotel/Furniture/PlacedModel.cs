namespace Larkspur.Core.Hotel.Furniture;

/// <summary>A model that stands in the scene, with the sorter that the user of each of its seats is drawn with.</summary>
public sealed record PlacedModel(
    SceneObject Root, ModelLook Look, IReadOnlyList<(ModelSeat Seat, IsoSpriteSorting? Sorter)> Seats)
{
    /// <summary>Seats for a table on <see cref="Root"/>, or with <paramref name="inWorld"/> for one anywhere.</summary>
    public List<TSeat> MakeSeats<TSeat>(bool inWorld = false) where TSeat : Seat, new()
    {
        var origin = inWorld ? Root.Position.XY() : Vector2.Zero;
        return [.. Seats.Select((placed, index) => MakeSeat<TSeat>(placed.Seat, placed.Sorter, index, origin, inWorld))];
    }

    private TSeat MakeSeat<TSeat>(ModelSeat spot, IsoSpriteSorting? sorter, int index, Vector2 origin, bool inWorld)
        where TSeat : Seat, new()
    {
        var seat = new TSeat
        {
            index = index,
            useLocalPos = !inWorld,
            enter = new PosDir(origin + Iso.ToWorld(spot.Enter), ToDirection(spot.EnterFace)),
            place = new PosDir(origin + Iso.ToWorld(spot.At), ToDirection(spot.Face)),
            isoSorter = sorter,
        };
        if (seat is SpringPoolSeat bath)
            bath.waterIn = new PosDir(Root.Position.XY() + Iso.ToWorld(spot.Via ?? spot.Enter), ToDirection(spot.Face));
        return seat;
    }

    private static Direction.Type ToDirection(ModelFacing facing) => facing switch
    {
        ModelFacing.LeftDown => Direction.Type.LeftDown,
        ModelFacing.RightDown => Direction.Type.RightDown,
        ModelFacing.RightUp => Direction.Type.RightUp,
        _ => Direction.Type.LeftUp,
    };
}
