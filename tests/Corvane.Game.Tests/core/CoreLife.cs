using System.Reflection;
using Corvane.Engine.Diagnostics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane.Tests;

/// <summary>The tests that share the game's static state run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CoreStateCollection
{
    public const string Name = "game statics";
}

/// <summary>A world with an empty preference store and no listener left on the hubs.</summary>
public sealed class CoreLife : IDisposable
{
    public CoreLife(TimeProvider? clock = null)
    {
        Log = new MemoryLogSink();
        Prefs.Store = new PreferenceStore();
        World = new World(
            new WorldOptions { LogSink = Log, WallClock = clock ?? TimeProvider.System }
        );
        ClearHubs();
        GlobalValues.tables.Clear();
        GlobalValues.roomVips.Clear();
    }

    public World World { get; }

    public MemoryLogSink Log { get; }

    /// <summary>A designer data component with these restaurants, live in this world.</summary>
    public LocalConfig AddLocalConfig(params RestaurantConfig[] restaurants)
    {
        var config = new LocalConfig();
        config.RestaurantList.Restaurants = restaurants;
        return new Entity("local config").Add(config);
    }

    /// <summary>A remote configuration component with its built-in values, live in this world.</summary>
    public RemoteConfig AddRemoteConfig() => new Entity("remote config").Add(new RemoteConfig());

    public void Dispose()
    {
        World.Dispose();
        ClearHubs();
    }

    private static void ClearHubs()
    {
        foreach (
            var hub in new[] { typeof(GameEvents), typeof(TutorialEvents), typeof(UIButtonEvent) }
        )
        {
            foreach (var field in hub.GetFields(BindingFlags.Public | BindingFlags.Static))
                field.SetValue(null, null);
        }
    }
}
