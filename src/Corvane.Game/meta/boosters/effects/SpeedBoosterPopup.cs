using System.Globalization;
using Corvane.Engine.Assets;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane;

/// <summary>The vehicle's claim popup: its duration and the picture of the vehicle on offer.</summary>
public sealed class SpeedBoosterPopup : BoosterPopup
{
    /// <summary>Key of a vehicle's picture data; {0} is the vehicle id.</summary>
    public const string AnimationKeyFormat = "BoosterSpeed_{0}";

    /// <summary>The duration label.</summary>
    public Text? _lbDuration;

    /// <summary>The animated picture.</summary>
    public IBoosterAnimation? _characterAnimation;

    /// <summary>Name of the start clip.</summary>
    public string _animationStart = "start";

    /// <summary>Name of the idle clip.</summary>
    public string _animationIdle = "idle";

    /// <inheritdoc/>
    public override BoosterType BoosterType => BoosterType.speed;

    /// <inheritdoc/>
    public override string BoosterLocation => "booster_speed";

    /// <inheritdoc/>
    public override void Open()
    {
        base.Open();
        if (_lbDuration is not null)
            _lbDuration.Content = BoosterDurationText.Whole(
                RemoteConfig.Current.SupplyDropConfig.SpeedDuration
            );
    }

    /// <inheritdoc/>
    public override void Init(int subTypeId, string amount, Action<CurrencyType> callback)
    {
        if (_characterAnimation is { } picture)
        {
            picture.Shown = false;
            AssetLoader.Load<BoosterAnimationData>(
                string.Format(CultureInfo.InvariantCulture, AnimationKeyFormat, subTypeId),
                data =>
                {
                    if (data is null)
                        return;
                    picture.SetData(data);
                    picture.Shown = true;
                    picture.Play(_animationStart, _animationIdle);
                },
                Entity
            );
        }

        base.Init(subTypeId, amount, callback);
    }
}
