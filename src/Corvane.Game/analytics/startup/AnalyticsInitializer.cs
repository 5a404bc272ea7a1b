using System.Collections;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The first link of the start-up: waits a frame, starts the analytics service, logs the install funnel event once the
/// user id is known, then hands over to the configuration. A failed service skips straight to the built-in
/// configuration, so the boot never hangs on it.
/// </summary>
public class AnalyticsInitializer : Component
{
    /// <summary>The scene's configuration component.</summary>
    public required RemoteConfig _remoteConfig;

    /// <summary>Whether the configuration is fetched from the service.</summary>
    public bool _enableRemoteSync = true;

    private AnalyticsSdk? _sdk;

    protected override void OnCreate() => Entity.KeepAcrossScenes();

    protected override void OnFirstFrame() => StartRoutine(Startup());

    protected override void OnDestroyed()
    {
        if (_sdk is null)
            return;
        _sdk.OnAnalyticsInitialized -= OnAnalyticsInitialized;
        _sdk.OnAnalyticsReady -= OnAnalyticsReady;
        _sdk.OnAnalyticsUserIdReady -= OnAnalyticsUserIdReady;
        _sdk.OnInitializeFailed -= OnInitializeFailed;
        _remoteConfig.OnEndLoad -= OnRemoreConfigEndLoad;
    }

    private IEnumerator Startup()
    {
        _sdk = AnalyticsSdk.Instance;
        if (_sdk is null)
        {
            Log.Warning(
                "No analytics service component is in the scene; the configuration starts without it."
            );
            yield return null;
            OnInitializeFailed();
            yield break;
        }

        _sdk.OnAnalyticsInitialized += OnAnalyticsInitialized;
        _sdk.OnAnalyticsReady += OnAnalyticsReady;
        _sdk.OnAnalyticsUserIdReady += OnAnalyticsUserIdReady;
        _sdk.OnInitializeFailed += OnInitializeFailed;
        yield return null;
        Initialize();
    }

    /// <summary>Starts the service unless it is already up.</summary>
    protected virtual void Initialize()
    {
        if (_sdk is { Initialized: false })
            _sdk.Initialize();
    }

    /// <summary>The service failed: configuration ends at once with its built-in values.</summary>
    protected virtual void OnInitializeFailed() => _remoteConfig.EndLoad(false);

    /// <summary>Nothing to do when the service is ready.</summary>
    protected virtual void OnAnalyticsReady() { }

    /// <summary>The user id is known: the install event, then the configuration.</summary>
    protected virtual void OnAnalyticsUserIdReady()
    {
        AnalyticFTUE.NewUserInstall();
        RemoteConfig.SetEnableRemoteSync(_enableRemoteSync);
        _remoteConfig.OnEndLoad += OnRemoreConfigEndLoad;
        if (!_remoteConfig.AutoInitialization && !_remoteConfig.Initialized)
            _remoteConfig.Initialize();
        _remoteConfig.LoadRemoteConfig();
    }

    /// <summary>Nothing to do when the check succeeded.</summary>
    protected virtual void OnAnalyticsInitialized(AnalyticsSdk sdk) { }

    /// <summary>Nothing to do when the configuration has loaded.</summary>
    protected virtual void OnRemoreConfigEndLoad() { }
}
