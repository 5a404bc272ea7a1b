using Corvane.Engine.Animation;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// A hired receptionist behind the desk: it runs a timed receipt for the head of its row and reports completion. A
/// stopped receptionist ignores requests; the desk stops it while no seat is free and while the player serves.
/// </summary>
public sealed class ReceiptionistObject : Component
{
    /// <summary>Runs when a receipt completes; the desk sets it to serve the head of the receptionist's row.</summary>
    public Action? onCompleted;

    private bool _isStopped;
    private StaffStatsConfig _staffStatsData = new();
    private int _level;
    private int _modelIndex;

    /// <summary>The character's animator, if any.</summary>
    public Animator? Animator { get; init; }

    /// <summary>The receipt ring.</summary>
    public required ActionTimerScript ActionTimer { get; init; }

    /// <summary>The character's look holder, if any.</summary>
    public CharacterBaseSkin? CharacterBaseSkin { get; init; }

    /// <summary>Index into the stats table.</summary>
    public int Level => _level;

    /// <summary>The chosen model option; option 1 uses the paid stats.</summary>
    public int ModelIndex => _modelIndex;

    /// <summary>A stopped receptionist starts no receipt; stopping also stops a running ring.</summary>
    public bool IsStopped
    {
        get => _isStopped;
        set
        {
            _isStopped = value;
            if (value)
                ActionTimer.StopAction();
        }
    }

    /// <summary>Starts the receipt ring from 0 with its progress shown, unless stopped.</summary>
    public void Receipt()
    {
        if (_isStopped)
            return;
        ActionTimer.StartAction(true);
    }

    /// <summary>Ring duration from the stats row; animation speed from the clockwork bonus.</summary>
    public void ResetSpeed()
    {
        var rows = _staffStatsData.Stats;
        if (rows.Length > 0)
        {
            var row = rows[Math.Clamp(_level, 0, rows.Length - 1)];
            ActionTimer.Duration = row.StatBonus(_modelIndex == 1).ActionTime;
        }

        if (Animator is not null)
            Animator.PlaybackSpeed = 1 + GlobalValues.npcBonusWorkSpeed;
    }

    /// <summary>A level bought for this receptionist: new model option and stats, one row up past the first.</summary>
    public void OnUpgradeComplete(StaffStatsConfig stats, int modelIndex)
    {
        _modelIndex = modelIndex;
        if (_level > 0)
            _level++;
        _staffStatsData = stats;
        ResetSpeed();
    }

    /// <summary>Takes a saved level (1 and above) and the stats table.</summary>
    public void LoadDataStats(StaffStatsConfig stats, int level)
    {
        _level = Math.Max(level - 1, 0);
        _staffStatsData = stats;
        ResetSpeed();
    }

    /// <summary>Stops the receptionist and its ring.</summary>
    public void Stop() => IsStopped = true;

    /// <summary>Wears a look.</summary>
    public void LoadMesh(int look) => CharacterBaseSkin?.OnLoad(look);

    protected override void OnCreate()
    {
        GameEvents.onClockworkBoosterActive += OnClockwork;
        // Wired at creation: the desk may ask for a receipt before this receptionist's first frame.
        ActionTimer.actionType = ActionType.Receipt;
        ActionTimer.onCompleted = () => onCompleted?.Invoke();
    }

    protected override void OnFirstFrame() => ResetSpeed();

    protected override void OnDestroyed() => GameEvents.onClockworkBoosterActive -= OnClockwork;

    private void OnClockwork(BoosterData booster, float duration) => ResetSpeed();
}
