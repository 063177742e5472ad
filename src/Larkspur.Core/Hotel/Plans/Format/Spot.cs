namespace Larkspur.Core.Hotel.Plans.Format;

/// <summary>A tile to stand on and the way to face there.</summary>
public sealed record Spot(Vector2 At, Direction.Type Face)
{
    public PosDir InWorld(Vector2 origin = default) => new(Iso.ToWorld(origin + At), Face);

    /// <summary>Stands at one tile and looks along x or y, whichever comes nearer to another.</summary>
    public static Spot Looking(Vector2 at, Vector2 target)
    {
        var way = target - at;
        return new(at, MathF.Abs(way.X) > MathF.Abs(way.Y)
            ? way.X > 0 ? Direction.Type.RightDown : Direction.Type.LeftUp
            : way.Y > 0 ? Direction.Type.LeftDown : Direction.Type.RightUp);
    }

    /// <summary>The spot that many tiles behind this one.</summary>
    public Spot Behind(float tiles) => this with { At = At - Iso.ToTile(Direction.ToVector2(Face)).Normalized() * tiles };
}
