namespace Larkspur.Core.Hotel.Roads;

/// <summary>A point of a road and the way the traffic faces there.</summary>
public sealed class RoadPoint
{
    public SceneObject point = null!;
    public Direction.Type dir;
}
