using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane;

/// <summary>The pet's claim popup, with its duration and an animated picture.</summary>
public sealed class PetBoosterPopup : BoosterPopup
{
    /// <summary>The duration label.</summary>
    public Text? _lbDuration;

    /// <summary>The animated picture.</summary>
    public IBoosterAnimation? _characterAnimation;

    /// <summary>Name of the start clip.</summary>
    public string _animationStart = "start";

    /// <summary>Name of the idle clip.</summary>
    public string _animationIdle = "idle";

    /// <inheritdoc/>
    public override BoosterType BoosterType => BoosterType.pet;

    /// <inheritdoc/>
    public override string BoosterLocation => "booster_pet";

    /// <inheritdoc/>
    public override void Open()
    {
        base.Open();
        if (_lbDuration is not null)
            _lbDuration.Content = BoosterDurationText.Whole(
                RemoteConfig.Current.SupplyDropConfig.Pet.Duration
            );
    }

    /// <inheritdoc/>
    public override void Init(int subTypeId, string amount, Action<CurrencyType> callback)
    {
        _characterAnimation?.Play(_animationStart, _animationIdle);
        base.Init(subTypeId, amount, callback);
    }
}
