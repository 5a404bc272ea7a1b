/*
 * Drives the remote configuration from start to the end of loading, with a hand-operated service
 * standing in for the network. A test usually seeds the preferences or the local file, calls
 * Start, lets the held service answer, and steps the world so that the posted answer or the time
 * limit takes effect. It then checks the config's fields, the stored rc_ keys, the log and the
 * count of loaded events. Preferences, events and the data folder are static state, so whatever
 * the start should read must be written before Start is called.
 */
using Corvane.Engine.Diagnostics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Services.Configuration;

namespace Corvane.Tests;

/// <summary>
/// xUnit does not run tests of one collection in parallel, so tests that share the static
/// preferences, events and data folder cannot overlap.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class RemoteConfigLoadingTests : IDisposable
{
    private readonly CoreLife _life = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("corvane-config").FullName;
    /// <summary>
    /// Counts raises of the static event. xUnit creates a new instance for each test case, so it
    /// starts at zero.
    /// </summary>
    private int _loadedEvents;

    public RemoteConfigLoadingTests()
    {
        // Field initialisers run before this body, so the CoreLife and the folder already exist
        // here.
        LocalFile.DataFolder = _folder;
        GameEvents.onRemoteConfigLoaded += () => _loadedEvents++;
    }

    public void Dispose()
    {
        // The life ends first and the static path is cleared before the folder goes, so DataFolder
        // never names a deleted directory.
        _life.Dispose();
        LocalFile.DataFolder = null;
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A service that answers only when the test says so, on the next frame.</summary>
    private sealed class HeldService : IConfigurationService
    {
        /// <summary>
        /// Null until a fetch is requested; answering before that throws instead of letting the
        /// test pass on nothing.
        /// </summary>
        private Action<ConfigurationFetch>? _completed;

        /// <summary>
        /// Stays at zero until a fetch is requested, which the sync-off test uses as proof that
        /// none was.
        /// </summary>
        public TimeSpan Timeout { get; private set; }

        public void FetchAndActivate(TimeSpan timeout, Action<ConfigurationFetch> completed)
        {
            Timeout = timeout;
            _completed = completed;
        }

        public void Answer(params (string Key, string Text)[] values) => Answer(true, values);

        public void Answer(bool succeeded, params (string Key, string Text)[] values)
        {
            var fetched = values.ToDictionary(v => v.Key, v => new ConfigurationValue(v.Text));
            var completed =
                _completed ?? throw new InvalidOperationException("Nothing was fetched.");
            // Posted rather than called directly, so the config sees nothing until the test steps
            // the world. The callback is kept, which lets a test answer long after the time limit.
            World.Current!.Post(() => completed(new ConfigurationFetch(succeeded, fetched, "")));
        }
    }

    /// <summary>
    /// The service and the sync flag are set before loading begins, because loading depends on
    /// both. Values from the cache or the local file can be read as soon as this returns.
    /// </summary>
    private RemoteConfig Start(HeldService service, bool sync = true)
    {
        var config = _life.AddRemoteConfig();
        config.Service = service;
        RemoteConfig.SetEnableRemoteSync(sync);
        config.Initialize();
        config.LoadRemoteConfig();
        return config;
    }

    /// <summary>
    /// A quarter second has an exact binary form, so the sum does not drift: 9.5 seconds is exactly
    /// 38 steps. Other lengths round up to the next quarter.
    /// </summary>
    private void StepSeconds(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.25f)
            _life.World.Step(0.25f);
    }

    [Fact]
    public void AFetchMergesTheKeysCachesThemAndEndsLoadingOnce()
    {
        var service = new HeldService();
        var config = Start(service);
        Assert.Equal(TimeSpan.FromSeconds(10), service.Timeout);

        // Mixes good and bad entries. "many" is no number, so FocusVipCount keeps its 2, and
        // ReceptionQueueSize is named in NewUserParams, so it stays at 10 despite the fetched 3.
        service.Answer(
            ("CashMax", "2000"),
            ("RequireInternet", "false"),
            ("FocusVipCount", "many"),
            ("NewUserParams", "ReceptionQueueSize,MaxCountUsageToilet"),
            ("ReceptionQueueSize", "3"),
            ("AdsConfig", """{"LevelShowInter":6}""")
        );
        _life.World.Step(0.1f);

        Assert.True(RemoteConfig.Loaded);
        Assert.Equal(1, _loadedEvents);
        Assert.Equal(2000f, config.CashMax);
        Assert.False(config.RequireInternet);
        Assert.Equal(2, config.FocusVipCount);
        Assert.Equal(10, config.ReceptionQueueSize);
        Assert.Equal(6, config.AdsConfig.LevelShowInter);
        // This field is missing from the fetched JSON and still reads 20, so a partial object does
        // not blank the rest.
        Assert.Equal(20, config.AdsConfig.CountTotalAdsMax);
        Assert.Equal(2000f, Prefs.GetFloat("rc_CashMax"));
        Assert.Contains("\"LevelShowInter\":6", Prefs.GetString("rc_AdsConfig"));
        // The answer did not contain this key, so nothing may be cached for it.
        Assert.False(Prefs.HasKey("rc_AdminToolPassword"));
        Assert.Contains(
            _life.Log.Lines,
            line => line.Level == LogLevel.Warning && line.Message.Contains("FocusVipCount")
        );

        // Runs past the ten-second limit to show that the timer does not end loading a second time
        // after an answer.
        StepSeconds(11);
        Assert.Equal(1, _loadedEvents);
    }

    /// <summary>
    /// Zero is the boundary case. NaN matters because every ordered comparison with it is false, so
    /// a plain "not above zero" test written as &lt;= 0 would let it through. The last case reaches
    /// CashMax through a group: CashSettings plus Max.
    /// </summary>
    [Theory]
    [InlineData("CashMax", "-2147483649")]
    [InlineData("CashMax", "0")]
    [InlineData("CashMax", "NaN")]
    [InlineData("CashSettings", """{"Max":-1}""")]
    public void ACashMaximumThatIsNotAboveZeroIsIgnoredWithAWarning(string key, string text)
    {
        var service = new HeldService();
        var config = Start(service);
        var before = config.CashMax;

        service.Answer((key, text));
        _life.World.Step(0.1f);

        Assert.Equal(before, config.CashMax);
        Assert.Contains(
            _life.Log.Lines,
            line => line.Level == LogLevel.Warning && line.Message.Contains("CashMax")
        );
    }

    /// <summary>
    /// The flag is pasted into the JSON unquoted, so 1, true and 0 arrive as literals, while "yes"
    /// arrives as a string that does not convert and leaves the field alone.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("true", true)]
    [InlineData("0", false)]
    [InlineData("\"yes\"", true)]
    public void ASettingsGroupSetsFieldsByPrefixAndSkipsEntriesThatDoNotConvert(
        string flag,
        bool expected
    )
    {
        var service = new HeldService();
        var config = Start(service);
        // Starting from true makes the 0 case prove a change and the "yes" case prove that the
        // value was kept.
        config.AllowBuildingLevelRequires = true;

        // A nested config is accepted as a string that holds JSON, as in AdsSettings. Given as a
        // bare object, as in MapSettings, the entry is skipped and CollectCash stays false.
        service.Answer(
            ("AdsSettings", """{"Config":"{\"LevelShowInter\":4}"}"""),
            ("MapSettings", """{"Config":{"CollectCash":true}}"""),
            ("AllowSettings", $$"""{"BuildingLevelRequires":{{flag}}}""")
        );
        _life.World.Step(0.1f);

        Assert.Equal(4, config.AdsConfig.LevelShowInter);
        Assert.False(config.MapConfig.CollectCash);
        Assert.Equal(expected, config.AllowBuildingLevelRequires);
    }

    [Fact]
    public void AFetchSlowerThanTheTimeOutIsNeitherAppliedNorCached()
    {
        Prefs.SetFloat("rc_CashMax", 500f);
        var service = new HeldService();
        var config = Start(service);
        Assert.Equal(500f, config.CashMax);

        // 9.5 seconds is still inside the limit; the next second takes the total to 10.5 and ends
        // loading on the cached 500.
        StepSeconds(9.5f);
        Assert.Equal(0, _loadedEvents);
        StepSeconds(1f);
        Assert.Equal(1, _loadedEvents);

        service.Answer(("CashMax", "9000"));
        _life.World.Step(0.1f);
        Assert.Equal(500f, config.CashMax);
        Assert.Equal(500f, Prefs.GetFloat("rc_CashMax"));
        Assert.Equal(1, _loadedEvents);
    }

    /// <summary>
    /// Values that come with a failed answer are dropped: the queue size keeps its cached 6, and
    /// CashMax keeps its built-in 1000000 with no key written.
    /// </summary>
    [Fact]
    public void AnUnsuccessfulFetchKeepsTheCacheAndCachesNothing()
    {
        Prefs.SetInt("rc_ReceptionQueueSize", 6);
        var service = new HeldService();
        var config = Start(service);

        service.Answer(false, ("CashMax", "9000"));
        _life.World.Step(0.1f);

        Assert.Equal(1, _loadedEvents);
        Assert.Equal(6, config.ReceptionQueueSize);
        Assert.Equal(1000000f, config.CashMax);
        Assert.False(Prefs.HasKey("rc_CashMax"));
    }

    /// <summary>
    /// Shows the layers: the file's 750 replaces the cached 500, while the queue size, absent from
    /// the file, keeps the cached 6.
    /// </summary>
    [Fact]
    public void WithSyncOffTheLocalFileIsReadOverTheCacheAndLoadingEndsAtOnce()
    {
        Prefs.SetFloat("rc_CashMax", 500f);
        Prefs.SetInt("rc_ReceptionQueueSize", 6);
        File.WriteAllText(
            Path.Combine(_folder, "LocalConfig.json"),
            """{"CashMax":750,"AdsConfig":{"LevelShowInter":8}}"""
        );
        var service = new HeldService();

        var config = Start(service, sync: false);

        Assert.Equal(1, _loadedEvents);
        Assert.Equal(750f, config.CashMax);
        Assert.Equal(6, config.ReceptionQueueSize);
        Assert.Equal(8, config.AdsConfig.LevelShowInter);
        Assert.Equal(TimeSpan.Zero, service.Timeout);
    }

    /// <summary>
    /// The valid ReceptionQueueSize of 2 is dropped along with the bad CashMax, so a file is
    /// applied whole or not at all.
    /// </summary>
    [Fact]
    public void ABrokenLocalFileIsReportedAndChangesNothing()
    {
        File.WriteAllText(
            Path.Combine(_folder, "LocalConfig.json"),
            """{"CashMax":"lots", "ReceptionQueueSize": 2}"""
        );
        var config = Start(new HeldService(), sync: false);

        Assert.Equal(1000000f, config.CashMax);
        Assert.Equal(10, config.ReceptionQueueSize);
        Assert.Contains(
            _life.Log.Lines,
            line => line.Level == LogLevel.Warning && line.Message.Contains("LocalConfig.json")
        );
    }

    [Fact]
    public void WithSyncOnTheLocalFileIsNotRead()
    {
        File.WriteAllText(Path.Combine(_folder, "LocalConfig.json"), """{"CashMax":750}""");
        var config = Start(new HeldService(), sync: true);
        Assert.Equal(1000000f, config.CashMax);
    }

    [Fact]
    public void WhenTheServiceCannotStartLoadingEndsAtOnceOnBuiltInValuesWithoutTheCache()
    {
        Prefs.SetFloat("rc_CashMax", 500f);
        var config = _life.AddRemoteConfig();
        var order = new List<string>();
        config.OnEndLoad += () => order.Add("end");
        GameEvents.onRemoteConfigLoaded += () => order.Add("hub");

        // Called without Initialize or LoadRemoteConfig, so the cached 500 is never used. The
        // second call must raise nothing, and the instance event comes before the static one.
        config.EndLoad(false);
        config.EndLoad(false);

        Assert.Equal(1000000f, config.CashMax);
        Assert.Equal(["end", "hub"], order);
        Assert.Equal(1, _loadedEvents);
    }

    [Fact]
    public void AFailingInitialisationIsLoggedAndTheEndEventsStillCome()
    {
        var config = _life.AddRemoteConfig();
        // A null map config makes the work at the end of loading throw. The error must be logged
        // without swallowing the events that others wait for.
        config.MapConfig = null!;
        var ended = 0;
        config.OnEndLoad += () => ended++;

        config.EndLoad(false);

        Assert.Equal(1, ended);
        Assert.Equal(1, _loadedEvents);
        Assert.Contains(
            _life.Log.Lines,
            line => line.Level == LogLevel.Error && line.Message.StartsWith("OnLoaded Trigger")
        );
    }
}
