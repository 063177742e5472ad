namespace Larkspur.Core.Hotel.Furniture;

/// <summary>Stands models on the map: sprites, and sorters that let people pass behind, in front of and into them.</summary>
public static class ModelPlacer
{
    /// <summary>Seated people are drawn at depth -6 with their seat's order; what covers them must be nearer still.</summary>
    private const float CoverDepth = -10;

    /// <summary>Makes a child of <paramref name="parent"/> whose position is the model's back corner.</summary>
    public static PlacedModel Place(
        SceneObject? parent, string model, int level = 1, ModelFacing facing = ModelFacing.LeftDown) =>
        Build(new SceneObject(model, parent), Models.Get(model).Look(level, facing));

    public static PlacedModel Build(SceneObject root, ModelLook look)
    {
        List<(ModelSeat, IsoSpriteSorting?)> seats = [];
        foreach (var (index, piece) in look.Pieces.Index())
        {
            var holder = new SceneObject(piece.Name ?? (index == 0 ? "Body" : $"Piece{index}"), root);
            AddSprites(holder, piece);
            var sorter = AddSorter(holder, look.Pieces.Count == 1 ? Rect.FromMinMax(Vector2.Zero, look.Size) : piece.Footprint);
            sorter.renderBelowAll = look.Model.IsFloor;
            seats.AddRange(piece.Seats.Select(seat => (seat, seat.IsBeside || look.Model.IsFloor ? null : sorter)));
        }

        if (look.Model.States is { } states)
            root.Add<Animator>().states = states.As<AnimationStates>();
        return new PlacedModel(root, look, seats);
    }

    private static void AddSprites(SceneObject holder, ModelPiece piece)
    {
        if (piece.IsHinged)
            holder.Add<HingeRenderer>().Piece = piece;
        else
            holder.Add<SpriteRenderer>().Sprite = piece.Behind;

        if (piece.InFront is { } inFront)
            new SceneObject("Cover", holder) { LocalPosition = new(0, 0, CoverDepth) }.Add<SpriteRenderer>().Sprite = inFront;
        foreach (var renderer in holder.FindAllInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = SortingLayer.Runtime;
    }

    // Whoever stands beside a rectangle is behind it exactly when above the line from its left corner to its right one.
    private static IsoSpriteSorting AddSorter(SceneObject holder, Rect footprint)
    {
        var sorter = holder.Add<IsoSpriteSorting>();
        sorter.sortType = IsoSpriteSorting.SortType.Line;
        sorter.SorterPositionOffset = Iso.ToWorld(footprint.Left, footprint.Top).WithZ(0);
        sorter.SorterPositionOffset2 = Iso.ToWorld(footprint.Right, footprint.Bottom).WithZ(0);
        sorter.useScale = true;
        return sorter;
    }
}
