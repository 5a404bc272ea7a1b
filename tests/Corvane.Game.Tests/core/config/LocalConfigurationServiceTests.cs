/*
 * Tests the fetching of configuration from a file or a web address, with its failures and
 * time-outs, and finally a full load through `RemoteConfig`. The service answers through a
 * callback that arrives while the world is stepped, so the `Fetch` helper alternates short sleeps
 * with frames until it has an answer. Failures come back as unsuccessful results with a message,
 * not as exceptions. Each test has its own temporary folder and core state, both removed in
 * `Dispose`.
 */
using System.Net;
using System.Net.Sockets;
using Corvane.Engine.Diagnostics;
using Corvane.Services.Configuration;

namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class LocalConfigurationServiceTests : IDisposable
{
    private readonly CoreLife _life = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("corvane-remote").FullName;

    public void Dispose()
    {
        _life.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private string WriteFile(string text)
    {
        var path = Path.Combine(_folder, "remote.json");
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Runs one fetch to its end and checks two rules on the way: the answer does not come during
    /// the call itself, and it comes on the thread that steps the world.
    /// </summary>
    private ConfigurationFetch Fetch(IConfigurationService service, TimeSpan timeout)
    {
        ConfigurationFetch? answer = null;
        var gameThread = Environment.CurrentManagedThreadId;
        var answeredOn = -1;
        service.FetchAndActivate(
            timeout,
            fetch =>
            {
                answer = fetch;
                answeredOn = Environment.CurrentManagedThreadId;
            }
        );
        Assert.Null(answer);
        // The limit of 500 rounds of at least 10 ms allows about five seconds of real time, so a
        // lost answer fails the test instead of hanging it.
        for (var i = 0; i < 500 && answer is null; i++)
        {
            // The sleep gives background work real time to finish; the step then lets the answer
            // be delivered on this thread.
            Thread.Sleep(10);
            _life.World.Step(0.01f);
        }

        Assert.NotNull(answer);
        Assert.Equal(gameThread, answeredOn);
        return answer;
    }

    [Fact]
    public void WithNoSourceTheFetchQuietlyFailsOnTheNextFrame()
    {
        var fetch = Fetch(new LocalConfigurationService(null), TimeSpan.FromSeconds(10));
        Assert.False(fetch.Succeeded);
        // Having no source is a normal setup, so nothing above the info level may be logged.
        Assert.DoesNotContain(_life.Log.Lines, line => line.Level != LogLevel.Info);
    }

    [Fact]
    public void AFileGivesItsKeysAsTextsWithRecordsAsTheirJson()
    {
        var path = WriteFile(
            """{"CashMax": 2000, "RequireInternet": false, "Name": "x", "AdsConfig": {"LevelShowInter": 3}}"""
        );
        var fetch = Fetch(new LocalConfigurationService(path), TimeSpan.FromSeconds(10));

        Assert.True(fetch.Succeeded);
        Assert.Equal(2000, fetch.Values["CashMax"].AsDouble());
        Assert.False(fetch.Values["RequireInternet"].AsBool());
        Assert.Equal("x", fetch.Values["Name"].Text);
        // The space after the colon is still there, so a record is passed on as its text in the
        // file and not written anew.
        Assert.Equal("""{"LevelShowInter": 3}""", fetch.Values["AdsConfig"].Text);
    }

    /// <summary>
    /// Pairs each kind of failure with a fragment that must appear both in the fetch message and in
    /// a logged warning.
    /// </summary>
    public static TheoryData<string, string> Failures =>
        new()
        {
            { "missing", "cannot be read" },
            { "broken", "not valid JSON" },
            { "array", "not a JSON object" },
            { "fail", "told to fail" },
            { "offline", "unreachable" },
            { "slow", "did not answer" },
        };

    [Theory]
    [MemberData(nameof(Failures))]
    public void EveryFailureIsAnUnsuccessfulFetchWithAClearWarning(string kind, string reason)
    {
        // The last three kinds get a valid file, so only the service mode can make them fail.
        var source = kind switch
        {
            "missing" => Path.Combine(_folder, "absent.json"),
            "broken" => WriteFile("{\"CashMax\": "),
            "array" => WriteFile("[1, 2]"),
            _ => WriteFile("{}"),
        };
        var service = new LocalConfigurationService(source)
        {
            Mode = kind switch
            {
                "fail" => ConfigurationServiceMode.Fail,
                "offline" => ConfigurationServiceMode.Offline,
                "slow" => ConfigurationServiceMode.Slow,
                _ => ConfigurationServiceMode.Normal,
            },
            SlowDelay = TimeSpan.FromSeconds(30),
        };

        // The slow mode waits 30 s, far beyond this 200 ms limit, so the time-out has to end the
        // fetch.
        var fetch = Fetch(service, TimeSpan.FromMilliseconds(200));

        Assert.False(fetch.Succeeded);
        Assert.Contains(reason, fetch.Message);
        Assert.Contains(
            _life.Log.Lines,
            line => line.Level == LogLevel.Warning && line.Message.Contains(reason)
        );
    }

    [Fact]
    public void AServerThatNeverAnswersIsGivenUpAfterTheTimeOut()
    {
        // Port 0 lets the system choose a free port. The listener never accepts or replies, so a
        // client can connect but waits for an answer in vain.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        try
        {
            var port = ((IPEndPoint)listener.LocalEndpoint).Port;
            var service = new LocalConfigurationService($"http://127.0.0.1:{port}/config.json");
            var fetch = Fetch(service, TimeSpan.FromMilliseconds(300));
            Assert.False(fetch.Succeeded);
            Assert.Contains("did not answer", fetch.Message);
        }
        finally
        {
            listener.Stop();
        }
    }

    [Fact]
    public void TheConfigurationLoadsFromANamedFile()
    {
        var config = _life.AddRemoteConfig();
        // The service is put in place and syncing switched on before `Initialize` and the load.
        config.Service = new LocalConfigurationService(
            WriteFile("""{"CashMax": "1234", "AdsConfig": {"LevelShowInter": 3}}""")
        );
        RemoteConfig.SetEnableRemoteSync(true);
        config.Initialize();
        config.LoadRemoteConfig();

        // Loading ends on a later frame, so the test again sleeps and steps, for at most 500
        // rounds.
        for (var i = 0; i < 500 && !RemoteConfig.Loaded; i++)
        {
            Thread.Sleep(10);
            _life.World.Step(0.01f);
        }

        Assert.True(RemoteConfig.Loaded);
        // The number was given as a JSON string, "1234", and still arrives as a number.
        Assert.Equal(1234f, config.CashMax);
        Assert.Equal(3, config.AdsConfig.LevelShowInter);
    }
}
