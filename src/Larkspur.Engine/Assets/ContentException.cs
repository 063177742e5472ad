namespace Larkspur.Engine.Assets;

/// <summary>A fault in an authored file, told as file, line (0 when unknown) and what was expected.</summary>
public sealed class ContentException(string file, int line, string problem)
    : Exception(line > 0 ? $"{file}:{line}: {problem}" : $"{file}: {problem}")
{
    public int Line { get; } = line;

    /// <summary>The message without its place.</summary>
    public string Problem { get; } = problem;
}
