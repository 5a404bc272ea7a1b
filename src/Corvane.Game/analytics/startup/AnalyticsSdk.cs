using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// Brings the analytics service up: checks that it can run, owns the status that the analytics door waits for, and
/// obtains the pseudo user id saved under <see cref="PseudoIdKey"/>. The first instance is the one; later ones remove
/// their object.
/// </summary>
public sealed class AnalyticsSdk : Component
{
    /// <summary>The preference key of the pseudo user id.</summary>
    public const string PseudoIdKey = "PSEUDO_ID_USER";

    private sealed class State
    {
        public AnalyticsSdk? Instance;
        public AnalyticsStatus Status = AnalyticsStatus.None;
    }

    private static readonly WorldScoped<State> s_state = new(() => new State());

    /// <summary>Start by itself on the first frame; off unless the scene says so.</summary>
    public bool _autoInitialization;

    /// <summary>The first instance created in this life.</summary>
    public static AnalyticsSdk? Instance => s_state.Value.Instance.OrNone();

    /// <summary>The service's state; only <see cref="AnalyticsStatus.Ready"/> lets events out.</summary>
    public static AnalyticsStatus Status
    {
        get => s_state.Value.Status;
        private set => s_state.Value.Status = value;
    }

    /// <summary>Set when the service became ready.</summary>
    public bool Initialized { get; private set; }

    /// <summary>Whether it starts by itself.</summary>
    public bool AutoInitialization => _autoInitialization;

    /// <summary>The check succeeded; raised before the status becomes ready.</summary>
    public event Action<AnalyticsSdk>? OnAnalyticsInitialized;

    /// <summary>Raised right after the status became ready.</summary>
    public event Action? OnAnalyticsReady;

    /// <summary>Raised once the pseudo user id is saved.</summary>
    public event Action? OnAnalyticsUserIdReady;

    /// <summary>Raised when the check failed.</summary>
    public event Action? OnInitializeFailed;

    protected override void OnCreate()
    {
        var state = s_state.Value;
        if (state.Instance.IsAlive())
        {
            World.Destroy(Entity);
            return;
        }

        state.Instance = this;
    }

    protected override void OnFirstFrame()
    {
        if (Instance != this || !_autoInitialization)
            return;
        if (Status != AnalyticsStatus.None && Initialized)
            return;
        Initialize();
    }

    /// <summary>Starts the service check; the answer comes on a later frame.</summary>
    public void Initialize()
    {
        Status = AnalyticsStatus.Init;
        var service = GameServices.Current?.Analytics;
        if (service is null)
        {
            Fail();
            return;
        }

        try
        {
            service.CheckAvailability(OnChecked);
        }
        catch (Exception ex)
        {
            Log.Warning($"The analytics service could not be checked: {ex.Message}");
            Fail();
        }
    }

    private void OnChecked(bool available)
    {
        if (!available)
        {
            Fail();
            return;
        }

        try
        {
            OnAnalyticsInitialized?.Invoke(this);
            Status = AnalyticsStatus.Ready;
            Initialized = true;
            OnAnalyticsReady?.Invoke();
        }
        catch (Exception ex)
        {
            Log.Warning($"Starting analytics failed: {ex.Message}");
            Fail();
            return;
        }

        GetUserId();
    }

    private void Fail()
    {
        Status = AnalyticsStatus.Failed;
        OnInitializeFailed?.Invoke();
    }

    private void GetUserId()
    {
        if (Prefs.HasKey(PseudoIdKey))
        {
            OnAnalyticsUserIdReady?.Invoke();
            return;
        }

        var services = GameServices.Current;
        if (services is null)
        {
            StoreId(null);
            return;
        }

        services.Analytics.RequestInstanceId(StoreId);
    }

    private void StoreId(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            id = GameServices.Current?.Device.DeviceId ?? "";
            Log.Warning("Can not get analytics pseudo ID.");
        }

        Prefs.SetString(PseudoIdKey, id);
        OnAnalyticsUserIdReady?.Invoke();
    }
}
