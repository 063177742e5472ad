namespace Larkspur.Engine.Art.Solids;

/// <summary>A model at one level and in one facing, in tiles from the back corner of its footprint.</summary>
public sealed class ModelLook
{
    internal ModelLook(Model model, SolidGroup group, ModelFacing facing)
    {
        // Facings are mirror images of one another, so the side that a model shows off always stays in view.
        var turn = Matrix4x4.Identity;
        if (facing is ModelFacing.RightUp or ModelFacing.LeftUp)
            turn *= Matrix4x4.CreateScale(1, -1, 1, new(model.Size / 2, 0));
        if (facing is ModelFacing.RightDown or ModelFacing.LeftUp)
            turn *= new Matrix4x4(0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1);

        Model = model;
        Size = Vector2.Abs(Vector2.TransformNormal(model.Size, turn));
        _apart = [.. group.Transformed(turn).WithThoseApart()];
        Solids = [.. _apart.SelectMany(piece => piece.Parts, (_, part) => part.Solid)];
        Seats = [.. _apart.SelectMany(piece => piece.Seats)];
        Marks = model.Data.Get("marks", new Dictionary<string, Vector3>())
            .ToDictionary(mark => mark.Key, mark => Vector3.Transform(mark.Value, turn));
    }

    // The groups that become its pieces, until somebody asks for those.
    private SolidGroup[]? _apart;

    public Model Model { get; }

    public Vector2 Size { get; }

    /// <summary>
    /// Its body, then whatever is sorted or moved by itself. Their pictures are made when first asked for, since what is
    /// only ever shown whole, as a car is, never needs them.
    /// </summary>
    public IReadOnlyList<ModelPiece> Pieces => field ??= MakePieces();

    public IReadOnlyList<Solid> Solids { get; }

    public IReadOnlyList<ModelSeat> Seats { get; }

    /// <summary>Named points, such as where a lamp's light is.</summary>
    public IReadOnlyDictionary<string, Vector3> Marks { get; }

    /// <summary>All of it in one picture.</summary>
    public Sprite Sprite => field ??= SolidSprites.Of(Solids, Model.HasShadow);

    /// <summary>The same picture with its pivot in the middle of the footprint.</summary>
    public Sprite CenteredSprite =>
        field ??= SolidSprites.Of(Solids.Select(solid => solid.Moved(new(-Size / 2, 0))), Model.HasShadow);

    /// <summary>The convex outline of its picture, in world units.</summary>
    public Vector2[] Outline => field ??= SolidOutline.Around(Solids);

    private ModelPiece[] MakePieces()
    {
        ModelPiece[] pieces = [.. _apart!.Select(piece => new ModelPiece(piece, Model.HasShadow))];
        _apart = null;
        return pieces;
    }
}
