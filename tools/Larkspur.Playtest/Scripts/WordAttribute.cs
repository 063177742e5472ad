namespace Larkspur.Playtest.Scripts;

/// <summary>
/// Makes a static method a word of the scripts. Its first parameter is the <see cref="Rig"/>; the others are read from the
/// line, and a last string takes all that is left of it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WordAttribute(string name) : Attribute
{
    public string Name => name;

    /// <summary>At the top of a script, or straight after a restart, the word runs before the game has started.</summary>
    public bool BeforeStart { get; init; }
}

/// <summary>What a word returns when it has ended the game, and the script goes on in a new one.</summary>
public sealed record Restart(TimeSpan Away);
