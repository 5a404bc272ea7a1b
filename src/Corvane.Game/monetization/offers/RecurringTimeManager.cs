/*
 * Turns levels, play minutes and interstitials into RecurringTimeShow, and listens to that same
 * event to open the matching offer's popup. Minute triggers wait for Init; the level and
 * interstitial handlers work from OnCreate on. The premium pack takes two delayed paths, each with
 * its own flag: a trigger waits for onLevelUpPopupClosed, and a new-day login waits for
 * onGameplayReady. The popup openings here go through OnShowOfferPackPopup, which checks ownership
 * and no-ads once more.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane.Iap;

/// <summary>
/// Raises the offer triggers (a restaurant level, each whole minute of play, each interstitial shown) and opens the
/// offer popup for the offer a trigger raises. The premium pack waits for the level-up popup to close.
/// </summary>
public sealed class RecurringTimeManager : Component
{
    private const string InterAdsKey = nameof(TriggerType.AfterInterAds);

    public required RestaurantIap _iapData;

    public required RecurringPopup _recurringPopup;

    private int _oldMinutes;
    private bool _isPlay;
    private bool _needTriggerPremiumPack;
    private bool _needShowPremiumPackAfterLevelUp;

    /// <summary>
    /// Play time in seconds turned into minutes; 0 while there is no AnalyticGameplay.
    /// </summary>
    private static float PlayMinutes => (AnalyticGameplay.Instance?.PlayTime ?? 0f) / 60f;

    protected override void OnCreate()
    {
        GameEvents.onLogin += OnLogin;
        GameEvents.onGameplayReady += OnGameplayReady;
        GameEvents.onLevelUpPopupClosed += OnLevelUpPopupClosed;
        GameEvents.InitComplete += Init;
        GameEvents.RecurringTimeShow += OnRecurringTimeShow;
        GameEvents.onRestaurantLevelUpdated += OnRestaurantLevelUpdated;
        GameEvents.ShowOfferPackPopup += OnShowOfferPackPopup;
        GameEvents.BuyProduct += OnBuyProduct;
        AdsEvents.Interstitial.OnShow += OnInterstitialShown;
    }

    protected override void OnDestroyed()
    {
        GameEvents.onLogin -= OnLogin;
        GameEvents.onGameplayReady -= OnGameplayReady;
        GameEvents.onLevelUpPopupClosed -= OnLevelUpPopupClosed;
        GameEvents.InitComplete -= Init;
        GameEvents.RecurringTimeShow -= OnRecurringTimeShow;
        GameEvents.onRestaurantLevelUpdated -= OnRestaurantLevelUpdated;
        GameEvents.ShowOfferPackPopup -= OnShowOfferPackPopup;
        GameEvents.BuyProduct -= OnBuyProduct;
        AdsEvents.Interstitial.OnShow -= OnInterstitialShown;
    }

    /// <summary>Starts the triggers; until a restaurant is finished the interstitial count restarts at every start.</summary>
    public void Init()
    {
        // Takes the minute already reached as the baseline, so only a later change raises a
        // trigger.
        _oldMinutes = (int)PlayMinutes;
        if (GamePrefs.FinishMapCount == 0)
            Prefs.DeleteKey(InterAdsKey);
        _isPlay = true;
    }

    protected override void OnUpdate()
    {
        if (!_isPlay)
            return;
        var minutes = (int)PlayMinutes;
        // Tests for a change, not for each minute passed: a jump from 3 to 5 raises 5 alone, and a
        // play time that starts over raises the lower number.
        if (minutes == _oldMinutes)
            return;
        _oldMinutes = minutes;
        GameEvents.RecurringTimeShow.Raise(
            new TriggerData { Trigger = TriggerType.AfterMinutes, Value = minutes }
        );
    }

    private void OnRestaurantLevelUpdated(int level) =>
        GameEvents.RecurringTimeShow.Raise(
            new TriggerData
            {
                Trigger = TriggerType.AfterLevel,
                Value = level,
                MapId = GamePrefs.MapId,
            }
        );

    private void OnInterstitialShown(string location, AdNetwork.AdInfo info)
    {
        // The key holds the number of the next interstitial. With nothing saved the first one
        // raises 1 and stores 2, the second raises 2 and stores 3.
        var count = Prefs.GetInt(InterAdsKey, 1);
        Prefs.SetInt(InterAdsKey, count + 1);
        GameEvents.RecurringTimeShow.Raise(
            new TriggerData { Trigger = TriggerType.AfterInterAds, Value = count }
        );
    }

    /// <summary>Opens the offer popup for the offer a trigger raised.</summary>
    public void OnRecurringTimeShow(TriggerData triggerData)
    {
        if (_iapData.GetProductData(triggerData) is not { } row)
            return;
        if (GlobalValues.BuyIAPGet(row.Item) == 1)
            return;
        // Leaves before the no-ads test below; OnShowOfferPackPopup makes that test when the pack
        // is finally shown.
        if (row.Item == ProductId.PremiumPack)
        {
            _needShowPremiumPackAfterLevelUp = true;
            return;
        }

        if (row.IsNoAds && GlobalValues.NoAds)
            return;
        // The countdown is the first window's length in minutes, in line with the saved record,
        // which also starts at index 0. Offers of another recurring type open no popup from a
        // trigger.
        if (row.Recurring.Type == RecurringType.Time && row.Recurring.Times.Count > 0)
            OnShowOfferPackPopup(row, (int)row.Recurring.Times[0].LifeTime);
    }

    /// <summary>Shows the offer popup for a product with minutes left.</summary>
    public void OnShowOfferPackPopup(ProductData row, float minutes)
    {
        // Needed here too, because button taps and both premium paths arrive without the tests in
        // OnRecurringTimeShow.
        if (GlobalValues.BuyIAPGet(row.Item) == 1 || (row.IsNoAds && GlobalValues.NoAds))
            return;
        AnalyticShop.IapPack("iap_pack_show", row.Item.ToString());
        _recurringPopup.OnShow(row, minutes);
    }

    private void OnLevelUpPopupClosed()
    {
        if (!_needShowPremiumPackAfterLevelUp)
            return;
        // Several triggers before the level-up popup closes still lead to one showing.
        _needShowPremiumPackAfterLevelUp = false;
        if (_iapData.DicProductData.TryGetValue(ProductId.PremiumPack, out var row))
            OnShowOfferPackPopup(row, 0f);
    }

    /// <summary>
    /// Each login overwrites the flag, so a second login on the same day, before gameplay is ready,
    /// cancels the showing.
    /// </summary>
    private void OnLogin(bool isNewDay) => _needTriggerPremiumPack = isNewDay;

    private void OnGameplayReady()
    {
        if (!_needTriggerPremiumPack)
            return;
        _needTriggerPremiumPack = false;
        // The pack is offered only while the shop holds a card for it; the flag is spent even when
        // it does not.
        if (
            IapPopup.Instance?.DictionaryPack.ContainsKey(ProductId.PremiumPack) == true
            && _iapData.DicProductData.TryGetValue(ProductId.PremiumPack, out var row)
        )
            OnShowOfferPackPopup(row, 0f);
    }

    private void OnBuyProduct(ProductId id)
    {
        // The id is not compared: a purchase made elsewhere closes the popup as well. The open
        // test matters because OnClosePopup plays a click and logs the closing even when the popup
        // is already hidden.
        if (_recurringPopup.IsOpen)
            _recurringPopup.OnClosePopup();
    }
}
