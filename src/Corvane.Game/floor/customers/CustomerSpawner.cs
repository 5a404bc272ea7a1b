using System.Collections;
using System.Globalization;
using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// Brings regular customers onto the floor at the restaurant's entrance: one at a time, whenever the cool-down has
/// passed and the reception can queue another. When all buildings are ready it first restores the customers saved on
/// the last visit, then announces that all customers are loaded.
/// </summary>
public sealed class CustomerSpawner : Component
{
    /// <summary>Customers ever created from which on the fast first walk ends.</summary>
    public const int FirstSpeedCustomers = 3;

    /// <summary>The model choice under which the first two customers wear fixed looks.</summary>
    public const int FixedLooksModelType = 1;

    /// <summary>Look worn by the first customer under the fixed-looks choice.</summary>
    public const int FirstFixedLook = 1;

    /// <summary>Look worn by the second customer under the fixed-looks choice.</summary>
    public const int SecondFixedLook = 4;

    private static uint _customerId;

    private float _cooldown = 3f;
    private float _nextTimeSpawn;
    private bool _loadingData;
    private string _customerCountKey = "";

    /// <summary>Pause between the end of one creation and the next attempt, in seconds.</summary>
    public float Cooldown
    {
        get => _cooldown;
        init => _cooldown = value;
    }

    /// <summary>True while saved customers may still have to be restored; nobody new is created meanwhile.</summary>
    public bool IsLoadingData => _loadingData;

    protected override void OnCreate()
    {
        _customerCountKey = string.Format(
            CultureInfo.InvariantCulture,
            KeySaveLoadDefine.CUSTOMER_COUNT,
            GamePrefs.MapId
        );
        _loadingData = GamePrefs.TableCount > 0;
        GameEvents.onAllBuildingsReady += OnAllTablesReady;
        GameEvents.onCustomerRemoved += OnCustomerRemoved;
    }

    protected override void OnDestroyed()
    {
        GameEvents.onAllBuildingsReady -= OnAllTablesReady;
        GameEvents.onCustomerRemoved -= OnCustomerRemoved;
    }

    protected override void OnUpdate()
    {
        if (!GlobalValues.isCustomerSpawn || _loadingData)
            return;
        if (GameTime.Time <= _nextTimeSpawn || GlobalValues.tables.Count == 0)
            return;
        if (ReceptionManager.Instance is not { CanAddCustommer: true })
            return;
        var templates = GlobalValues.characterSet.Customers;
        if (templates.Length == 0)
            return;
        var key = templates[GameRandom.Range(0, templates.Length)];
        _nextTimeSpawn = float.MaxValue;
        AssetRegistry
            .Of(World)
            .Instantiate(key, null, SpawnPosition, Quaternion.Identity, OnSpawned, this);
    }

    private Vector3 SpawnPosition => Transform.LocalPosition;

    private void OnSpawned(Entity? instance)
    {
        _nextTimeSpawn = GameTime.Time + Cooldown;
        var customer = instance?.Get<CustomerObject>();
        if (customer is null)
        {
            AssetLoader.Release(instance);
            return;
        }

        customer.HomePosition = SpawnPosition;
        customer.InitLoop2(_customerId);
        _customerId++;
        if (RemoteConfig.Current.ModelConfig.Type == FixedLooksModelType)
        {
            if (GlobalValues.customers.Count == 1)
                customer.SetMeshId(FirstFixedLook);
            else if (GlobalValues.customers.Count == 2)
                customer.SetMeshId(SecondFixedLook);
        }

        GamePrefs.CustomerCount++;
        if (GamePrefs.CustomerCount >= FirstSpeedCustomers && GlobalValues.IsFirstSpeed)
            GlobalValues.IsFirstSpeed = false;
        Prefs.SetInt(_customerCountKey, GlobalValues.customers.Count);
    }

    private void OnCustomerRemoved()
    {
        if (RestoreContainer.Instance is { } container)
            Prefs.SetInt(_customerCountKey, container.CurrentRestoreData.CustomerSavingData.Count);
    }

    private void OnAllTablesReady()
    {
        if (Prefs.HasKey(_customerCountKey) && RestoreContainer.Instance is { } container)
        {
            container.Init();
            StartRoutine(Restore(container));
            return;
        }

        _loadingData = false;
        GameEvents.onAllCustomersLoaded?.Invoke();
    }

    private IEnumerator Restore(RestoreContainer container)
    {
        _loadingData = true;
        yield return null;
        var kitchenFoods = ActiveFoodProducts();
        var dropped = new List<CustomerObjectSavingData>();
        // A copy: a restored diner finishes at once and takes its own record out of the list on its way home.
        var records = container.CurrentRestoreData.CustomerSavingData.ToArray();
        var templates = GlobalValues.characterSet.Customers;
        for (var i = 0; i < records.Length; i++)
        {
            var record = records[i];
            if (!Keeps(record, kitchenFoods) || templates.Length == 0)
            {
                dropped.Add(record);
                continue;
            }

            if (templates.Length > 1 && record.ModelId == 0)
                record.ModelId = GameRandom.Range(0, templates.Length);
            if (record.ModelId >= templates.Length || record.ModelId < 0)
                record.ModelId = 0;
            container.LoadingCustomerIndex = i;
            var load = AssetRegistry
                .Of(World)
                .Instantiate(
                    templates[record.ModelId],
                    null,
                    SpawnPosition,
                    Quaternion.Identity,
                    _ => { },
                    this
                );
            while (!load.IsDone)
                yield return null;
            var customer = load.Instance?.Get<CustomerObject>();
            if (customer is null)
                continue;
            customer.HomePosition = SpawnPosition;
            customer.LoadSaveDataLoop2(record);
        }

        container.RemoveCustomerSavingData(dropped);
        yield return null;
        _loadingData = false;
        GameEvents.onAllCustomersLoaded?.Invoke();
    }

    /// <summary>Decides whether a saved customer comes back, mending its step and orders on the way.</summary>
    private static bool Keeps(CustomerObjectSavingData record, List<SubItemType> kitchenFoods)
    {
        switch (record.CurrentAction)
        {
            case ActionType.None:
                return false;
            case ActionType.TakeFood:
                record.CurrentAction = ActionType.Pay;
                break;
        }

        if (record.CurrentAction == ActionType.Pay && !CanQueue())
            return false;
        if (
            record.CurrentAction is ActionType.TakeSeat or ActionType.Eat
            && !string.IsNullOrWhiteSpace(record.TableID)
            && !SeatIsThere(record)
        )
            return false;
        if (record.Orders is not null)
        {
            if (kitchenFoods.Count == 0)
            {
                record.Orders = null;
                record.CurrentAction = ActionType.Pay;
            }
            else
            {
                MendOrders(record.Orders, kitchenFoods);
            }
        }

        return record.CurrentAction != ActionType.Pay || CanQueue();
    }

    /// <summary>Gives lines of a product no kitchen makes a random kitchen product, then merges equal products.</summary>
    public static void MendOrders(List<Order> orders, IReadOnlyList<SubItemType> kitchenFoods)
    {
        orders.RemoveAll(o => o is null);
        foreach (var order in orders)
        {
            if (!kitchenFoods.Contains(order.subItemType))
                order.subItemType = kitchenFoods[GameRandom.Range(0, kitchenFoods.Count)];
        }

        for (var i = 0; i < orders.Count - 1; i++)
        {
            for (var j = orders.Count - 1; j > i; j--)
            {
                if (orders[j].subItemType != orders[i].subItemType)
                    continue;
                orders[i].required += orders[j].required;
                orders.RemoveAt(j);
            }
        }
    }

    private static bool CanQueue() => ReceptionManager.Instance is { CanAddCustommer: true };

    private static bool SeatIsThere(CustomerObjectSavingData record)
    {
        TableObject? table =
            GlobalValues.tables.Find(t => t.GetSavingID() == record.TableID)
            ?? GlobalValues.roomVips.Find(t => t.GetSavingID() == record.TableID);
        if (table is null || record.SeatIndex < 0 || record.SeatIndex >= table.Seats.Count)
            return false;
        return table.Seats[record.SeatIndex].Entity.ActiveInHierarchy;
    }

    private static List<SubItemType> ActiveFoodProducts()
    {
        var products = new List<SubItemType>();
        foreach (var kitchen in GlobalValues.kitchens)
        {
            if (
                kitchen.IsAlive()
                && kitchen.ItemType == ItemType.Food
                && kitchen.Entity.ActiveInHierarchy
            )
                products.Add(kitchen.SubItemType);
        }

        return products;
    }
}
