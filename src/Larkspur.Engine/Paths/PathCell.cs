namespace Larkspur.Engine.Paths;

/// <summary>What stands on one cell of a <see cref="PathGraph"/>.</summary>
public enum PathCell : byte
{
    /// <summary>A wall, or ground that is off the graph. Nobody crosses it.</summary>
    Wall,

    /// <summary>
    /// Furniture. Paths go round it, but someone who is on it may step off it, and a goal on it is walked up to.
    /// </summary>
    Obstacle,

    Open,
}
