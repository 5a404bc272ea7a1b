using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// One restroom stand: free, held by a guest, or used up after <see cref="MaxCountUsage"/> visits. A used-up stand
/// shows its icon and refill marker, opens its drop zone, asks staff for a refill and is listed once in
/// <see cref="GlobalValues.pendingRestroomStands"/> until one item refills it.
/// </summary>
public class RestroomStandObject : Component
{
    /// <summary>A stand anywhere was refilled.</summary>
    public static Action? OnFinishRefill;

    /// <summary>A guest left a stand anywhere.</summary>
    public static Action? OnReleaseStand;

    /// <summary>A stand anywhere got used up.</summary>
    public static Action? OnReachedMaxUsage;

    /// <summary>The usage of a stand anywhere changed.</summary>
    public static Action? OnCountUsageChanged;

    private Transform? _stand;

    /// <summary>Shown while the stand is used up.</summary>
    public Entity? NoPaperIcon { get; init; }

    /// <summary>The refill marker, shown while used up; pointers aim at it.</summary>
    public Entity? PlaceHolder { get; init; }

    /// <summary>The drop zone that refills this stand.</summary>
    public StandRefillArea? RefillArea { get; init; }

    /// <summary>Where the guest stands or sits; the stand's own place when none is set.</summary>
    public Transform Stand
    {
        get => _stand is not null && _stand.Entity.IsAlive() ? _stand : Transform;
        init => _stand = value;
    }

    /// <summary>The guest holding the stand, or none when free.</summary>
    public CustomerBase? CurrentCustomer { get; set; }

    /// <summary>Visits since the last refill.</summary>
    public int CountUsage { get; set; }

    /// <summary>Visits a refill lasts.</summary>
    public virtual int MaxCountUsage => RemoteConfig.Current.MaxCountUsageToilet;

    /// <summary>True while the stand has visits left.</summary>
    public bool IsUsable => CountUsage < MaxCountUsage;

    /// <summary>True while a guest holds the stand.</summary>
    public bool Occupied() => CurrentCustomer.IsAlive();

    /// <summary>Counts one visit and checks whether the stand is now used up.</summary>
    public void IncreaseCountUsage()
    {
        CountUsage++;
        OnCountUsageChanged?.Invoke();
        CheckStandUsage();
    }

    /// <summary>Hides the used-up signs, links the drop zone to this stand and closes it.</summary>
    public virtual void InitStand()
    {
        NoPaperIcon?.SetActive(false);
        PlaceHolder?.SetActive(false);
        if (RefillArea is null)
            return;
        RefillArea.SetRestroomStand(this);
        RefillArea.SetActiveInteraction(false);
    }

    /// <summary>A guest takes the stand.</summary>
    public virtual void TakeStand(CustomerBase customer) => CurrentCustomer = customer;

    /// <summary>The guest leaves: one visit is counted and the stand is free again.</summary>
    public virtual void ReleaseStand()
    {
        IncreaseCountUsage();
        CurrentCustomer = null;
        OnReleaseStand?.Invoke();
    }

    /// <summary>
    /// A used-up stand is listed (once), shows its signs, opens its drop zone and, while active, asks for a refill.
    /// </summary>
    public virtual void CheckStandUsage()
    {
        if (IsUsable)
            return;
        if (!GlobalValues.pendingRestroomStands.Contains(this))
            GlobalValues.pendingRestroomStands.Add(this);
        NoPaperIcon?.SetActive(true);
        PlaceHolder?.SetActive(true);
        RefillArea?.SetActiveInteraction(true);
        OnReachedMaxUsage?.Invoke();
        if (Entity.ActiveInHierarchy)
            RefillArea?.AddCarryOrder();
    }

    /// <summary>One item refills the stand completely.</summary>
    public virtual void RefillPaper()
    {
        GlobalValues.pendingRestroomStands.Remove(this);
        TutorialEvents.onFillPaper.Raise();
        NoPaperIcon?.SetActive(false);
        PlaceHolder?.SetActive(false);
        CountUsage = 0;
        RefillArea?.SetActiveInteraction(false);
        OnFinishRefill?.Invoke();
        OnCountUsageChanged?.Invoke();
    }

    /// <summary>The guest's visit begins; a restroom stand needs nothing more.</summary>
    public virtual void Use() { }

    /// <summary>The guest has arrived: while the stand has visits left, its timed use starts with no item.</summary>
    public virtual void ServeCustomer()
    {
        var visit = CurrentCustomer?.RestroomScript;
        if (visit is null)
            return;
        visit.StopWaitingAnimation();
        if (!IsUsable)
            return;
        visit.UseRestroom(this);
        visit.UseRestItem(null);
    }

    protected override void OnDestroyed() => GlobalValues.pendingRestroomStands.Remove(this);
}
