using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// Makes every collected cash pile visible on the HUD: coins spring from the player, who stands on the pile, and fly
/// into the cash bar through the restaurant's reward fly-in.
/// </summary>
public sealed class CashPileFlyIn : Component
{
    // The coins start at the player's chest, not at his feet.
    private static readonly Vector3 ChestHeight = new(0f, 1.2f, 0f);

    protected override void OnCreate() => GameEvents.onCashCollected += OnCashCollected;

    protected override void OnDestroyed() => GameEvents.onCashCollected -= OnCashCollected;

    private static void OnCashCollected(float amount)
    {
        if (amount <= 0f || Camera.Main is not { } camera)
            return;
        if (GameController.Instance?.MainCharacter is not { } player || !player.IsAlive())
            return;
        var screen = camera.WorldToScreen(player.Transform.Position + ChestHeight);
        var cash = (int)GlobalValues.Cash;
        GameEvents.OnCollectingReward.Raise(
            CurrencyType.Cash,
            new CollectingData
            {
                startTransform = new Vector3(screen.X, screen.Y, 0f),
                goldStart = cash - (int)amount,
                goldEnd = cash,
            },
            ScreenType.Game
        );
    }
}
