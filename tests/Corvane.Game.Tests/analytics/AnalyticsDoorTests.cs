/*
 * Checks the way events take from AnalyticHelper to the record file: they wait in the static
 * queueData until the service is ready, then go out and can be read back through AnalyticsLife.
 * The other tests cover the stored event counts, a service that fails to start, a duplicate
 * service component and the low-end device limits. xUnit makes a new instance per case, so each
 * starts on a fresh AnalyticsLife and disposes it at the end.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Tests;

namespace Corvane.Game.Tests.Analytics;

[Collection(CoreStateCollection.Name)]
public sealed class AnalyticsDoorTests : IDisposable
{
    private readonly AnalyticsLife _life = new();

    public void Dispose() => _life.Dispose();

    /// <summary>
    /// With 10 waiting events the next one makes 11, and all are sent. With 60 waiting, e0 to e49
    /// go out and the rest, "last" included, is dropped: the queue ends up empty in both cases.
    /// </summary>
    [Theory]
    [InlineData(10, 11, "last")]
    [InlineData(60, 50, "e49")]
    public void EventsWaitUntilReadyAndTheNextEventSendsTheListUpToFifty(
        int before,
        int sent,
        string lastSent
    )
    {
        for (var i = 0; i < before; i++)
            AnalyticHelper.LogEvent("e" + i);
        Assert.Empty(_life.Names());

        _life.Ready();
        AnalyticHelper.LogEvent("last");

        var names = _life.Names();
        Assert.Equal(sent, names.Length);
        Assert.Equal("e0", names[0]);
        Assert.Equal(lastSent, names[^1]);
        Assert.Empty(AnalyticHelper.queueData);
    }

    /// <summary>
    /// A null value, an empty text and an empty name each drop their entry; the others keep
    /// insertion order and their JSON type.
    /// </summary>
    [Fact]
    public void ParametersKeepOrderAndTypeAndEmptyOnesDropOut()
    {
        _life.Ready();
        AnalyticHelper.LogEvent(
            "typed",
            new Dictionary<string, object?>
            {
                ["text"] = "a",
                ["int"] = 3,
                ["long"] = 4L,
                ["float"] = 1.5f,
                ["double"] = 2.25,
                ["absent"] = null,
                ["empty"] = "",
                [""] = "no name",
            }
        );

        var parameters = _life.Records().Single().Parameters;
        Assert.Equal(
            ["text", "int", "long", "float", "double"],
            parameters.EnumerateObject().Select(p => p.Name)
        );
        Assert.Equal(3, parameters.GetProperty("int").GetInt64());
        Assert.Equal(1.5, parameters.GetProperty("float").GetDouble());
        Assert.Equal("a", parameters.GetProperty("text").GetString());
    }

    [Fact]
    public void AccumulatedCountIsTheCountBeforeThisEvent()
    {
        // The call has a side effect: it returns the stored count as text and then raises it, so
        // two calls give "0" and "1" and leave 2 in the preferences.
        var first = AnalyticHelper.GetBaseParams("ad_x", "shop");
        var second = AnalyticHelper.GetBaseParams("ad_x", "shop");

        Assert.Equal("0", first["accumulated_count"]);
        Assert.Equal("1", second["accumulated_count"]);
        Assert.Equal(2, Prefs.GetInt("ad_x_accumulated_count"));
        Assert.Equal("online", first["connection"]);
    }

    [Fact]
    public void AFailedServiceKeepsEventsPendingAndTheBootStillGetsItsConfiguration()
    {
        // Set before the service component exists, so its very first initialization fails.
        _life.Faults[Services.ServiceName.Analytics].Fails = true;
        var config = new Engine.Scenes.Entity("config").Add(new RemoteConfig());
        var sdk = new Engine.Scenes.Entity("sdk").Add(new AnalyticsSdk());
        new Engine.Scenes.Entity("start").Add(new AnalyticsInitializer { _remoteConfig = config });
        var loaded = false;
        GameEvents.onRemoteConfigLoaded += () => loaded = true;
        try
        {
            _life.Step(5);
            AnalyticHelper.LogEvent("kept");

            Assert.Equal(AnalyticsStatus.Failed, AnalyticsSdk.Status);
            Assert.True(loaded);
            // A failed start must leave neither the id nor the install event's once-only mark in
            // the preferences.
            Assert.False(Prefs.HasKey(AnalyticsSdk.PseudoIdKey));
            Assert.False(Prefs.HasKey(AnalyticFTUE.NewUserInstallEvent));
            // Looks at the last entry, so events the boot may have queued earlier do not matter.
            Assert.Equal("kept", AnalyticHelper.queueData[^1].Name);
            Assert.False(sdk.Initialized);
        }
        finally
        {
            // The event is static, so the handler would otherwise outlive this test.
            GameEvents.onRemoteConfigLoaded = null;
        }
    }

    [Fact]
    public void ASecondServiceComponentRemovesItself()
    {
        var first = new Engine.Scenes.Entity("one").Add(new AnalyticsSdk());
        var second = new Engine.Scenes.Entity("two").Add(new AnalyticsSdk());
        _life.Step();

        Assert.Same(first, AnalyticsSdk.Instance);
        Assert.False(second.IsAlive());
    }

    /// <summary>
    /// One value at its limit is enough: the first three rows reach only the memory, processor or
    /// graphics limit in turn. The last row is one above all three.
    /// </summary>
    [Theory]
    [InlineData(2048, 8, 1024, true)]
    [InlineData(4096, 3, 1024, true)]
    [InlineData(4096, 8, 128, true)]
    [InlineData(2049, 4, 129, false)]
    public void LowEndAtOrBelowEachThreshold(
        int memory,
        int processors,
        int graphics,
        bool lowEnd
    ) => Assert.Equal(lowEnd, Helper.DeviceHelper.IsLowEnd(memory, processors, graphics));
}
