using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Iap;
using Corvane.Serving;
using Corvane.Skin;

namespace Corvane;

/// <summary>
/// The game's event hub: one static multicast field per fact (on...) or request (verbs). A field is null while nothing
/// listens; raise it with <c>?.Invoke</c> or <see cref="EventRaise"/>, so a raise runs the listeners subscribed when it began.
/// Listeners add their handler when created and remove it when destroyed.
/// </summary>
public static class GameEvents
{
    /// <summary>Configuration loading ended and GlobalValues.Init ran; raised once per life of the game.</summary>
    public static Action? onRemoteConfigLoaded;

    /// <summary>The login was counted; true on the first login of a calendar day. (bool isNewDay)</summary>
    public static Action<bool>? onLogin;

    /// <summary>The player character has loaded its model.</summary>
    public static Action? onMCReady;

    /// <summary>A restaurant scene has started.</summary>
    public static Action? onGameplayReady;

    /// <summary>Request to re-check upgrade requirements after an experience migration.</summary>
    public static Action? onSyncNewExpLogic;

    /// <summary>A scene load begins.</summary>
    public static Action? onSceneLoadingStart;

    /// <summary>The new scene is usable.</summary>
    public static Action? onSceneLoadingCompleted;

    /// <summary>The current restaurant reached its last level with full experience for the first time. (int level)</summary>
    public static Action<int>? onMapFinished;

    /// <summary>The restaurant level rose. (int newLevel)</summary>
    public static Action<int>? onRestaurantLevelUp;

    /// <summary>The stored restaurant level was written. (int level)</summary>
    public static Action<int>? onRestaurantLevelUpdated;

    /// <summary>The stored restaurant experience was written. (int exp)</summary>
    public static Action<int>? onRestaurantExpUpdated;

    /// <summary>An upgrade spot was shown or updated, with whether it can be paid now. (UpgradeObject spot, UpgradeType kind, bool canActive)</summary>
    public static Action<UpgradeObject, UpgradeType, bool>? onUpgradeObjectActived;

    /// <summary>Request to open the model-choice selector of a building. (BuildingScript building, StaffStatsConfig? stats)</summary>
    public static Action<BuildingScript, StaffStatsConfig?>? createBuildUpgradeSelector;

    /// <summary>Request to open the model-choice selector of a staff post. (IUpgradable post, StaffStatsConfig stats, StaffAssetData assets)</summary>
    public static Action<
        IUpgradable,
        StaffStatsConfig,
        StaffAssetData
    >? createUpgradeSelectorCharacter;

    /// <summary>A customer shows an order for a product. (SubItemType product)</summary>
    public static Action<SubItemType>? onCustomerCallOrder;

    /// <summary>A customer received everything it ordered. (SubItemType product)</summary>
    public static Action<SubItemType>? onCustomerCompleteOrder;

    /// <summary>A customer sets off to pay at the reception desk. (CustomerBase customer)</summary>
    public static Action<CustomerBase>? onCustomerGoPaying;

    /// <summary>A VIP customer left and is released. (CustomerVipObject customer)</summary>
    public static Action<CustomerVipObject>? onCustomerVipExit;

    /// <summary>A VIP customer finished talking. (CustomerVipObject customer)</summary>
    public static Action<CustomerVipObject>? onCustomerVipTalkingCompleted;

    /// <summary>The number of reception queue places changed. (int slots)</summary>
    public static Action<int>? onReceiptionSlotUpdated;

    /// <summary>The warehouse worker stats level changed. (int level)</summary>
    public static Action<int>? onWorkerStatsUpgraded;

    /// <summary>The saved regular customers of the map have been restored.</summary>
    public static Action? onAllCustomersLoaded;

    /// <summary>The saved VIP customers of the map have been restored.</summary>
    public static Action? onAllCustomerVipsLoaded;

    /// <summary>A regular customer went home.</summary>
    public static Action? onCustomerRemoved;

    /// <summary>As many tables registered as the saved table count.</summary>
    public static Action? onAllTablesReady;

    /// <summary>As many VIP rooms registered as the saved VIP-room count.</summary>
    public static Action? onAllRoomVipsReady;

    /// <summary>As many buildings reported ready as the saved building count.</summary>
    public static Action? onAllBuildingsReady;

    /// <summary>The speed booster started or ended. (BoosterData booster, float duration)</summary>
    public static Action<BoosterData, float>? onSpeedBoosterActive;

    /// <summary>The pet booster started (its duration) or ended (0). (BoosterData booster, float duration)</summary>
    public static Action<BoosterData, float>? onPetBoosterActive;

    /// <summary>The clockwork booster started or ended. (BoosterData booster, float duration)</summary>
    public static Action<BoosterData, float>? onClockworkBoosterActive;

    /// <summary>The stacking-gloves booster started or ended. (BoosterData booster, float duration)</summary>
    public static Action<BoosterData, float>? onStackBoosterActive;

    /// <summary>The dirty-seat state changed. (bool dirty)</summary>
    public static Action<bool>? onAllTableDirty;

    /// <summary>The reception row reached, or left, the hint count of waiting customers. (bool reached)</summary>
    public static Action<bool>? onWaitingCustomerThresholdReached;

    /// <summary>GamePrefs.MapId was set. (int mapId)</summary>
    public static Action<int>? onMapChanged;

    /// <summary>A table registered in GlobalValues.tables.</summary>
    public static Action? onTableAdded;

    /// <summary>Every waiting place of a restroom is taken. (RestroomObject restroom)</summary>
    public static Action<RestroomObject>? onRestroomWaitingFull;

    /// <summary>The number of wine items the player carries changed. (int count)</summary>
    public static Action<int>? onMCCarryWineUpdated;

    /// <summary>The number of paper items the player carries changed. (int count)</summary>
    public static Action<int>? onMCCarryPaperUpdated;

    /// <summary>A producer of the job engine started. (Producer producer)</summary>
    public static Action<Producer>? onProducerStart;

    /// <summary>A warehouse worker was spawned.</summary>
    public static Action? onWorkerCountUpdated;

    /// <summary>The last-level reward was claimed.</summary>
    public static Action? onLevelMaxRewarded;

    /// <summary>The day-1 gift was claimed.</summary>
    public static Action? onGiftD1Claimed;

    /// <summary>A customer finished eating.</summary>
    public static Action? onCustomerEatCompleted;

    /// <summary>A recipe rose a mastery level. (int recipeId)</summary>
    public static Action<int>? onRecipeMasteryUp;

    /// <summary>A receptionist was hired.</summary>
    public static Action? onCashierHired;

    /// <summary>A waiter was hired.</summary>
    public static Action? onWaiterHired;

    /// <summary>The reception desk took the head customer of a row.</summary>
    public static Action? onReceptionTakeCustomer;

    /// <summary>A served customer went to its seat.</summary>
    public static Action? onCustomerReceived;

    /// <summary>A customer at the head of a reception row set off for its seat or for home.</summary>
    public static Action? onCustomerTakeSeat;

    /// <summary>A customer left a tip of this amount. (float tip)</summary>
    public static Action<float>? onCustomerTipped;

    /// <summary>A cash pile was collected into the player's cash. (float amount)</summary>
    public static Action<float>? onCashCollected;

    /// <summary>A recipe development started. (RecipeConfig recipe)</summary>
    public static Action<RecipeConfig>? onRecipeDeveloped;

    /// <summary>The head of a reception row is ready to be served.</summary>
    public static Action? onReceptionReady;

    /// <summary>The HR desk is built and serving.</summary>
    public static Action? onHRStaffReady;

    /// <summary>An HR staff upgrade became available.</summary>
    public static Action? onHRStaffCanUpgrade;

    /// <summary>An HR staff upgrade was bought.</summary>
    public static Action? onHRStaffUpgradeCompleted;

    /// <summary>The HR staff popup finished its work.</summary>
    public static Action? onHRStaffPopupCompleted;

    /// <summary>A rewarded ad was asked for but none can be shown.</summary>
    public static Action? onNoRewardAdsAvailable;

    /// <summary>The rewarded-bonus popup closed.</summary>
    public static Action? onAdsRWPopupClosed;

    /// <summary>The level-up popup closed.</summary>
    public static Action? onLevelUpPopupClosed;

    /// <summary>Show or hide the waiting overlay while a rewarded ad loads. (bool show)</summary>
    public static Action<bool>? callLoadingPopup;

    /// <summary>The current guide quest or its progress changed. (GuideQuestElement quest, GuideQuestDescription description, int progress)</summary>
    public static Action<GuideQuestElement, GuideQuestDescription, int>? onGuideQuestUpdated;

    /// <summary>The current guide quest reward was claimed.</summary>
    public static Action? onGuideQuestClaimed;

    /// <summary>Request to create the popup of this asset key and hand the new object to the callback. (string key, Action<Entity>? created)</summary>
    public static Action<string, Action<Entity>?>? showPopup;

    /// <summary>A kitchen is built and registered. (KitchenObject kitchen)</summary>
    public static Action<KitchenObject>? onKitchenReady;

    /// <summary>Request to unlock the second food kitchen.</summary>
    public static Action? manualUnlockKitchenBeef;

    /// <summary>A password was entered for the administrator tool. (string password)</summary>
    public static Action<string>? onActionEnterAdminToolPassword;

    /// <summary>The world map is shown.</summary>
    public static Action? onWorldMapReady;

    /// <summary>A building model was chosen or upgraded. (BuildingScript building)</summary>
    public static Action<BuildingScript>? onTableModelComplete;

    /// <summary>A building became ready to serve. (BuildingType kind)</summary>
    public static Action<BuildingType>? OnBuildingComplete;

    /// <summary>Whether any free seat exists changed. (bool available)</summary>
    public static Action<bool>? OnAvailableSeat;

    /// <summary>A cash pile became active. (MoneyArea pile)</summary>
    public static Action<MoneyArea>? OnActiveMoneyArea;

    /// <summary>Show the ad-break countdown. (float seconds)</summary>
    public static Action<float>? callAdsNoticeCooldown;

    /// <summary>The current map's cash changed. (float oldCash, float newCash, bool animate)</summary>
    public static Action<float, float, bool>? onCashUpdated;

    /// <summary>The gem balance changed. (float oldDiamond, float newDiamond)</summary>
    public static Action<float, float>? onDiamondUpdated;

    /// <summary>The spice balance changed. (int spice)</summary>
    public static Action<int>? onSpiceUpdated;

    /// <summary>Put the currency bars back on top of the UI.</summary>
    public static Action? onSetUIOnTop;

    /// <summary>Restore the normal drawing order of the currency bars.</summary>
    public static Action? onResetUIOrder;

    /// <summary>A level or manage screen came to the top or left it. (bool onTop)</summary>
    public static Action<bool>? OnLevelUpOnTop;

    /// <summary>Show or hide the currency bars. (bool cash, bool gem, bool spice)</summary>
    public static Action<bool, bool, bool>? onCurrencyShow;

    /// <summary>Experience was added; exp is the sum before a level-up is taken off. (int oldExp, int exp, bool levelUp)</summary>
    public static Action<int, int, bool>? onLevelProgressUpdated;

    /// <summary>The administrator tool set level and experience. (int level, int exp)</summary>
    public static Action<int, int>? onManualSetLevelExp;

    /// <summary>Play a reward fly-in towards this currency bar. (CurrencyType currency, CollectingData data, CurrencyBar target)</summary>
    public static Action<CurrencyType, CollectingData, CurrencyBar>? OnCollectingRewardOnScreen;

    /// <summary>A reward was granted; the host screen shows its fly-in. (CurrencyType currency, CollectingData data, ScreenType host)</summary>
    public static Action<CurrencyType, CollectingData, ScreenType>? OnCollectingReward;

    /// <summary>The administrator tool hid or showed the game UI. (bool visible)</summary>
    public static Action<bool>? OnToolToggleGameUI;

    /// <summary>Start-up finished, just before "Home" loads.</summary>
    public static Action? InitComplete;

    /// <summary>A level-up unlock animation reached its item; the listener calls done. (LevelUpUnlockItem item, Action done)</summary>
    public static Action<LevelUpUnlockItem, Action>? OnLevelUpAnimationUnlocked;

    /// <summary>Request to show a position with the camera and call back when done. (Vector3 position, Action done)</summary>
    public static Action<Vector3, Action>? callCameraFocus;

    /// <summary>Request that the camera follow a special target. (Transform target)</summary>
    public static Action<Transform>? enableCameraFollow;

    /// <summary>The first camera tour of a map is done. (int mapId)</summary>
    public static Action<int>? onFirstFocusingCompleted;

    /// <summary>Request that the camera return to the player.</summary>
    public static Action? disableCameraFollow;

    /// <summary>Request to stop a camera tour.</summary>
    public static Action? stopCameraFocus;

    /// <summary>A camera tour returned to the player.</summary>
    public static Action? completeCameraFocus;

    /// <summary>Request to show the VIP customers.</summary>
    public static Action? focusAllVip;

    /// <summary>The UI camera of the scene became active. (Camera camera)</summary>
    public static Action<Camera>? CameraUIActive;

    /// <summary>A timed-offer trigger fired. (TriggerData trigger)</summary>
    public static Action<TriggerData>? RecurringTimeShow;

    /// <summary>A shop product was bought. (ProductId product)</summary>
    public static Action<ProductId>? BuyProduct;

    /// <summary>Request to show the claim popup of several rewards. (List<CurrencyData> rewards, CurrencyType currency, string source)</summary>
    public static Action<List<CurrencyData>, CurrencyType, string>? ClaimRewardPopup;

    /// <summary>Request to open the shop on a section. (string location, ViewType section)</summary>
    public static Action<string, ViewType>? ShopOpen;

    /// <summary>Request to open the skin shop.</summary>
    public static Action? SkinOpen;

    /// <summary>Request to show an offer-pack popup with its remaining minutes. (ProductData offer, float minutes)</summary>
    public static Action<ProductData, float>? ShowOfferPackPopup;

    /// <summary>Show an offer-pack button with its remaining seconds. (ProductData offer, float seconds)</summary>
    public static Action<ProductData, float>? ShowOfferPackButton;

    /// <summary>Hide an offer-pack button. (ProductData offer)</summary>
    public static Action<ProductData>? HideOfferPackButton;

    /// <summary>A special order started or ended. (bool active)</summary>
    public static Action<bool>? SpecialOrderActive;

    /// <summary>The no-ads pack was bought.</summary>
    public static Action? RemoveAdsComplete;

    /// <summary>Request to show the gem shortage popup. (string location, bool show)</summary>
    public static Action<string, bool>? GemPopup;

    /// <summary>Request to show the spice shortage popup. (string location, bool show)</summary>
    public static Action<string, bool>? SpicePopup;

    /// <summary>The quick-chest button was tapped; whether the chest is free now. (bool isFree)</summary>
    public static Action<bool>? RandomChestClick;

    /// <summary>The random chest can or cannot be opened now. (bool available)</summary>
    public static Action<bool>? RandomChestPlayShow;

    /// <summary>The no-ads state changed. (bool noAds)</summary>
    public static Action<bool>? onNoAdsStateChanged;

    /// <summary>Request to show the quick-complete offer of an upgrade spot. (CompleteUpgradeData data)</summary>
    public static Action<CompleteUpgradeData>? CompleteUpgradeShow;

    /// <summary>Request to hide the quick-complete offer.</summary>
    public static Action? CompleteUpgradeHide;

    /// <summary>The mastery-up popup opened. (UIMasteryUp popup)</summary>
    public static Action<UIMasteryUp>? onMasteryUpPopupOpen;

    /// <summary>The recipe summary opened. (UIRecipeSummary popup)</summary>
    public static Action<UIRecipeSummary>? onRecipeSummaryOpen;

    /// <summary>The recipe popup opened. (UIRecipePopup popup)</summary>
    public static Action<UIRecipePopup>? onRecipePopupOpen;

    /// <summary>The new-recipe popup opened. (UIRecipeNew popup)</summary>
    public static Action<UIRecipeNew>? onRecipeNewOpen;

    /// <summary>The mastery-up popup closed.</summary>
    public static Action? onMasteryUpPopupClose;

    /// <summary>The recipe summary closed.</summary>
    public static Action? onRecipeSummaryClose;

    /// <summary>The new-recipe popup closed.</summary>
    public static Action? onRecipeNewClose;

    /// <summary>The menu popup opened. (CreateRestaurantPopup popup)</summary>
    public static Action<CreateRestaurantPopup>? onMenuPopupOpen;

    /// <summary>The HR staff popup opened. (StaffPopup popup)</summary>
    public static Action<StaffPopup>? onStaffPopupOpen;

    /// <summary>Request to show the spotlight mask over a target. (Camera camera, Transform target, Action onClick, Action? onClose, MaskType shape, bool showHand)</summary>
    public static Action<Camera, Transform, Action, Action?, MaskType, bool>? TutorialMask;

    /// <summary>Request to close the spotlight mask.</summary>
    public static Action? TutorialMaskClose;

    /// <summary>Request to draw the guide line to a position. (LineArrowPosition target)</summary>
    public static Action<LineArrowPosition>? callLineArrowFocusPosition;

    /// <summary>Remove the guide line to a position. (Vector3 position)</summary>
    public static Action<Vector3>? removeLineArrowFocusPosition;

    /// <summary>Request to draw the guide line to an object. (LineArrowTarget target)</summary>
    public static Action<LineArrowTarget>? callLineArrowFocus;

    /// <summary>Remove the guide line to an object. (Transform target)</summary>
    public static Action<Transform>? removeLineArrowFocus;

    /// <summary>Request to show a hint bubble. (BubbleStep step, Transform? anchor)</summary>
    public static Action<BubbleStep, Transform?>? BubbleTextShow;

    /// <summary>Request to hide a hint bubble. (BubbleStep step)</summary>
    public static Action<BubbleStep>? BubbleTextHide;

    /// <summary>The benefactor began to talk. (BenefactorObject visitor)</summary>
    public static Action<BenefactorObject>? BenefactorCreate;

    /// <summary>The benefactor popup opened.</summary>
    public static Action? BenefactorTalkingEnter;

    /// <summary>The benefactor offer was accepted.</summary>
    public static Action? BenefactorTalkingExit;

    /// <summary>The benefactor popup was closed.</summary>
    public static Action? BenefactorPopupClose;

    /// <summary>The benefactor's time ran out.</summary>
    public static Action? BenefactorTimeUp;

    /// <summary>An upgrade offer was bought with an ad. (UpgradeOfferType offer, int modelIndex)</summary>
    public static Action<UpgradeOfferType, int>? GetUpgradeOffer;

    /// <summary>A skin was equipped; its stat bonuses apply. (CharacterSkinData skin)</summary>
    public static Action<CharacterSkinData>? OnSkinEquipStats;

    /// <summary>A skin was bought. (SkinId skin)</summary>
    public static Action<SkinId>? OnSkinBought;

    /// <summary>The administrator tool sets the reception row size. (int size)</summary>
    public static Action<int>? AddPersonReception;

    /// <summary>Show or hide the badge of the manage-upgrade button. (bool show)</summary>
    public static Action<bool>? ManageUpgradeNotification;
}
