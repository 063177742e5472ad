namespace Larkspur.Engine.Art.Solids.Modelling;

/// <summary>When a solid is drawn over the user of its model.</summary>
internal enum UserCover { Never, WhenNear, Always }

internal readonly record struct SolidPart(Solid Solid, UserCover Cover);

/// <summary>The point about which a piece swings, raising the side that lies along <paramref name="Arm"/>.</summary>
internal sealed record Hinge(Vector3 Point, Vector3 Arm)
{
    public Matrix4x4 Swing(float degrees) => Matrix4x4.CreateTranslation(-Point)
        * Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Arm, Vector3.UnitZ)), float.DegreesToRadians(degrees))
        * Matrix4x4.CreateTranslation(Point);
}

/// <summary>Solids and seats that move together while a model is put together.</summary>
internal sealed record SolidGroup(List<SolidPart> Parts, List<ModelSeat> Seats, List<SolidGroup> Apart)
{
    public SolidGroup() : this([], [], [])
    {
    }

    public string? Name { get; init; }

    public Hinge? Hinge { get; init; }

    public void Add(SolidGroup other)
    {
        Parts.AddRange(other.Parts);
        Seats.AddRange(other.Seats);
        Apart.AddRange(other.Apart);
    }

    public IEnumerable<SolidGroup> WithThoseApart() => Apart.SelectMany(group => group.WithThoseApart()).Prepend(this);

    public SolidGroup Transformed(Matrix4x4 by) => this with
    {
        Parts = Parts.ConvertAll(part => part with { Solid = part.Solid.Transformed(by) }),
        Seats = Seats.ConvertAll(seat => seat.Transformed(by)),
        Apart = Apart.ConvertAll(group => group.Transformed(by)),
        Hinge = Hinge is null ? null : new(Vector3.Transform(Hinge.Point, by), Vector3.TransformNormal(Hinge.Arm, by)),
    };

    /// <summary>One copy for each placement.</summary>
    public SolidGroup Copied(IEnumerable<Matrix4x4> placements)
    {
        var all = new SolidGroup();
        foreach (var placement in placements)
            all.Add(Transformed(placement));
        return all;
    }
}
