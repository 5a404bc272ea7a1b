using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// The VIP-order button: after the wine tutorial, a tap with no wine in hand shows the camera the wine station, then
/// the first VIP waiting for wine. It shows or hides on <see cref="GameEvents.SpecialOrderActive"/>.
/// </summary>
public sealed class UIOrderVip : Component
{
    /// <summary>The button.</summary>
    public required Button OrderVipButton { get; init; }

    /// <summary>The tap.</summary>
    public void Tap()
    {
        if (!TutorialPrefs.FinishedWineTutorial)
            return;
        var carrier = GameController.Instance?.MainCharacter.MCCarrierScript as MCCarrierScript;
        var station = GameController.Instance?.GetWineKitchen();
        if (carrier is { WineCount: 0 } && station?.InteractionPosition is { } point)
            GameEvents.callCameraFocus.Raise(point.Transform.Position, static () => { });
        foreach (var vip in GlobalValues.vipCustomers)
        {
            if (!vip.IsAlive() || !EatVipScript.IsWaitingWine())
                continue;
            GameEvents.callCameraFocus.Raise(vip.Transform.Position, static () => { });
            break;
        }
    }

    protected override void OnCreate()
    {
        OrderVipButton.Clicked += Tap;
        GameEvents.SpecialOrderActive += Entity.SetActive;
    }

    protected override void OnDestroyed()
    {
        OrderVipButton.Clicked -= Tap;
        GameEvents.SpecialOrderActive -= Entity.SetActive;
    }
}
