using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane;

/// <summary>
/// A wine-bar seat: the guest sits, orders a goblet from the bartender, drinks it for the building's use duration and
/// pays as it leaves. A bar over the seat shows the wine left; a guest who sat at a used-up seat is served once it is
/// refilled.
/// </summary>
public class WineBarStandObject : RestroomStandObject
{
    private Vector3 _progressSize = Vector3.One;
    private bool _listening;

    /// <summary>The seat's goblet orders, and the container the goblets are brought into.</summary>
    public CarryObjective? CarryObjective { get; init; }

    /// <summary>The remaining-wine bar; its height shows what is left.</summary>
    public Transform? ProgressRemain { get; init; }

    /// <summary>Links the drop zone, shows the wine bar and listens for goblets.</summary>
    public override void InitStand()
    {
        base.InitStand();
        if (ProgressRemain is not null)
        {
            _progressSize = ProgressRemain.LocalScale;
            ProgressRemain.Entity.SetActive(true);
        }

        if (_listening || CarryObjective is null)
            return;
        _listening = true;
        CarryObjective.Container.onPushed += OnItemPushed;
    }

    /// <summary>The guest has arrived: it sits and, while the seat has wine, starts its visit.</summary>
    public override void ServeCustomer()
    {
        var guest = CurrentCustomer;
        if (guest is null)
            return;
        guest.SitOnTarget(Stand);
        guest.RestroomScript?.StopWaitingAnimation();
        if (IsUsable)
            guest.RestroomScript?.UseRestroom(this);
    }

    /// <summary>Orders one goblet for the seated guest.</summary>
    public override void Use() =>
        CarryObjective?.AddOrder(
            new CarryOrder
            {
                itemType = ItemType.Goblet,
                subItemType = SubItemType.Goblet,
                require = 1,
            }
        );

    /// <summary>The guest leaves: one visit is counted, the seat is free and the wine bar redrawn.</summary>
    public override void ReleaseStand()
    {
        IncreaseCountUsage();
        CurrentCustomer = null;
        OnReleaseStand?.Invoke();
        OnCountUsageChanged?.Invoke();
    }

    /// <summary>The restroom stand's check, then the wine bar: hidden when used up, else as tall as what is left.</summary>
    public override void CheckStandUsage()
    {
        base.CheckStandUsage();
        if (ProgressRemain is null)
            return;
        if (!IsUsable)
        {
            ProgressRemain.Entity.SetActive(false);
            return;
        }

        ProgressRemain.Entity.SetActive(true);
        var left = (MaxCountUsage - CountUsage) / (float)Math.Max(1, MaxCountUsage);
        ProgressRemain.LocalScale = _progressSize with { Y = _progressSize.Y * left };
    }

    /// <summary>The refill; a guest already seated at the empty seat is served now.</summary>
    public override void RefillPaper()
    {
        base.RefillPaper();
        if (ProgressRemain is not null)
        {
            ProgressRemain.Entity.SetActive(true);
            ProgressRemain.LocalScale = _progressSize;
        }

        if (CurrentCustomer.IsAlive())
            CurrentCustomer.RestroomScript?.UseRestroom(this);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_listening && CarryObjective.IsAlive())
            CarryObjective.Container.onPushed -= OnItemPushed;
    }

    // A goblet arrived: the seated guest drinks it; with nobody there it is thrown away.
    private void OnItemPushed(ItemScript item)
    {
        if (CarryObjective is null)
            return;
        var goblet = CarryObjective.Container.Pop();
        if (goblet is null)
            return;
        var visit = CurrentCustomer.IsAlive() ? CurrentCustomer.RestroomScript : null;
        if (visit is not null)
            visit.UseRestItem(goblet);
        else
            World.Destroy(goblet.Entity);
    }
}
