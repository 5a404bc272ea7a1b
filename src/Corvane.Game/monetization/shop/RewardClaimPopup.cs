using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane;

/// <summary>The shop's claim popup: shows a chest reward and pays it when its claim button is pressed.</summary>
public sealed class RewardClaimPopup : ClaimRewardPopup
{
    public required Button _buttonClaim;
    public required Image _iconReward;
    public required Text _textReward;
    public required CurrencyList _currencyList;

    /// <summary>Draws a reward icon by name into the popup's image; the screens decide how.</summary>
    public Action<Image, string?>? IconShown;

    private CurrencyType _currencyType;
    private CurrencyType _mannerType;
    private string _location = "";
    private int _rewardValue;
    private bool _bound;
    private bool _unpaid;

    /// <summary>The reward waiting for its claim.</summary>
    public CurrencyData? Waiting =>
        _unpaid ? new CurrencyData { Type = _currencyType, Value = _rewardValue } : null;

    /// <summary>Shows the first reward; one still unclaimed is paid first.</summary>
    public override void OnShow(
        List<CurrencyData> rewardListData,
        CurrencyType mannerType,
        string location
    )
    {
        if (!_bound)
        {
            _bound = true;
            _buttonClaim.Clicked += OnClaim;
        }

        // A reward shown over an unclaimed one pays the first before it is replaced.
        if (_unpaid)
            Pay();
        if (rewardListData.Count == 0)
            return;
        var reward = rewardListData[0];
        _currencyType = reward.Type;
        _rewardValue = reward.Value;
        _mannerType = mannerType;
        _location = location;
        _unpaid = true;
        _textReward.Content = $"+{Utils.FormatNumber(reward.Value)}";
        IconShown?.Invoke(_iconReward, _currencyList.GetIconOffer(reward.Type));
    }

    /// <summary>The claim button: pays the reward and closes.</summary>
    public void OnClaim()
    {
        if (!_unpaid)
            return;
        Pay();
        Close();
    }

    private void Pay()
    {
        _unpaid = false;
        var manner = _mannerType.ToString().ToLowerInvariant();
        switch (_currencyType)
        {
            case CurrencyType.Gem:
                GlobalValues.Diamond += _rewardValue;
                AnalyticGameplay.ResourceIncome(_location, manner, "gem", _rewardValue);
                break;
            case CurrencyType.Cash:
                GlobalValues.AddCash(_rewardValue, true);
                AnalyticGameplay.ResourceIncome(_location, manner, "cash", _rewardValue);
                break;
            default:
                return;
        }

        RestaurantIap.FlyIn(_currencyType, _iconReward.Transform.Position, _rewardValue);
        Prefs.Save();
    }
}
