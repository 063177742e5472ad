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
        AnalyticsUtility.LogEvent("Video_Clean");

        services.Attribution.Start(AttributionManager.AppToken, true);
        CloudManager.Instance.InitTasks.Clear();
        AnalyticsUtility.LogEvent("登录");
        AnalyticsUtility.LogEvent("tutorial_begin_1");

        Assert.Equal(
            ["tracker: Video_Clean", "backend: 登录", "attribution: event 1", "tracker: 登录", "backend: tutorial_begin_1",
                "tracker: tutorial_begin_1"],
            File.ReadLines(LogFile).Select(line => line.Split("Z ")[1]));
    }

    [Fact]
    public void The_event_log_does_not_grow_without_end()
    {
        var log = new EventLog(LogFile, maxBytes: 200);
        for (var i = 0; i < 100; i++)
            log.Append("backend", $"event {i}");

        Assert.EndsWith("event 99", File.ReadLines(LogFile).Last());
        Assert.InRange(Directory.GetFiles(Path.GetDirectoryName(LogFile)!, "events*")
            .Sum(file => new FileInfo(file).Length), 200, 500);
    }
}
