using System.Text.Json;
using Corvane.Engine.Diagnostics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Services;
using Corvane.Services.Analytics;
using Corvane.Testing.Folders;
using Corvane.Testing.Time;

namespace Corvane.Game.Tests.Analytics;

/// <summary>A world with fresh preferences, the local services over a temporary folder and a hand-moved clock.</summary>
public sealed class AnalyticsLife : IDisposable
{
    private readonly TempFolder _folder = new("corvane-analytics");

    public AnalyticsLife(DateTimeOffset? now = null)
    {
        Prefs.Store = new PreferenceStore();
        Clock = now is { } at ? new ManualClock(at) : new ManualClock();
        World = new World(new WorldOptions { LogSink = new MemoryLogSink(), WallClock = Clock });
        Faults = new ServiceFaults();
        Services = GameServices.Install(World, LocalServices.Create(World, _folder.Path, Faults));
        GameEvents.onLogin = null;
        GlobalValues.mapSuffixIds = [1];
        GlobalValues.restaurantLevel = 1;
    }

    public World World { get; }
    public ManualClock Clock { get; }
    public ServiceFaults Faults { get; }
    public LocalServices Services { get; }

    /// <summary>Brings the analytics service up, as the boot does.</summary>
    public AnalyticsSdk Ready()
    {
        var sdk = new Entity("analytics service").Add(new AnalyticsSdk());
        sdk.Initialize();
        Step();
        return sdk;
    }

    /// <summary>The kept bookkeeping component.</summary>
    public AnalyticGameplay AddGameplay() => new Entity("analytics").Add(new AnalyticGameplay());

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1.0 / 60));
            World.Step(1f / 60f);
        }
    }

    /// <summary>Steps frames of a sixtieth of a second, the wall clock moving with them.</summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds * 60f));

    /// <summary>The folder of the stand-ins' files.</summary>
    public string Folder => _folder.Path;

    /// <summary>The records written so far (a frame is stepped first, so that they reach the file).</summary>
    public List<(string Name, JsonElement Parameters)> Records(bool withProperties = false)
    {
        Step();
        var path = Path.Combine(_folder.Path, LocalAnalytics.FileName);
        if (!File.Exists(path))
            return [];
        return
        [
            .. File.ReadAllLines(path)
                .Select(line => JsonDocument.Parse(line).RootElement.Clone())
                .Select(r => (r.GetProperty("name").GetString() ?? "", r.GetProperty("parameters")))
                .Where(r => withProperties || r.Item1 != LocalAnalytics.UserPropertyRecord),
        ];
    }

    public string[] Names() => [.. Records().Select(r => r.Name)];

    /// <summary>The pushed values of one user property, in order.</summary>
    public string[] Property(string name) =>
        [
            .. Records(withProperties: true)
                .Where(r =>
                    r.Name == LocalAnalytics.UserPropertyRecord
                    && r.Parameters.GetProperty("property").GetString() == name
                )
                .Select(r => r.Parameters.GetProperty("value").GetString() ?? ""),
        ];

    public void Dispose()
    {
        World.Dispose();
        GameEvents.onLogin = null;
        _folder.Dispose();
    }
}
