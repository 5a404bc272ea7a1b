using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane;

/// <summary>
/// A dirty seat's cleaning zone. Cleaners (the player or staff) add progress while they work on it; when done, the
/// seats it lists are free again and the zone closes. A zone that every cleaner leaves loses its progress.
/// </summary>
public sealed class CleaningTrigger : Component, ICleaningTarget, ITutorialArrowTarget
{
    /// <summary>A full circle of the progress arc, in degrees.</summary>
    public const float FullArc = 360f;

    private Action? _tutorialCallback;
    private ServingObjective? _objective;
    private Material? _loadingSpriteMaterial;
    private int _cleanerCount;
    private float _currentProgress;

    /// <summary>The seat objects this zone frees when cleaned: its own seat only.</summary>
    public required IReadOnlyList<Entity> Seats { get; init; }

    /// <summary>The progress arc's material, of which the zone takes its own copy; none draws nothing.</summary>
    public Material? LoadingSpriteMaterial { get; init; }

    /// <summary>Redraws the arc for an angle in degrees.</summary>
    public Action<float>? DrawArc { get; init; }

    /// <summary>The arc's angle in degrees (0 to 360).</summary>
    public float Arc { get; private set; }

    /// <summary>Characters cleaning here now; never below 0. Setting 0 or less drops the progress.</summary>
    public int CleanerCount
    {
        get => _cleanerCount;
        set
        {
            _cleanerCount = Math.Max(value, 0);
            if (value <= 0)
                ResetProgress();
        }
    }

    /// <summary>Progress of the clean, 0 to 1.</summary>
    public float CurrentProgress => _currentProgress;

    /// <inheritdoc/>
    public float Progress => _currentProgress;

    /// <summary>Adds a tutorial listener, told when a clean is done.</summary>
    public void AddTutorialListener(Action callback) => _tutorialCallback += callback;

    /// <summary>Removes a tutorial listener.</summary>
    public void RemoveTutorialListener(Action callback) => _tutorialCallback -= callback;

    /// <summary>Adds progress (clamped to 0..1) and turns the arc with it.</summary>
    public void UpdateProgression(float amount)
    {
        _currentProgress = Math.Clamp(_currentProgress + amount, 0f, 1f);
        SetArc(_currentProgress * FullArc);
    }

    /// <summary>
    /// Finishes the clean once: frees the seats, closes the zone and releases the cleaners' jobs. A closed zone is
    /// left alone, so two cleaners finishing together finish it once.
    /// </summary>
    public void Done()
    {
        if (!Entity.ActiveSelf)
            return;
        CleanerCount = 0;
        GameEvents.onAllTableDirty.Raise(false);
        _tutorialCallback?.Invoke();
        foreach (var seat in Seats)
        {
            if (seat.IsAlive())
                seat.SetActive(true);
        }

        Entity.SetActive(false);
        _objective?.Done();
    }

    protected override void OnCreate()
    {
        _objective = Get<ServingObjective>();
        _loadingSpriteMaterial = LoadingSpriteMaterial?.Copy();
    }

    protected override void OnEnabled() => ResetProgress();

    private void ResetProgress()
    {
        _currentProgress = 0f;
        SetArc(0f);
    }

    private void SetArc(float degrees)
    {
        Arc = degrees;
        _loadingSpriteMaterial?.SetFloat(ShaderProperty.ArcName, degrees);
        DrawArc?.Invoke(degrees);
    }
}
