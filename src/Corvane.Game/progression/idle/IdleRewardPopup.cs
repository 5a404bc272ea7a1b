using System.Collections;
using System.Globalization;
using System.Numerics;
using Corvane.Engine.Routines;
using Corvane.Engine.Tweens;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// The offline-income popup of a restaurant: how long the player was away, what the restaurant made, a claim that
/// appears after a moment and a rewarded ad that doubles it at once.
/// </summary>
public sealed class IdleRewardPopup : Popup
{
    /// <summary>Seconds before the plain claim button shows.</summary>
    public const float ClaimButtonDelay = 3f;

    private const float ClaimButtonGrow = 0.2f;
    private const string AdLocation = "idle_income";

    /// <summary>Raised with true when the reward was doubled by an ad.</summary>
    public event Action<bool>? OnClaimBtnClicked;

    public required Text _description;
    public required Text _amountAdded;
    public required Button _buttonAds;
    public required Button _buttonClaim;

    private bool _isClaim;
    private bool _connected;

    /// <summary>True once this opening was claimed.</summary>
    public bool IsClaimed => _isClaim;

    protected override void OnCreate()
    {
        if (_connected)
            return;
        _connected = true;
        _buttonAds.Clicked += OnClickAds;
        _buttonClaim.Clicked += OnClickClaim;
    }

    /// <summary>Opens the popup with the claim button hidden for a moment.</summary>
    public override void Open()
    {
        base.Open();
        _isClaim = false;
        if (AdsManager.Instance?.IsRewardedAvailable() ?? false)
            AnalyticHelper.LogEvent("ad_prompt");
        _buttonClaim.Transform.LocalScale = Vector3.Zero;
        StartRoutine(ShowClaimLater());
    }

    private IEnumerator ShowClaimLater()
    {
        yield return Wait.Seconds(ClaimButtonDelay);
        if (!_isClaim)
            Tween.Scale(_buttonClaim.Transform, 1f, ClaimButtonGrow).Ease(Ease.OutBounce);
    }

    /// <summary>The plain claim.</summary>
    public void OnClickClaim()
    {
        if (_isClaim)
            return;
        OnClaimBtnClicked?.Invoke(false);
        ClaimEffect();
        _isClaim = true;
    }

    /// <summary>The doubled claim after a watched ad; an ad not watched leaves the popup as it was.</summary>
    public void OnClickAds()
    {
        if (_isClaim)
            return;
        AnalyticHelper.LogEvent("ad_impression_rewarded");
        Utils.ButtonClickSound();
        AdsController.ShowRewardAds(
            watched =>
            {
                if (!watched || _isClaim)
                    return;
                AnalyticHelper.AdReward(AdLocation);
                OnClaimBtnClicked?.Invoke(true);
                ClaimEffect();
                _isClaim = true;
            },
            AdLocation,
            VIDEOREWARD.cash
        );
    }

    private void ClaimEffect() =>
        GameEvents.OnCollectingReward.Raise(
            CurrencyType.Cash,
            new CollectingData { startTransform = _amountAdded.Transform.Position },
            ScreenType.Game
        );

    /// <summary>Shows the amount as "+1.5K".</summary>
    public void SetAmountReceive(float amount) =>
        _amountAdded.Content = "+" + Utils.FormatNumber(amount);

    /// <summary>Shows the time away in hours and minutes.</summary>
    public void SetTimeRemain(float minutes)
    {
        var hours = (int)MathF.Floor(minutes / 60f);
        var rest = (int)(minutes % 60f);
        _description.Content = string.Format(
            CultureInfo.InvariantCulture,
            "When you're away {0:D2}h {1:D2}m,\nyour restaurant made:",
            hours,
            rest
        );
    }
}
