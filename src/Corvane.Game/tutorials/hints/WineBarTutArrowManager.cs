using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// Guides the first wine round: once a warehouse stands beside the wine bar, the camera shows the wine to pick up and
/// the line points there, then at the bar to fill, until a stand is refilled or a worker takes the round over.
/// </summary>
public sealed class WineBarTutArrowManager : Component
{
    /// <summary>Stored once the wine round is done.</summary>
    public const string Key = "KEY_TUT_WAREHOUSE_WINE";

    private readonly SupplyHints _hints = new(
        BubbleTutorialText.PickUpWine,
        BubbleTutorialText.FillTheWine
    );
    private bool _waiting;
    private bool _listening;

    /// <summary>Which phase shows: 0 nothing yet, 1 both wine hints queued, 2 carrying wine.</summary>
    public int State => _hints.State;

    protected override void OnCreate()
    {
        if (Prefs.HasKey(Key) || !RemoteConfig.Current.TutorialConfigData.EnableTutWineBar)
        {
            World.Destroy(this);
            return;
        }

        TutorialEvents.onCompleteWarehouse += OnCompleteWarehouse;
        TutorialEvents.onFillPaper += Finish;
        GameEvents.onMCCarryWineUpdated += OnCarryUpdated;
        GameEvents.onWorkerCountUpdated += Finish;
        _listening = true;
    }

    protected override void OnDestroyed()
    {
        if (!_listening)
            return;
        TutorialEvents.onCompleteWarehouse -= OnCompleteWarehouse;
        TutorialEvents.onFillPaper -= Finish;
        GameEvents.onMCCarryWineUpdated -= OnCarryUpdated;
        GameEvents.onWorkerCountUpdated -= Finish;
    }

    protected override void OnUpdate()
    {
        if (!_waiting || !SupplyHints.Ready || SupplyHints.HandsFull)
            return;
        _waiting = false;
        Show();
    }

    private void OnCompleteWarehouse(WarehouseObject warehouse)
    {
        if (Prefs.HasKey(Key))
            return;
        if (GlobalValues.restrooms.Count > 0 && !SupplyHints.HandsFull)
            Show();
        else
            _waiting = true;
    }

    private void Show()
    {
        if (!SupplyHints.Ready)
            return;
        GameEvents.callCameraFocus.Raise(
            SupplyHints.PickPoint(GlobalValues.warehouses[0]).Position,
            static () => { }
        );
        _hints.Show();
    }

    private void OnCarryUpdated(int count)
    {
        if (GlobalValues.warehouses.Count == 0 || Prefs.HasKey(Key))
            return;
        _hints.Follow(count);
    }

    private void Finish()
    {
        _hints.DropAll();
        Prefs.SetInt(Key, 1);
        World.Destroy(this);
    }
}
