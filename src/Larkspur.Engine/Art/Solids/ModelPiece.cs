namespace Larkspur.Engine.Art.Solids;

/// <summary>A part of a model with sprites of its own: its body, a chair at its side, an arm that swings.</summary>
public sealed class ModelPiece
{
    private const int DegreesPerPose = 5;

    private readonly Dictionary<int, Sprite> _poses = [];
    private readonly Hinge? _hinge;

    internal ModelPiece(SolidGroup group, bool shadow)
    {
        (Name, Seats, _hinge) = (group.Name, group.Seats, group.Hinge);
        Solids = [.. group.Parts.Select(part => part.Solid)];

        var byCover = group.Parts.ToLookup(Covers, part => part.Solid);
        (Behind, var inFront) = SolidSprites.Split(byCover[false], byCover[true], shadow && _hinge is null);
        InFront = byCover.Contains(true) ? inFront : null;
    }

    public string? Name { get; }

    public IReadOnlyList<Solid> Solids { get; }

    public IReadOnlyList<ModelSeat> Seats { get; }

    /// <summary>What is drawn before its users.</summary>
    public Sprite Behind { get; }

    /// <summary>What is drawn over its users, if anything.</summary>
    public Sprite? InFront { get; }

    public bool IsHinged => _hinge is not null;

    /// <summary>The tiles that it stands over.</summary>
    public Rect Footprint => Rect.Around([.. Solids.SelectMany(solid => new[] { solid.Half, -solid.Half }
        .Select(corner => Vector3.Transform(corner, solid.Placement).XY()))]);

    /// <summary>Its picture when raised on its hinge.</summary>
    public Sprite Swung(float degrees)
    {
        int pose = (int)MathF.Round(degrees / DegreesPerPose);
        if (_hinge is null || pose == 0)
            return Behind;
        return _poses.TryGetValue(pose, out var sprite) ? sprite : _poses[pose] = Pose(_hinge.Swing(pose * DegreesPerPose));
    }

    private Sprite Pose(Matrix4x4 swing) => SolidSprites.Of(Solids.Select(solid => solid.Transformed(swing)));

    private bool Covers(SolidPart part)
    {
        var center = part.Solid.Center.XY();
        if (part.Cover == UserCover.Never || Seats.MinBy(seat => Vector2.Distance(seat.At.XY(), center)) is not { } seat)
            return false;
        return part.Cover == UserCover.Always || center.X + center.Y > seat.At.X + seat.At.Y;
    }
}
