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

    private const int HintsQueued = 1;
    private const int Carrying = 2;

    private readonly SupplyHints _hints = new(
        BubbleTutorialText.PickUpWine,
        BubbleTutorialText.FillTheWine
    );
    private bool _waiting;
    private bool _listening;
    private int _state;

    /// <summary>Which phase shows: 0 nothing yet, 1 both wine hints queued, 2 carrying wine.</summary>
    public int State => _state;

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
        if (!_waiting || !SupplyHints.Ready || HandsFull())
            return;
        _waiting = false;
        Show();
    }

    private void OnCompleteWarehouse(WarehouseObject warehouse)
    {
        if (Prefs.HasKey(Key))
            return;
        if (GlobalValues.restrooms.Count > 0 && !HandsFull())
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
        _state = HintsQueued;
        _hints.Queue();
    }

    private void OnCarryUpdated(int count)
    {
        if (GlobalValues.warehouses.Count == 0 || Prefs.HasKey(Key))
            return;
        if (count > 0 && _state != Carrying)
        {
            _state = Carrying;
            _hints.DropPickUp();
        }
        else if (count == 0 && _state != HintsQueued)
        {
            _state = HintsQueued;
            _hints.DropAll();
            _hints.Queue();
        }
    }

    private void Finish()
    {
        _hints.DropAll();
        Prefs.SetInt(Key, 1);
        World.Destroy(this);
    }

    private static bool HandsFull() =>
        GameController.Instance?.MainCharacter.MCCarrierScript is MCCarrierScript carrier
        && (carrier.ItemCount > 0 || carrier.WineCount > 0 || carrier.PaperContainer.ItemCount > 0);
}
