/*
 * Schedules new VIP guests around one deadline, _nextTimeSpawn, which events set through
 * UpdateNextTimeSpawn and OnUpdate polls. A new guest goes through the asset loader to
 * OnCustomerCreated, then Place and Init; a saved one goes through Restore, then Place and
 * LoadSaveData. The restore starts once, after tables and buildings have both reported ready, and
 * _loadingData keeps new guests back while it runs. Both paths store the number of VIP records,
 * and the presence of that key decides whether a later start runs Restore at all.
 */
using System.Collections;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// Brings VIP guests into a restaurant, once its unlocking building has reached its level: a VIP comes
/// <see cref="CustomerVipConfig.Interval"/> seconds after the previous one left or after any building is completed,
/// when the reception can queue it. It also arms the restaurant's first special order, restores the VIPs that were
/// on the floor when the game was left, and points the camera at the VIP rooms on request. One per restaurant, also
/// where no VIP ever comes: the others wait for its "all loaded" signal.
/// </summary>
public sealed class CustomerVipSpawner : Component
{
    private float _nextTimeSpawn = float.MaxValue;
    private string _vipCountKey = "";
    /// <summary>
    /// Keeps OnUpdate from creating guests. OnCreate sets it early when RoomVipCount is above zero,
    /// and it is cleared just before onAllCustomerVipsLoaded is raised.
    /// </summary>
    private bool _loadingData;
    /// <summary>
    /// Only goes from false to true. Until then UpdateNextTimeSpawn does nothing, so the deadline
    /// stays at the largest float and OnUpdate never passes it.
    /// </summary>
    private bool _isSpawn;
    private bool _tablesReady;
    private bool _buildingsReady;
    private bool _restoreStarted;

    /// <summary>The restaurant's groups of VIP rooms.</summary>
    public RoomVipRegion[] RoomRegions { get; init; } = [];

    /// <summary>VIP and special-order settings of the restaurant.</summary>
    public SpecialConfigMap SpecialConfigMap { get; init; } = new();

    /// <summary>Earliest engine time of the next VIP; the largest float while none is scheduled.</summary>
    public float NextTimeSpawn => _nextTimeSpawn;

    /// <summary>True once VIPs are unlocked.</summary>
    public bool IsSpawn => _isSpawn;

    protected override void OnCreate()
    {
        // A special-order timer left by another restaurant must not give special orders here.
        GlobalValues.nextTimeSpecialOrder = float.MaxValue;
        _loadingData = GamePrefs.RoomVipCount > 0;
        _vipCountKey = CustomerVipObject.VipCountKey();
        // GameEvents is static and outlives this component, so each subscription made here needs
        // its counterpart in OnDestroyed.
        GameEvents.onCustomerVipExit += OnCustomerVipExit;
        GameEvents.onAllTablesReady += OnAllTablesReady;
        GameEvents.onAllBuildingsReady += OnAllBuildingsReady;
        GameEvents.focusAllVip += FocusVipCustomer;
        GameEvents.OnBuildingComplete += OnBuildingCompleted;
        if (SpecialConfigMap.StartSpawner?.building is { } spawner)
            spawner.onUpgradeCompleted += OnBuildingSpawner;
        if (SpecialConfigMap.StartSpecialOrder?.building is { } special)
            special.onUpgradeCompleted += OnBuildingSpecial;
    }

    protected override void OnDestroyed()
    {
        GameEvents.onCustomerVipExit -= OnCustomerVipExit;
        GameEvents.onAllTablesReady -= OnAllTablesReady;
        GameEvents.onAllBuildingsReady -= OnAllBuildingsReady;
        GameEvents.focusAllVip -= FocusVipCustomer;
        GameEvents.OnBuildingComplete -= OnBuildingCompleted;
        if (SpecialConfigMap.StartSpawner?.building is { } spawner)
            spawner.onUpgradeCompleted -= OnBuildingSpawner;
        if (SpecialConfigMap.StartSpecialOrder?.building is { } special)
            special.onUpgradeCompleted -= OnBuildingSpecial;
    }

    protected override void OnFirstFrame()
    {
        // Covers levels reached before this session, hence "at least"; the upgrade handlers react
        // only to the upgrade that lands exactly on the level.
        if (SpecialConfigMap.StartSpawner is { } start && start.building.Level >= start.level)
            _isSpawn = true;
        if (
            SpecialConfigMap.HaveSpecialOrder
            && SpecialConfigMap.StartSpecialOrder is { } special
            && special.building.Level >= special.level
        )
            GlobalValues.nextTimeSpecialOrder =
                GameTime.Time + RemoteConfig.Current.CustomerVipConfig.SpecialIntervalFirst;
    }

    protected override void OnUpdate()
    {
        // Neither this return nor a full reception changes the deadline, so an overdue guest is
        // tried again each frame and comes once both allow it.
        if (GlobalValues.IsBenefactorSeat)
            return;
        if (GameTime.Time <= _nextTimeSpawn || _loadingData)
            return;
        if (ReceptionManager.Instance is not { CanAddCustommer: true })
            return;
        // Cleared before the load, whose callback may come frames later; otherwise the next frame
        // would request a second guest. With an empty key it stays cleared until the next exit or
        // completed building.
        _nextTimeSpawn = float.MaxValue;
        var key = GlobalValues.characterSet.CustomerVip;
        if (string.IsNullOrEmpty(key))
            return;
        AssetLoader.Instantiate(key, null, OnCustomerCreated, this);
    }

    private void OnCustomerCreated(Entity? instance)
    {
        if (instance?.Get<CustomerVipObject>() is not { } vip || !Entity.IsAlive())
            return;
        // Must come before Init, which already advances the visit and may need the home position
        // and special-order settings.
        Place(vip);
        vip.Init();
        // Init has added the guest's record by now, so the stored count includes it.
        if (RestoreContainer.Instance is { } container)
            Prefs.SetInt(_vipCountKey, container.CurrentRestoreData.VIPSavingData.Count);
    }

    private void Place(CustomerVipObject vip)
    {
        vip.EatScript.SpecialConfigMap = SpecialConfigMap;
        vip.HomePosition = Transform.LocalPosition;
        vip.WarpPosition(Transform.LocalPosition);
    }

    /// <summary>
    /// Restarts the countdown instead of keeping an earlier deadline: with an interval of 60, a
    /// guest due at 160 is moved to 210 by a building completed at 150.
    /// </summary>
    private void UpdateNextTimeSpawn()
    {
        if (_isSpawn)
            _nextTimeSpawn = GameTime.Time + RemoteConfig.Current.CustomerVipConfig.Interval;
    }

    private void OnCustomerVipExit(CustomerVipObject vip)
    {
        // A restored guest that gives up its visit also ends here through Pool. The deadline is
        // then set during the restore, but _loadingData still holds the next guest back.
        UpdateNextTimeSpawn();
        GlobalValues.vipCustomers.Remove(vip);
    }

    private void OnBuildingCompleted(BuildingType type) => UpdateNextTimeSpawn();

    private void OnBuildingSpawner(UpgradableScript building)
    {
        // Sets the flag only; the deadline comes from the next call of UpdateNextTimeSpawn.
        if (SpecialConfigMap.StartSpawner is { } start && building.Level == start.level)
            _isSpawn = true;
    }

    private void OnBuildingSpecial(UpgradableScript building)
    {
        // The exact level matters: with "at least", each later upgrade would restart the
        // special-order timer.
        if (
            !SpecialConfigMap.HaveSpecialOrder
            || SpecialConfigMap.StartSpecialOrder is not { } special
            || building.Level != special.level
        )
            return;
        UpdateNextTimeSpawn();
        GlobalValues.nextTimeSpecialOrder =
            GameTime.Time + RemoteConfig.Current.CustomerVipConfig.SpecialIntervalFirst;
    }

    private void OnAllTablesReady()
    {
        _tablesReady = true;
        TryStartRestore();
    }

    private void OnAllBuildingsReady()
    {
        _buildingsReady = true;
        TryStartRestore();
    }

    // VIP rooms may register after the tables: the restore waits for both signals.
    private void TryStartRestore()
    {
        if (_restoreStarted || !_tablesReady || !_buildingsReady)
            return;
        _restoreStarted = true;
        // Tests only that the key exists. A stored count of 0 still runs Restore, which then finds
        // nothing and raises the loaded signal all the same.
        if (Prefs.HasKey(_vipCountKey) && RestoreContainer.Instance is { } container)
        {
            container.Init();
            StartRoutine(Restore(container));
            return;
        }

        _loadingData = false;
        GameEvents.onAllCustomerVipsLoaded.Raise();
        if (GlobalValues.roomVips.Count > 0)
            UpdateNextTimeSpawn();
    }

    private IEnumerator Restore(RestoreContainer container)
    {
        _loadingData = true;
        yield return null;
        // Dishes of the active kitchens. Foods are a list because Merge draws a replacement by
        // index; drinks are only looked up.
        var drinks = new HashSet<SubItemType>();
        var foods = new List<SubItemType>();
        foreach (var kitchen in GlobalValues.kitchens)
        {
            if (!kitchen.IsAlive() || !kitchen.Entity.ActiveInHierarchy)
                continue;
            if (kitchen.ItemType == ItemType.Drink)
                drinks.Add(kitchen.SubItemType);
            else
                foods.Add(kitchen.SubItemType);
        }

        var records = container.CurrentRestoreData.VIPSavingData;
        var dropped = new List<VIPCustomerObjectSavingData>();
        var kept = new List<VIPCustomerObjectSavingData>();
        var hasSpecial = false;
        var desk = ReceptionManager.Instance;
        // This pass only sorts records into kept and dropped; the saved list is changed after it.
        foreach (var record in records.ToList())
        {
            if (record is null || record.CurrentAction == ActionType.None)
            {
                dropped.Add(record!);
                continue;
            }

            if (record.CurrentAction == ActionType.Pay && desk is not { CanAddCustommer: true })
            {
                dropped.Add(record);
                continue;
            }

            // Merge needs at least one food to draw from; without any, the branch below discards
            // the order and sends the guest back to the desk.
            if (record.Orders is not null && foods.Count > 0)
            {
                // Every line served means nothing is left to eat. All is also true for an empty
                // list, so a record with no lines is dropped too.
                if (record.Orders.All(o => o is null || o.current == o.required))
                {
                    dropped.Add(record);
                    continue;
                }

                if (record.IsSpecial)
                {
                    // The limit itself counts as expired: an order taken at second 1000 with a
                    // duration of 300 is dropped from second 1300 on.
                    var expired =
                        Utils.GetSecondsTotal()
                        >= record.OrderTime
                            + RemoteConfig.Current.CustomerVipConfig.SpecialDuration;
                    if (hasSpecial || expired)
                    {
                        dropped.Add(record);
                        continue;
                    }

                    hasSpecial = true;
                }

                record.Orders = Merge(record.Orders, foods, drinks);
            }
            else if (record.Orders is not null)
            {
                record.Orders = null;
                record.CurrentAction = ActionType.Pay;
            }

            // Asked again because the branch above may just have turned the step into Pay.
            if (record.CurrentAction == ActionType.Pay && desk is not { CanAddCustommer: true })
            {
                dropped.Add(record);
                continue;
            }

            if (SeatGone(record))
            {
                dropped.Add(record);
                continue;
            }

            kept.Add(record);
        }

        foreach (var record in dropped)
            records.Remove(record);
        foreach (var record in kept)
        {
            AssetLoad? load = null;
            Entity? instance = null;
            var done = false;
            var key = GlobalValues.characterSet.CustomerVip;
            if (string.IsNullOrEmpty(key))
            {
                records.Remove(record);
                continue;
            }

            load = AssetLoader.Instantiate(
                key,
                null,
                e =>
                {
                    instance = e;
                    done = true;
                },
                this
            );
            // Guests load one at a time, so each LoadSaveData has run before the next guest is
            // requested.
            while (!done)
                yield return null;
            if (instance?.Get<CustomerVipObject>() is not { } vip)
            {
                records.Remove(record);
                continue;
            }

            // Place comes first because LoadSaveData may warp the guest to its seat, which a later
            // Place would undo.
            Place(vip);
            vip.LoadSaveData(record);
            container.LoadingVipIndex++;
        }

        // Counted last, since LoadSaveData may also remove the record of a guest that cannot go
        // on.
        Prefs.SetInt(_vipCountKey, records.Count);
        yield return null;
        _loadingData = false;
        GameEvents.onAllCustomerVipsLoaded.Raise();
        // With restored guests on the floor, the exit of one of them sets the deadline instead.
        if (GlobalValues.vipCustomers.Count == 0)
            UpdateNextTimeSpawn();
    }

    // A record at a table that no longer stands, or at a seat already taken, cannot sit again.
    private static bool SeatGone(VIPCustomerObjectSavingData record)
    {
        if (record.CurrentAction is not (ActionType.TakeSeat or ActionType.Eat))
            return false;
        // The table type selects the list to search: both table types are in tables, any other is
        // looked up among the VIP rooms.
        TableObject? table = record.TableType is BuildingType.Table or BuildingType.TableFour
            ? GlobalValues.tables.Find(t => t.GetSavingID() == record.TableID)
            : GlobalValues.roomVips.Find(t => t.GetSavingID() == record.TableID);
        // The range is checked before indexing: with four seats, -1 and 4 count as gone. An
        // inactive seat entity means the seat is taken.
        return table is null
            || record.SeatIndex < 0
            || record.SeatIndex >= table.Seats.Count
            || !table.Seats[record.SeatIndex].Entity.ActiveSelf;
    }

    // Lines of a dish no longer served get one that is; lines of one dish become one.
    private static List<Order> Merge(
        List<Order> orders,
        List<SubItemType> foods,
        HashSet<SubItemType> drinks
    )
    {
        var merged = new List<Order>();
        foreach (var order in orders)
        {
            if (order is null)
                continue;
            // Replaced before the search below, so a substituted dish can join an existing line.
            // The Order objects are changed in place.
            if (!foods.Contains(order.subItemType) && !drinks.Contains(order.subItemType))
                order.subItemType = foods[GameRandom.Range(0, foods.Count)];
            var same = merged.Find(o => o.subItemType == order.subItemType);
            if (same is null)
            {
                merged.Add(order);
                continue;
            }

            // Lines of 2 required with 1 served and 1 required with 0 served become one line of 3
            // with 1 served.
            same.required += order.required;
            same.current += order.current;
        }

        return merged;
    }

    private void FocusVipCustomer()
    {
        // Max throws on an empty array.
        if (RoomRegions.Length == 0)
            return;
        var most = RoomRegions.Max(r => r.rooms.Length);
        var points = new List<System.Numerics.Vector3>();
        foreach (var region in RoomRegions)
        {
            // Only the regions with the most rooms count: with 3, 5 and 5 rooms, the first is
            // skipped.
            if (region.rooms.Length < most)
                continue;
            for (var i = 0; i < most; i++)
            {
                // The first room that is gone or has no seat settles the region: its middle room,
                // index 2 of 5, becomes the focus point and the search stops. A region whose rooms
                // all have a seat adds none.
                if (region.rooms[i].IsAlive() && region.rooms[i].HasSeat())
                    continue;
                var middle = region.rooms[region.rooms.Length / 2];
                if (middle.IsAlive())
                    points.Add(middle.Transform.Position);
                break;
            }
        }

        for (var i = points.Count - 1; i >= 0; i--)
        {
            AnalyticHelper.ButtonAction("btn_vipui_popup");
            GameEvents.callCameraFocus.Raise(points[i], static () => { });
        }
    }
}
