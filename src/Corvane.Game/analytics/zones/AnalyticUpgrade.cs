using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// The trigger volume that follows the player and reports the upgrade spots coming into reach; it also counts the
/// spots on offer and relays spot payments to the gameplay, wine-bar and HR events.
/// </summary>
public sealed class AnalyticUpgrade : Component
{
    private static readonly WorldScoped<Counter> s_count = new(() => new Counter());

    private sealed class Counter
    {
        public int Value;
    }

    /// <summary>The player's transform, which the volume follows.</summary>
    public Transform? _player;

    private bool _subscribed;

    /// <summary>Upgrade spots shown now (never below 0); kept through scene changes.</summary>
    public static int _objCount => s_count.Value.Value;

    protected override void OnCreate()
    {
        GameEvents.onUpgradeObjectActived += OnSpotActive;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        if (_subscribed)
            GameEvents.onUpgradeObjectActived -= OnSpotActive;
    }

    protected override void OnLateUpdate() => ZoneFollow.Follow(Transform, _player);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Transform.Parent?.Entity.Get<UpgradableScript>() is not { } upgradable)
            return;
        AnalyticGameplay.UserUnlockShow(
            upgradable.SavingID,
            upgradable.Level > 0 ? "upgrade" : "unlock",
            _objCount
        );
    }

    /// <summary>Cash first paid into a spot, or its ad option first offered.</summary>
    public static void UserUnlock(UpgradeObject spot)
    {
        if (spot.UpgradeType == UpgradeType.WineBar)
            AnalyticWinebar.Upgrade(spot.CachedCashRemain);
    }

    /// <summary>A spot's payment failed.</summary>
    public static void UserUnlockFail(UpgradeObject spot, CurrencyType currency)
    {
        AnalyticGameplay.UserUnlockFail(spot.Id, Kind(spot), spot.CachedCashRemain);
        if (spot.UpgradeType == UpgradeType.WineBar)
            AnalyticWinebar.UpgradeFail(spot.CachedCashRemain);
        else if (spot.UpgradeType == UpgradeType.HR)
            AnalyticHR.UnlockFail(spot.CachedCashRemain, currency.ToString());
    }

    /// <summary>A spot was paid.</summary>
    public static void UserUnlockSuccess(UpgradeObject spot, CurrencyType currency)
    {
        AnalyticGameplay.UserUnlockSuccess(spot.Id, Kind(spot), spot.CachedCashRemain);
        if (spot.UpgradeType == UpgradeType.WineBar)
            AnalyticWinebar.UpgradeSuccess(spot.CachedCashRemain);
        else if (spot.UpgradeType == UpgradeType.HR)
            AnalyticHR.UnlockSuccess(spot.CachedCashRemain, currency.ToString());
    }

    private static string Kind(UpgradeObject spot) => spot.Level > 0 ? "upgrade" : "unlock";

    private static void OnSpotActive(UpgradeObject spot, UpgradeType kind, bool active)
    {
        var count = s_count.Value;
        if (active)
        {
            count.Value++;
            if (kind == UpgradeType.HR)
                AnalyticFTUE.LogEvent("FTUE21_tut_hr_show");
        }
        else if (count.Value > 0)
        {
            count.Value--;
        }
    }
}
