/*
 * Runs the playtest tool in child processes and judges each run by its exit code, with the tool's
 * output as the failure message. The first journey row to read Runs starts a task for every
 * script, and each row then awaits its own. Journeys, the seed comparison and the content check
 * all pass through RunPlaytest, where one semaphore limits how many processes live at once.
 */
using System.Diagnostics;
using System.Reflection;

namespace Larkspur.Core.Tests;

/// <summary>
/// Plays every script in <c>tests/journeys</c>, each in a process of its own, several side by side, and holds the shipped
/// content to the playtest tool's <c>check</c>.
/// </summary>
public sealed class JourneyTests
{
    private static readonly string Folder = Path.GetFullPath(Path.Combine(Content.FindDirectory(), "../tests/journeys"));
    /// <summary>
    /// Leaves one processor free but keeps at least one slot: 8 processors give 7 runs at a time, 1
    /// gives 1.
    /// </summary>
    private static readonly SemaphoreSlim Cores = new(Math.Max(1, Environment.ProcessorCount - 1));

    private static readonly string Playtest = typeof(JourneyTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(metadata => metadata.Key == "Playtest").Value!;

    /// <summary>
    /// Reading the value starts all the scripts, even when a filter selects a single row.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Task<(int ExitCode, string Output)>>> Runs =
        new(() => Names().ToDictionary(name => name, name => Task.Run(() => Play(name))));

    public static TheoryData<string> Journeys => [.. Names()];

    [Theory]
    [MemberData(nameof(Journeys))]
    public async Task A_player_gets_through(string journey)
    {
        var (exitCode, output) = await Runs.Value[journey];
        Assert.True(exitCode == 0, output);
    }

    [Fact]
    public async Task Two_runs_with_one_seed_end_alike_and_another_seed_does_not()
    {
        // The script lies one folder above the journeys, so Names does not list it. The path is
        // already rooted, so the Path.Combine in Play returns it unchanged.
        var script = Path.Combine(Folder, "../repeatable.play");
        var runs = await Task.WhenAll(Play(script, seed: 5), Play(script, seed: 5), Play(script, seed: 6));
        Assert.All(runs, run => Assert.True(run.ExitCode == 0, run.Output));
        Assert.Equal(runs[0].Output, runs[1].Output);
        Assert.NotEqual(runs[0].Output, runs[2].Output);
    }

    [Fact]
    public async Task The_shipped_content_keeps_every_rule_of_check()
    {
        var (exitCode, output) = await RunPlaytest("check");
        Assert.True(exitCode == 0, output);
    }

    private static IEnumerable<string> Names()
        => Directory.GetFiles(Folder, "*.play").Select(file => Path.GetFileName(file)).Order();

    private static Task<(int ExitCode, string Output)> Play(string journey, int seed = 1)
        => RunPlaytest("play", Path.Combine(Folder, journey), "--seed", $"{seed}");

    private static async Task<(int ExitCode, string Output)> RunPlaytest(params string[] verb)
    {
        await Cores.WaitAsync();
        try
        {
            using var process = Process.Start(new ProcessStartInfo("dotnet", [Playtest, .. verb])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(5));
            // Killing the whole tree also closes the pipes that child processes hold, so the reads
            // below can end.
            await using var hang = patience.Token.Register(() => process.Kill(entireProcessTree: true));
            // Both pipes are drained together, because a child blocks once the pipe nobody reads
            // is full.
            var output = await Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
            await process.WaitForExitAsync();
            return (process.ExitCode, string.Concat(output));
        }
        finally
        {
            Cores.Release();
        }
    }
}
