using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Where customers choose their own row at the desk: once the building that opens the second row stands, points once
/// at where its customers are welcomed.
/// </summary>
public sealed class TakeReceipt2Tut : Component
{
    private bool _listening;

    /// <summary>The building whose first level opens the second row.</summary>
    public required BuildingScript _requireBuilding { get; init; }

    /// <summary>Where the second row's customers are welcomed.</summary>
    public required Transform _target { get; init; }

    protected override void OnCreate()
    {
        if (
            _requireBuilding.Level > 0
            || !RemoteConfig.Current.TutorialConfigData.EnableTutTakeReceipt2
            || RemoteConfig.Current.CustomerFlowAction == 0
        )
        {
            World.Destroy(this);
            return;
        }

        _requireBuilding.onModelCompleted += OnModelCompleted;
        _listening = true;
    }

    protected override void OnFirstFrame()
    {
        if (_requireBuilding.Level > 0)
            World.Destroy(this);
    }

    protected override void OnDestroyed()
    {
        if (_listening)
            _requireBuilding.onModelCompleted -= OnModelCompleted;
        _listening = false;
    }

    private void OnModelCompleted(UpgradableScript building)
    {
        if (building.Level != 1)
            return;
        GameEvents.callLineArrowFocusPosition.Raise(
            new LineArrowPosition(_target.Position, BubbleTutorialText.PrepareTheBill, false)
        );
        World.Destroy(this);
    }
}
