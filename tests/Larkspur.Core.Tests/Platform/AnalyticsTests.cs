/*
 * Checks which receivers an event reaches and how the log file behaves when it cannot be written
 * or grows too large. The first test sends events through AnalyticsUtility and reads the shared
 * log back. The other two write to an EventLog of their own.
 */
using Larkspur.Services;
using Larkspur.Services.Analytics;

namespace Larkspur.Core.Tests.Platform;

public sealed class AnalyticsTests : EngineTest
{
    private string LogFile => Path.Combine(Host.DataDirectory, "logs", "events.log");

    [Fact]
    public void Each_receiver_hears_only_what_is_meant_for_it_and_no_secret_is_logged()
    {
        var services = PlatformServices.Current = Startup.CreateLocalServices();
        InstallTrackerManager.Instance.Init();
        // Sent before attribution starts and InitTasks is cleared, this event reaches the tracker
        // alone.
        AnalyticsUtility.LogEvent("Video_Clean");

        services.Attribution.Start(AttributionManager.AppToken, true);
        CloudManager.Instance.InitTasks.Clear();
        AnalyticsUtility.LogEvent("登录");
        AnalyticsUtility.LogEvent("tutorial_begin_1");

        // The middle event reaches all three receivers, attribution under the name "event 1"; the
        // last one skips attribution. Comparing the whole list leaves no room for a further line
        // carrying the token given to Start.
        Assert.Equal(
            ["tracker: Video_Clean", "backend: 登录", "attribution: event 1", "tracker: 登录", "backend: tutorial_begin_1",
                "tracker: tutorial_begin_1"],
            File.ReadLines(LogFile).Select(line => line.Split("Z ")[1]));
    }

    // A file in the place of its folder refuses every event: the game's log hears of it once, and again only after an event
    // has been written.
    [Fact]
    public void An_event_log_that_cannot_be_written_is_told_once_until_it_works_again()
    {
        var (warnings, folder) = (new List<string>(), Path.Combine(Host.DataDirectory, "taken"));
        var log = new EventLog(Path.Combine(folder, "events.log"));
        void Hear(LogLevel level, string message) => warnings.AddRange(level == LogLevel.Warning ? [message] : []);
        Log.Written += Hear;
        try
        {
            File.WriteAllText(folder, "mine");
            for (var i = 0; i < 3; i++)
                log.Append("backend", "event");
            File.Delete(folder);
            // With the file gone, this append creates the folder and succeeds, so the next refusal
            // is told again: three refusals, a success and a refusal make two warnings.
            log.Append("backend", "event");
            Directory.Delete(folder, recursive: true);
            File.WriteAllText(folder, "mine");
            log.Append("backend", "event");
        }
        finally
        {
            // Log.Written outlives the test, so the handler must come off even when a step throws.
            Log.Written -= Hear;
        }

        Assert.Equal(2, warnings.Count(warning => warning.Contains("taken")));
    }

    [Fact]
    public void The_event_log_does_not_grow_without_end()
    {
        var log = new EventLog(LogFile, maxBytes: 200);
        for (var i = 0; i < 100; i++)
            log.Append("backend", $"event {i}");

        Assert.EndsWith("event 99", File.ReadLines(LogFile).Last());
        // The pattern also counts neighbouring files whose names start with "events", so old lines
        // moved into one still weigh. The lower bound shows that the log keeps some history.
        Assert.InRange(Directory.GetFiles(Path.GetDirectoryName(LogFile)!, "events*")
            .Sum(file => new FileInfo(file).Length), 200, 500);
    }
}
