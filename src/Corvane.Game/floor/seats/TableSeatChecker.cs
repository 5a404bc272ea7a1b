using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Keeps a free seat ready for the next customer: looks at one table per frame and, when no table has a free seat,
/// at one VIP room, and publishes the result in <see cref="GlobalValues.availableTable"/>,
/// <see cref="GlobalValues.availableSeat"/> and <see cref="GlobalValues.hasTableSeat"/>.
/// </summary>
public sealed class TableSeatChecker : Component
{
    private const int LoadSignals = 2;

    private int _indexTable;
    private int _indexTableVip;
    private int _customersLoaded;

    /// <summary>
    /// True when the published table still offers a seat now. Two guests served in the same frame share one published
    /// seat; the desk asks this before serving, so that the second waits instead of setting off without a seat.
    /// </summary>
    public static bool PublishedSeatIsFree() =>
        GlobalValues.hasTableSeat
        && GlobalValues.availableTable.IsAlive()
        && GlobalValues.availableTable.GetAvailableSeat() is not null;

    protected override void OnCreate()
    {
        GameEvents.onAllCustomersLoaded += OnAllCustomersLoaded;
        GameEvents.onAllCustomerVipsLoaded += OnAllCustomersLoaded;
    }

    protected override void OnDestroyed()
    {
        GameEvents.onAllCustomersLoaded -= OnAllCustomersLoaded;
        GameEvents.onAllCustomerVipsLoaded -= OnAllCustomersLoaded;
    }

    protected override void OnUpdate()
    {
        var previous = GlobalValues.hasTableSeat;
        if (GlobalValues.availableSeat is not null && !StillOffered())
        {
            GlobalValues.availableSeat = null;
            GlobalValues.hasTableSeat = false;
        }

        if (GlobalValues.availableSeat is null)
            CheckTableNormal();
        if (GlobalValues.availableSeat is null)
            CheckTableVip();
        GlobalValues.hasTableSeat = GlobalValues.availableSeat is not null;
        if (GlobalValues.hasTableSeat != previous)
            GameEvents.OnAvailableSeat?.Invoke(GlobalValues.hasTableSeat);
    }

    private static bool StillOffered() =>
        GlobalValues.availableSeat.IsAlive()
        && GlobalValues.availableSeat.ActiveInHierarchy
        && GlobalValues.availableTable.IsAlive()
        && GlobalValues.availableTable.SeatAcceptable;

    private void CheckTableNormal() => _indexTable = Check(GlobalValues.tables, _indexTable);

    private void CheckTableVip() => _indexTableVip = Check(GlobalValues.roomVips, _indexTableVip);

    /// <summary>Looks at one building of a registry; a found seat leaves the index where it is.</summary>
    private static int Check<T>(List<T> registry, int index)
        where T : TableObject
    {
        if (index < registry.Count)
            GlobalValues.availableTable = registry[index];
        var table = GlobalValues.availableTable.OrNone();
        GlobalValues.availableSeat = table?.GetAvailableSeat();
        if (GlobalValues.availableSeat is not null)
            return index;
        GlobalValues.availableTable = null;
        index++;
        return index >= registry.Count ? 0 : index;
    }

    private void OnAllCustomersLoaded()
    {
        _customersLoaded++;
        if (_customersLoaded == LoadSignals && !GlobalValues.hasTableSeat)
            GameEvents.OnAvailableSeat?.Invoke(false);
    }
}
