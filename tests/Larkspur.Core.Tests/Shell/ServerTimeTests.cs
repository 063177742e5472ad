/*
 * Checks how the game asks web sites for the time and when it falls back on the device clock, with
 * small servers on the loopback address as the sites. Site opens one and returns its address.
 * Start writes the addresses into the settings, restarts the engine so that they are read, and
 * begins the request; Ask also waits for the answer. Run and Step move the game's clock, while the
 * sockets work in real time.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Larkspur.Core.Tests.Shell;

public sealed class ServerTimeTests : EngineTest
{
    private const string Tuesday = "Tue, 05 Mar 2024 08:00:00 GMT";

    private readonly List<TcpListener> _sites = [];

    public override void Dispose()
    {
        _sites.ForEach(site => site.Dispose());
        base.Dispose();
    }

    [Fact]
    public void The_site_that_answers_sets_the_time_in_utc_without_waiting_for_the_other()
    {
        // The silent site comes first. Asking one after the other would hang on it, since Ask
        // keeps the game's clock still and no time-out can pass on to the second.
        var time = Ask(Site(null), Site(Tuesday));

        Assert.Equal((new DateTime(2024, 3, 5, 8, 0, 0), DateTimeKind.Utc), (time, time.Kind));
        Host.Skip(TimeSpan.FromHours(1));
        Assert.Equal(time.AddHours(1), Game.GetServerDateTime());
    }

    [Fact]
    public void A_wrong_header_is_logged_and_the_device_clock_stands_in()
    {
        // 5 March 2024 was a Tuesday, so the weekday contradicts the date and the header cannot be
        // read as one.
        var site = Site("Wed, 05 Mar 2024 08:00:00 GMT");
        Assert.Equal(Host.UtcNow, Ask(site, "https://no-network.example/"));
        Assert.Contains(site, Assert.Single(Errors));
    }

    [Fact]
    public void Without_a_network_the_device_clock_stands_in_at_once()
    {
        var answer = Start("https://www.example.com/", "https://www.example.org/");
        // Three frames are far short of ten seconds, so the task did not end by time-out.
        Step(3);
        Assert.True(answer.IsCompletedSuccessfully);
        Assert.Equal(DateTimeKind.Utc, Game.GetServerDateTime().Kind);
        Assert.Equal(Host.UtcNow, Game.GetServerDateTime(), TimeSpan.FromSeconds(1));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Silent_sites_are_given_ten_seconds()
    {
        var answer = Start(Site(null));
        // 9.9 s and then 10.1 s in all lie on either side of the limit.
        Run(9.9f);
        Assert.False(answer.IsCompleted);
        Run(0.2f);
        Assert.True(answer.IsCompletedSuccessfully);
    }

    private Task<DateTime?> Start(params string[] sites)
    {
        File.WriteAllText(Path.Combine(Host.DataDirectory, "settings.json"),
            JsonSerializer.Serialize(new { time = new { sites } }));
        Restart();
        return Game.StartServerTimeTask();
    }

    // The sockets keep real time, so the game's clock stands still meanwhile: no time-out can end this wait.
    private DateTime Ask(params string[] sites)
    {
        var answer = Start(sites);
        Host.FrameSeconds = 0;
        // Limits the wait by thirty real seconds, and steps the engine meanwhile so that the
        // answer can be taken in.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Step();
            return answer.IsCompleted;
        }, TimeSpan.FromSeconds(30)));
        return answer.Result!.Value;
    }

    /// <summary>A site on the loopback address that answers with that date, or never.</summary>
    private string Site(string? date)
    {
        // Port 0 lets the system choose a free one; the address is therefore read from the
        // listener after it has started.
        var site = new TcpListener(IPAddress.Loopback, 0);
        site.Start();
        _sites.Add(site);
        if (date is not null)
        {
            _ = Task.Run(async () =>
            {
                using var client = await site.AcceptSocketAsync();
                // Takes in the request before answering; what it says does not matter, as the
                // reply is fixed.
                await client.ReceiveAsync(new byte[4096]);
                await client.SendAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nDate: {date}\r\nContent-Length: 0\r\n\r\n"));
            });
        }

        return $"http://{site.LocalEndpoint}/";
    }
}
