using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Larkspur.Playtest;

/// <summary>What every verb may be told about the run. A data folder that the tool made itself goes when this is
/// disposed.</summary>
public sealed record RunOptions(string DataDirectory, int Seed, DateTime Now, string Language, Vector2 Size) : IDisposable
{
    private static readonly Option<string?> DataOption = new("--data-dir") { Description = "By default a new, empty folder." };
    private static readonly Option<int> SeedOption = new("--seed") { DefaultValueFactory = _ => 1 };
    private static readonly Option<string> NowOption = new("--now") { DefaultValueFactory = _ => "2026-01-05T12:00:00Z" };
    private static readonly Option<string> LanguageOption = new("--lang") { DefaultValueFactory = _ => "en" };
    private static readonly Option<string> SizeOption = new("--size") { DefaultValueFactory = _ => "540x960" };

    private bool IsTemporary { get; init; }

    /// <summary>A program that runs the next one in another setting (a namespace of its own, for one); none by default.</summary>
    public IReadOnlyList<string> Within { get; init; } = [];

    public static void AddTo(RootCommand root)
    {
        foreach (var option in new Option[] { DataOption, SeedOption, NowOption, LanguageOption, SizeOption })
        {
            option.Recursive = true;
            root.Options.Add(option);
        }
    }

    public static RunOptions From(ParseResult arguments) => new(
        arguments.GetValue(DataOption) ?? Directory.CreateTempSubdirectory("larkspur-").FullName,
        arguments.GetValue(SeedOption),
        DateTimeOffset.Parse(arguments.GetRequiredValue(NowOption), CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal).UtcDateTime,
        arguments.GetRequiredValue(LanguageOption),
        ParseSize(arguments.GetRequiredValue(SizeOption)))
    {
        IsTemporary = arguments.GetValue(DataOption) is null,
    };

    public static Vector2 ParseSize(string text)
        => text.Split('x') is [var x, var y] && int.TryParse(x, out var width) && int.TryParse(y, out var height)
        ? new Vector2(width, height)
        : throw new PlaytestFailure($"\"{text}\" is no size; write it as 540x960.");

    /// <summary>Starts this tool again with these options. The game keeps process-wide state, so each life of it needs a
    /// process.</summary>
    public Process StartProcess(params string[] arguments)
    {
        var host = Environment.ProcessPath!;
        string[] tool = Path.GetFileNameWithoutExtension(host) == "dotnet" ? [typeof(RunOptions).Assembly.Location] : [];
        string[] common = ["--data-dir", DataDirectory, "--seed", $"{Seed}", "--now", $"{Now:O}", "--lang", Language, "--size",
            $"{Size.X}x{Size.Y}"];
        string[] run = [.. Within, host, .. tool, .. arguments, .. common];
        return Process.Start(new ProcessStartInfo(run[0], run[1..]) { RedirectStandardOutput = true })!;
    }

    /// <summary>Runs <see cref="StartProcess"/> to its end, passing on all its output but the last line, which is the
    /// verdict.</summary>
    public (bool Passed, JsonNode Figures) RunProcess(params string[] arguments)
    {
        using var process = StartProcess(arguments);
        var lines = process.StandardOutput.ReadToEnd().TrimEnd().Split('\n');
        process.WaitForExit();
        Array.ForEach(lines[..^1], Console.WriteLine);
        return lines[^1].StartsWith('{')
            ? (process.ExitCode == 0, JsonNode.Parse(lines[^1])!)
            : throw new PlaytestFailure($"\"{string.Join(' ', arguments)}\" crashed with exit code {process.ExitCode}.");
    }

    public void Dispose()
    {
        if (IsTemporary)
            Directory.Delete(DataDirectory, recursive: true);
    }
}
