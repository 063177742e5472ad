namespace Larkspur.Core.Agents;

/// <summary>A place to stand and the way to face there.</summary>
public struct PosDir(Vector2 position, Direction.Type direction)
{
    public Vector2 position = position;
    public Direction.Type direction = direction;

    /// <summary>The place that far behind this one, facing the same way.</summary>
    public readonly PosDir Back(float distance) =>
        new(position + Direction.ToVector2(Direction.Neg(direction)) * distance, direction);

    public override readonly string ToString() => $"{position} {direction}";
}
