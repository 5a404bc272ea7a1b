using System.Collections;
using System.Globalization;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// The popup of a finished restaurant: a fixed reward, taken as it is or doubled by a rewarded ad, after which
/// <see cref="GameEvents.onLevelMaxRewarded"/> is raised. Opened by key "LevelMaxPopup".
/// </summary>
public sealed class LevelMaxPopup : Popup
{
    private const float ClaimButtonDelay = 2f;
    private const string AdLocation = "level_up";

    // The reward's own reports name the max-level popup; its ad is still asked for under the level-up location.
    private const string IncomeLocation = "level_max";

    public required Text _textLevel;
    public required Text _textRewardCash;
    public required Text _textRewardGem;
    public required Text _textRewardSpice;
    public Text? _textIncome;
    public required Button _btnClaim;
    public required Button _btnClaimAds;
    public UiAnimator? _animstar;

    /// <summary>The sum of the restaurants' idle income per hour, when an idle-income keeper exists.</summary>
    public static Func<float>? IncomeSum { get; set; }

    private LevelMaxReward _rewardConfig = new();

    // One claim per opening: the buttons stay tappable during the close animation.
    private bool _claimed;
    private bool _adRunning;

    protected override void OnFirstFrame()
    {
        _btnClaim.Clicked += Claim;
        _btnClaimAds.Clicked += ClaimByAds;
        _textLevel.Content = (GamePrefs.RestaurantLevel + 1).ToString(CultureInfo.InvariantCulture);
        if (_textIncome is not null)
        {
            _textIncome.Entity.SetActive(IncomeSum is not null);
            if (IncomeSum is { } income)
                _textIncome.Content = "+" + Utils.FormatNumber(income());
        }

        _rewardConfig = RemoteConfig.Current.LevelConfig.LevelMaxReward;
        ShowAmount(_textRewardGem, _rewardConfig.Gem);
        ShowAmount(_textRewardSpice, _rewardConfig.Spice);
        ShowAmount(_textRewardCash, _rewardConfig.Cash);
        _btnClaim.Entity.SetActive(false);
        StartRoutine(ShowClaimLater());
        if (_animstar is not null)
            LevelUpPopup.PlayStar(_animstar);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        GlobalValues.waitingForLevelUp = false;
    }

    /// <summary>Takes the reward as it is.</summary>
    public void Claim()
    {
        if (_claimed || _adRunning)
            return;
        _claimed = true;
        SetInteractable(false);
        ClaimReward(_rewardConfig.Cash, _rewardConfig.Gem, _rewardConfig.Spice);
        LevelUpPopup.LogIncome(
            "free",
            (int)_rewardConfig.Cash,
            (int)_rewardConfig.Gem,
            _rewardConfig.Spice,
            positiveOnly: false,
            IncomeLocation
        );
        Close();
        GameEvents.onLevelMaxRewarded.Raise();
    }

    /// <summary>Doubles the reward by a rewarded ad; an ad not watched gives the buttons back.</summary>
    public void ClaimByAds()
    {
        if (_claimed || _adRunning)
            return;
        _adRunning = true;
        SetInteractable(false);
        AnalyticHelper.LogEvent("ad_impression_rewarded");
        AnalyticGameplay.LevelReward("adsclick");
        SoundManager.Instance?.PlayUIClick();
        AdsController.ShowRewardAds(
            watched =>
            {
                _adRunning = false;
                if (!watched || _claimed)
                {
                    SetInteractable(!_claimed);
                    return;
                }

                _claimed = true;
                AnalyticHelper.AdReward(IncomeLocation);
                AnalyticGameplay.LevelReward("ads");
                ClaimReward(
                    _rewardConfig.Cash * 2f,
                    _rewardConfig.Gem * 2f,
                    _rewardConfig.Spice * 2
                );
                LevelUpPopup.LogIncome(
                    "ads",
                    (int)(_rewardConfig.Cash * 2f),
                    (int)(_rewardConfig.Gem * 2f),
                    _rewardConfig.Spice * 2,
                    positiveOnly: false,
                    IncomeLocation
                );
                Close();
                GameEvents.onLevelMaxRewarded.Raise();
            },
            AdLocation,
            VIDEOREWARD.cash_x2
        );
    }

    /// <summary>Pays the amounts, each with its fly-in from its text.</summary>
    public void ClaimReward(float cash, float gem, int spice)
    {
        if (cash > 0f)
        {
            GlobalValues.AddCash(cash, true);
            FlyIn(CurrencyType.Cash, cash, _textRewardCash);
        }

        if (gem > 0f)
        {
            GlobalValues.Diamond += gem;
            FlyIn(CurrencyType.Gem, gem, _textRewardGem);
        }

        if (spice > 0)
        {
            GlobalValues.Spice += spice;
            FlyIn(CurrencyType.Spice, spice, _textRewardSpice);
        }
    }

    /// <summary>Closes; the restaurant's level-up state ends.</summary>
    public override void Close()
    {
        base.Close();
        GlobalValues.isLevelUp = false;
    }

    private IEnumerator ShowClaimLater()
    {
        yield return Wait.Seconds(ClaimButtonDelay);
        _btnClaim.Entity.SetActive(true);
    }

    private void SetInteractable(bool on)
    {
        _btnClaim.Interactable = on;
        _btnClaimAds.Interactable = on;
    }

    private static void ShowAmount(Text text, float amount)
    {
        text.Entity.SetActive(amount > 0f);
        if (amount > 0f)
            text.Content = Utils.FormatNumber(amount);
    }

    private static void FlyIn(CurrencyType type, float amount, Text from) =>
        GameEvents.OnCollectingReward.Raise(
            type,
            new CollectingData
            {
                startTransform = from.Transform.Position,
                goldStart = 0,
                goldEnd = (int)amount,
            },
            ScreenType.Game
        );
}
