namespace Larkspur.Core.Shell.Spawning;

/// <summary>Marks a field as a place on the map, for tools that show such places. The game does not read it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PositionHandleAttribute : Attribute;
