using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The two hints of a supply round, queued on the guide line: pick up at the first warehouse, then fill the first
/// restroom-kind building; while the player carries the supply, only the fill hint. Shared by the restroom's paper and
/// the wine bar's wine.
/// </summary>
public sealed class SupplyHints(string pickUpText, string fillText)
{
    /// <summary>No hint shown yet.</summary>
    public const int NothingShown = 0;

    /// <summary>Both hints queued.</summary>
    public const int HintsQueued = 1;

    /// <summary>The player carries the supply: the fill hint leads.</summary>
    public const int Carrying = 2;

    private Transform? _pickUp;
    private Transform? _fill;

    /// <summary>Whether both registries hold a building the hints can point at.</summary>
    public static bool Ready =>
        GlobalValues.warehouses.Count > 0 && GlobalValues.restrooms.Count > 0;

    /// <summary>Which phase shows: <see cref="NothingShown"/>, <see cref="HintsQueued"/> or <see cref="Carrying"/>.</summary>
    public int State { get; private set; }

    /// <summary>Whether the player's hands hold anything: the round waits until they are free.</summary>
    public static bool HandsFull =>
        GameController.Instance?.MainCharacter.MCCarrierScript is MCCarrierScript carrier
        && (carrier.ItemCount > 0 || carrier.WineCount > 0 || carrier.PaperContainer.ItemCount > 0);

    /// <summary>Where the pick-up hint points: where the store's items are taken.</summary>
    public static Transform PickPoint(WarehouseObject warehouse) => warehouse.PickPoint;

    /// <summary>Where the fill hint points: the building's tutorial point, else the building.</summary>
    public static Transform FillPoint(RestroomObject restroom) =>
        restroom.TutorialPoint is { } point && point.Entity.IsAlive() ? point : restroom.Transform;

    /// <summary>Starts the round: both hints queued.</summary>
    public void Show()
    {
        State = HintsQueued;
        Queue();
    }

    /// <summary>
    /// Follows the supply in the player's hands: once picked up only the fill hint stays; put down, both come back.
    /// </summary>
    public void Follow(int carried)
    {
        if (carried > 0 && State != Carrying)
        {
            State = Carrying;
            DropPickUp();
        }
        else if (carried == 0 && State != HintsQueued)
        {
            State = HintsQueued;
            DropAll();
            Queue();
        }
    }

    /// <summary>Queues the pick-up hint, then the fill hint, in place of any this round queued before.</summary>
    private void Queue()
    {
        if (!Ready)
            return;
        // A second set left queued would stand on the guide line for good and hide every later hint.
        DropAll();
        _pickUp = PickPoint(GlobalValues.warehouses[0]);
        _fill = FillPoint(GlobalValues.restrooms[0]);
        GameEvents.callLineArrowFocus.Raise(
            new LineArrowTarget(_pickUp, Vector3.Zero, pickUpText, false)
        );
        GameEvents.callLineArrowFocus.Raise(
            new LineArrowTarget(_fill, Vector3.Zero, fillText, false)
        );
    }

    /// <summary>Drops the pick-up hint; the fill hint leads.</summary>
    public void DropPickUp()
    {
        if (_pickUp is { } pickUp)
            GameEvents.removeLineArrowFocus.Raise(pickUp);
        _pickUp = null;
    }

    /// <summary>Drops both hints.</summary>
    public void DropAll()
    {
        DropPickUp();
        if (_fill is { } fill)
            GameEvents.removeLineArrowFocus.Raise(fill);
        _fill = null;
    }
}
