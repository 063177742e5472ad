namespace Larkspur.Core.Config;

/// <summary>The tables are inconsistent with the saved game or with themselves. Never the player's doing.</summary>
public sealed class ConfigException(string message) : Exception(message);
