using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Particles;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>
/// A money bag the benefactor fills at its way point; the player collects it by walking onto it. A new filling
/// replaces an amount not yet collected.
/// </summary>
public sealed class MoneyBag : Component
{
    /// <summary>Seconds of the bag's jump to its resting place.</summary>
    public const float JumpSeconds = 0.3f;

    private const int BurstCount = 10;

    /// <summary>The amount label.</summary>
    public TextValueBoosterArea? _textValue;

    /// <summary>The burst played when collected.</summary>
    public ParticleEmitter? _moneyParticle;

    /// <summary>The bag's model.</summary>
    public required Entity _moneyBag;

    /// <summary>The bag's trigger.</summary>
    public required Collider _collider;

    /// <summary>Asset key of the floating amount.</summary>
    public string _assetMoneyView = "";

    private bool _playerColliding;
    private Vector3 _startPosition;
    private MoneyView? _moneyViewScript;
    private float _currentMoneyView;

    /// <summary>The cash it holds.</summary>
    public float CurrentMoney => _currentMoneyView;

    /// <summary>True while it can be collected.</summary>
    public bool Filled => _collider.Enabled;

    /// <summary>Starts empty: nothing to collect.</summary>
    public void OnStart()
    {
        _collider.Enabled = false;
        _moneyBag.SetActive(false);
    }

    /// <summary>Fills the bag: it jumps from the visitor to its resting place.</summary>
    public void AddMoney(Transform from, float value)
    {
        _collider.Enabled = true;
        _currentMoneyView = value;
        SetText("+" + Utils.FormatNumber(value));
        var model = _moneyBag.Transform;
        Tween.Kill(model);
        model.Position = from.Position;
        _moneyBag.SetActive(true);
        Tween.Jump(model, _startPosition, from.Position.Y + 2f, JumpSeconds).SetTarget(model);
        _playerColliding = false;
    }

    /// <summary>Sets the label.</summary>
    public void SetText(string text) => _textValue?.SetText(text);

    protected override void OnCreate() => _startPosition = _moneyBag.Transform.Position;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_playerColliding || other.Entity.Layer != GameLayers.PlayerTrigger)
            return;
        PayOut();
        _playerColliding = true;
    }

    protected override void OnDestroyed() => Tween.Kill(_moneyBag.Transform);

    private void PayOut()
    {
        _collider.Enabled = false;
        _moneyBag.SetActive(false);
        if (_moneyParticle is not null)
        {
            _moneyParticle.Emit(BurstCount);
        }

        GlobalValues.AddCash(_currentMoneyView, true);
        AnalyticGameplay.ResourceIncome("gameplay", "money_bag", "cash", (int)_currentMoneyView);
        var value = _currentMoneyView;
        if (_moneyViewScript.IsAlive())
        {
            _moneyViewScript.OnInit(value);
            return;
        }

        if (_assetMoneyView.Length == 0)
            return;
        AssetLoader.Instantiate(
            _assetMoneyView,
            Entity,
            view =>
            {
                _moneyViewScript = view?.Get<MoneyView>() ?? view?.GetInChildren<MoneyView>();
                _moneyViewScript?.OnInit(value);
            },
            Entity
        );
    }
}
