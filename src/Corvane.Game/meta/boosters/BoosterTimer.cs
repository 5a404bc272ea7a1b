using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// One running timed booster under the player: it counts its record down while the restaurant runs, takes the record
/// out of the manager's list and goes when the time is up, and undoes its effect whenever it is disabled (its end, or
/// the end of the scene, when the record stays in the list with its seconds left).
/// </summary>
public abstract class BoosterTimer : Component
{
    private BoosterData _boosterData = new();
    private float _duration;
    private bool _initialized;
    private bool _applied;

    /// <summary>The record counted down; the same object sits in the manager's list.</summary>
    public BoosterData BoosterData
    {
        get => _boosterData;
        set => _boosterData = value;
    }

    /// <summary>The full duration in seconds, announced with the record.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = value;
    }

    /// <summary>The vehicle kind of a speed booster; 0 for the others.</summary>
    public int SubTypeId => _boosterData.subTypeId;

    /// <summary>True while the timer counts.</summary>
    public bool Counting => _initialized;

    /// <summary>The kind this timer runs.</summary>
    public abstract SupplyDropType Kind { get; }

    /// <summary>Starts a freshly claimed booster: adds its record to the manager's list, sets the time and applies.</summary>
    public virtual void Init(int subTypeId)
    {
        _boosterData.BoosterType = Kind;
        BoosterManager.Instance?.BoosterSaveData.BoosterDatas.Add(_boosterData);
        _duration = BoosterManager.DurationOf(Kind);
        _initialized = true;
        _boosterData.subTypeId = subTypeId;
        _boosterData.CurrentTimer = _duration;
        Apply();
    }

    /// <summary>Resumes a restored record: it keeps its seconds left and is stamped again.</summary>
    public void LoadData(BoosterData data)
    {
        _boosterData = data;
        _initialized = true;
        Apply();
    }

    /// <summary>Ends the booster at the next frame.</summary>
    public void Finish() => _boosterData.CurrentTimer = 0f;

    /// <summary>Applies the kind's bonus and announces it; the base stamps the record's start.</summary>
    public virtual void ApplyEffect() => _boosterData.TicksAtClaim = Utils.GetNow();

    /// <summary>Takes the kind's bonus back and announces the end.</summary>
    public virtual void RemoveEffect() { }

    protected override void OnUpdate()
    {
        if (!_initialized)
            return;
        _boosterData.CurrentTimer -= GameTime.Delta;
        if (_boosterData.CurrentTimer > 0f)
            return;
        _initialized = false;
        BoosterManager.Instance?.BoosterSaveData.BoosterDatas.Remove(_boosterData);
        World.Destroy(Entity);
    }

    protected override void OnDisabled()
    {
        if (!_applied)
            return;
        _applied = false;
        RemoveEffect();
    }

    private void Apply()
    {
        _applied = true;
        ApplyEffect();
    }
}
