namespace Larkspur.Engine.Paths;

/// <summary>Where the search for one route stands.</summary>
internal enum SearchState
{
    Running,
    Found,
    Unreachable,
}
