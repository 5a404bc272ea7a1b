using System.Globalization;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Sends a benefactor to the restaurant from its second level on: the first some seconds after the scene starts (or
/// after the level-up that enables it), the next some seconds after the last one left. At most one is present.
/// </summary>
public sealed class BenefactorSpawner : Component
{
    /// <summary>The offer popup already in the scene, if any.</summary>
    public BenefactorPopup? _benefactorPopup;

    /// <summary>Asset key of the offer popup, made under the HUD's safe area when none is in the scene.</summary>
    public string _popUpReference = "";

    /// <summary>The street spot: where the visitor appears and goes home to.</summary>
    public required Transform _startTransform;

    /// <summary>Where it waits to talk.</summary>
    public required Transform _doorTransform;

    /// <summary>Where it fills the reception bag.</summary>
    public required Transform _receiptTransform;

    /// <summary>Where it fills the kitchen bag.</summary>
    public required Transform _kitchenTransform;

    /// <summary>The bag at the reception point.</summary>
    public required MoneyBag _moneyAreaReceipt;

    /// <summary>The bag at the kitchen point.</summary>
    public required MoneyBag _moneyAreaKitchen;

    /// <summary>The yaw the visitor takes to talk.</summary>
    public float _eulerAngles = 140f;

    /// <summary>This restaurant has the benefactor.</summary>
    public bool _isSpawnInMap;

    /// <summary>The restaurant level from which it comes.</summary>
    public int _levelSpawn = 2;

    private float _nextTimeSpawn = float.MaxValue;
    private bool _isSpawn = true;
    private string _benefactorSpawnKey = "";
    private BenefactorObject? _visitor;

    /// <summary>The reception bag.</summary>
    public MoneyBag MoneyReceipt => _moneyAreaReceipt;

    /// <summary>The kitchen bag.</summary>
    public MoneyBag MoneyKitchen => _moneyAreaKitchen;

    /// <summary>The visitor present, if any.</summary>
    public BenefactorObject? Visitor => _visitor.OrNone();

    /// <summary>Game time of the next visit.</summary>
    public float NextTimeSpawn => _nextTimeSpawn;

    /// <summary>True while no visitor is present.</summary>
    public bool IsFree => _isSpawn;

    /// <summary>Sends a visitor now.</summary>
    public void OnSpawn()
    {
        _isSpawn = false;
        var key = GlobalValues.characterSet.Benefactor;
        AssetLoader.Instantiate(
            key,
            null,
            made =>
            {
                var visitor = made?.Get<BenefactorObject>();
                if (visitor is null)
                {
                    Log.Warning($"The benefactor '{key}' could not be made.");
                    return;
                }

                _visitor = visitor;
                visitor.WarpPosition(_startTransform.Position);
                visitor.Transform.Position = _startTransform.Position;
                visitor.HomePosition = _startTransform.Position;
                visitor.Init(
                    this,
                    _doorTransform,
                    _receiptTransform,
                    _kitchenTransform,
                    _eulerAngles
                );
            },
            Entity
        );
    }

    /// <summary>The visitor has gone: the next comes after the interval.</summary>
    public void ReleaseBenefactor()
    {
        if (_isSpawn)
            return;
        _isSpawn = true;
        _visitor = null;
        _nextTimeSpawn = GameTime.Time + RemoteConfig.Current.BenefactorConfig.Interval;
    }

    protected override void OnCreate()
    {
        GameEvents.BenefactorTalkingEnter += OnTalkingEnter;
        GameEvents.onRestaurantLevelUpdated += OnLevelUpdated;
        _benefactorSpawnKey = string.Format(
            CultureInfo.InvariantCulture,
            KeySaveLoadDefine.BENEFACTOR_CUSTOMER_COUNT,
            GamePrefs.MapId
        );
    }

    protected override void OnFirstFrame()
    {
        if (_isSpawnInMap)
        {
            _kitchenTransform.Entity.SetActive(true);
            _receiptTransform.Entity.SetActive(true);
        }

        if (GamePrefs.RestaurantLevel < _levelSpawn)
            GlobalValues.IsBenefactorSpawn = false;
        else
            Enable();
        _moneyAreaReceipt.OnStart();
        _moneyAreaKitchen.OnStart();
    }

    protected override void OnUpdate()
    {
        if (
            _isSpawnInMap
            && _isSpawn
            && GameTime.Time > _nextTimeSpawn
            && GlobalValues.IsBenefactorSpawn
        )
            OnSpawn();
    }

    protected override void OnDestroyed()
    {
        GameEvents.BenefactorTalkingEnter -= OnTalkingEnter;
        GameEvents.onRestaurantLevelUpdated -= OnLevelUpdated;
    }

    private void Enable()
    {
        _nextTimeSpawn = GameTime.Time + RemoteConfig.Current.BenefactorConfig.TimeStart;
        GlobalValues.IsBenefactorSpawn = true;
    }

    private void OnLevelUpdated(int level)
    {
        if (level == _levelSpawn)
            Enable();
    }

    private void OnTalkingEnter()
    {
        if (_benefactorPopup.IsAlive())
        {
            _benefactorPopup.PopupOpen();
            return;
        }

        var safeArea = GameController.Instance?.SafeArea;
        if (safeArea is null || _popUpReference.Length == 0)
            return;
        AssetLoader.Instantiate(
            _popUpReference,
            safeArea.Entity,
            made =>
            {
                _benefactorPopup =
                    made?.Get<BenefactorPopup>() ?? made?.GetInChildren<BenefactorPopup>(true);
                _benefactorPopup?.PopupOpen();
            },
            safeArea.Entity
        );
    }
}
