namespace Larkspur.Engine.Paths;

/// <summary>Who travels on a graph. People and cars never share one.</summary>
public enum PathGraphKind
{
    People,
    Cars,
}
