namespace Larkspur.Playtest;

/// <summary>The game did not do what was expected of it.</summary>
public sealed class PlaytestFailure(string message) : Exception(message);
