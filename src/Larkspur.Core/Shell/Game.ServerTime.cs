using System.Globalization;

namespace Larkspur.Core.Shell;

// Real-time timers run on the time that public web sites give in their answers, which a player cannot set forward.
// It is asked for at every hotel load, and is always UTC.
public sealed partial class Game
{
    /// <summary>The server time at which the application started.</summary>
    private static DateTime? _serverTime;

    /// <summary>Whether the device's clock may stand in when no site answers.</summary>
    public static bool AllowOffline { get; set; } = true;

    public static string[] TimeServersGlobal => Settings.Section<TimeSettings>("time").sites;

    /// <summary>The first two sites serve the world; any further ones can be reached from China.</summary>
    public static string[] TimeServersNonCn => [.. TimeServersGlobal.Take(2)];

    public static string[] TimeServersCn => [.. TimeServersGlobal.Skip(2)];

    private static TimeSpan WholeSecondsSinceStart => TimeSpan.FromSeconds((long)Time.Real);

    public static string[] GetTimeZone(SystemLanguage language) => language switch
    {
        SystemLanguage.Chinese => TimeServersCn,
        SystemLanguage.English => TimeServersNonCn,
        _ => TimeServersGlobal,
    };

    public static DateTime GetServerDateTime() => _serverTime + WholeSecondsSinceStart ?? Time.UtcNow;

    /// <summary>In ticks of 100 ns since the year 1.</summary>
    public static long GetServerTime() => GetServerDateTime().Ticks;

    public static DateTime SetServerTime(DateTime time)
    {
        _serverTime = time - WholeSecondsSinceStart;
        return time;
    }

    public static DateTime UseLocalTime() => SetServerTime(Time.UtcNow);

    public static void ConnectServer(FakeTimeWork work) => work.AsTask(StartServerTimeTask());

    public static Task<DateTime?> StartServerTimeTask()
    {
        var answer = new TaskCompletionSource<DateTime?>();
        Routine.Start(RequestServerTimes(GetTimeZone(GameConst.TimeZone), answer), instance);
        return answer.Task;
    }

    // All sites are asked at once. The first in the list that has answered wins.
    private static IEnumerator<Wait> RequestServerTimes(string[] sites, TaskCompletionSource<DateTime?> answer)
    {
        using var http = App.CreateHttpClient();
        http.DefaultRequestHeaders.UserAgent.ParseAdd($"Larkspur/{App.Version}");
        using var stop = new CancellationTokenSource();
        var requests = Array.ConvertAll(sites, url => new ServerTimeRequestData(url));
        foreach (var request in requests)
            _ = RequestServerTime(http, request, stop.Token);

        while (!requests.Any(request => request.IsSuccess) && !requests.All(request => request.IsFailed))
            yield return Wait.NextFrame;
        stop.Cancel();

        if (Array.Find(requests, request => request.IsSuccess)?.result is { } time)
            answer.SetResult(SetServerTime(time));
        else if (AllowOffline)
            answer.SetResult(UseLocalTime());
        else
            answer.SetException(new HttpRequestException("RequestServerTimes Failed"));
    }

    private static async Task RequestServerTime(HttpClient http, ServerTimeRequestData request, CancellationToken stop)
    {
        try
        {
            using var response = await http.GetAsync(request.url, HttpCompletionOption.ResponseHeadersRead, stop);
            response.EnsureSuccessStatusCode().Headers.NonValidated.TryGetValues("date", out var header);
            request.result = DateTime.ParseExact(header.ToString(), "ddd, dd MMM yyyy HH:mm:ss 'GMT'",
                CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or ObjectDisposedException)
        {
            // Playing without a network is ordinary.
        }
        catch (Exception error)
        {
            Utility.Error(error, request.url);
        }

        request.done = true;
    }

    /// <summary>The question to one site.</summary>
    public sealed class ServerTimeRequestData(string url)
    {
        /// <summary>Real seconds.</summary>
        public const float Timeout = 10;

        public readonly string url = url;
        public DateTime? result;
        public bool done;

        private readonly double _startTime = Time.Real;

        public bool IsTimeout => Time.Real - _startTime >= Timeout;

        public bool IsComplete => done || result is not null || IsTimeout;

        public bool IsSuccess => done && result is not null;

        public bool IsFailed => (done && result is null) || IsTimeout;
    }

    private sealed class TimeSettings
    {
        public string[] sites = [];
    }
}
