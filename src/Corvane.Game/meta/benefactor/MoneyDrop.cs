/*
 * Turns a trigger touch by the player into cash, paid once, then removes the drop. OnInit has to
 * set the amount before that touch, or 0 is credited. Payment happens at once in OnTriggerEnter;
 * the floating amount loaded afterwards is only display, and its completion callback releases the
 * entity.
 */
using Corvane.Engine.Assets;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>A little cash the benefactor drops on its way; the player picks it up by walking over it.</summary>
public sealed class MoneyDrop : Component
{
    /// <summary>Asset key of the floating amount.</summary>
    public string _assetMoneyView = "";

    /// <summary>The cash model.</summary>
    public required Transform _modelMoney;

    private float _currentMoney;
    private Collider? _boxCollider;
    private MoneyView? _moneyViewScript;

    /// <summary>The cash it holds.</summary>
    public float CurrentMoney => _currentMoney;

    /// <summary>Sets its cash.</summary>
    public void OnInit(float value) => _currentMoney = value;

    protected override void OnCreate() => _boxCollider = Get<BoxCollider>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.Layer != GameLayers.PlayerTrigger || _boxCollider is { Enabled: false })
            return;
        // Switched off before paying, so a later enter event stops at the check above.
        if (_boxCollider is not null)
            _boxCollider.Enabled = false;
        // Hides only the model; the entity stays as parent of the floating amount.
        _modelMoney.Entity.SetActive(false);
        GlobalValues.AddCash(_currentMoney, true);
        // The report drops the fraction: 12.7 is credited in full but logged as 12.
        AnalyticGameplay.ResourceIncome("gameplay", "money_bag", "cash", (int)_currentMoney);
        if (_assetMoneyView.Length == 0)
        {
            AssetLoader.Release(Entity);
            return;
        }

        AssetLoader.Instantiate(
            _assetMoneyView,
            Entity,
            view =>
            {
                _moneyViewScript = view?.Get<MoneyView>() ?? view?.GetInChildren<MoneyView>();
                // Without a view nothing would call onCompleted, so the drop is released here.
                if (_moneyViewScript is null)
                {
                    AssetLoader.Release(Entity);
                    return;
                }

                // Set before OnInit, so a completion raised during it is still handled.
                _moneyViewScript.onCompleted = () =>
                {
                    AssetLoader.Release(_moneyViewScript.Entity);
                    AssetLoader.Release(Entity);
                };
                _moneyViewScript.OnInit(_currentMoney);
            },
            Entity
        );
    }

    protected override void OnDestroyed() => Tween.Kill(_modelMoney);
}
