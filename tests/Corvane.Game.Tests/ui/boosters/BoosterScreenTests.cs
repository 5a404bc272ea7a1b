/*
 * Takes the benefactor's free offer from load to tap. The popup is registered as a prefab,
 * instantiated by key and opened in the load's callback, and its free button is then tapped
 * through the screen fixture. A counter on the BenefactorTalkingExit event shows that the tap got
 * through.
 */
using Corvane.Content.Screens.Boosters;
using Corvane.Engine.Scenes;
using Corvane.Game.Tests.Ui;

namespace Corvane.Tests.Ui.Boosters;

/// <summary>The booster screens answer the finger: the offer's buttons, and the claim popups' buttons once only.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class BoosterScreenTests : IDisposable
{
    private readonly CoreLife _life = new();
    private readonly ScreenFixture _screen = new(540, 960);

    public void Dispose()
    {
        _screen.Dispose();
        _life.Dispose();
    }

    [Fact]
    public void TheBenefactorsFreeOfferIsAcceptedByATapAndDimsTheScreenWhileOpen()
    {
        // The free count goes into the remote config before the popup opens, since the test goes
        // on to expect an active free button.
        new Entity("remote").Add(new RemoteConfig()).BenefactorConfig.FreeTimeCount = 1;
        var accepted = 0;
        GameEvents.BenefactorTalkingExit += () => accepted++;
        // Made by key and opened in its load's answer, as the spawner does.
        BenefactorPopupScreen.Register(Engine.Assets.AssetRegistry.Of(_screen.World));
        BenefactorPopup? popup = null;
        Engine
            .Assets.AssetRegistry.Of(_screen.World)
            .Instantiate(
                BenefactorPopupScreen.Key,
                _screen.Canvas.Entity,
                made =>
                {
                    popup = made?.Get<BenefactorPopup>();
                    popup?.PopupOpen();
                }
            );
        // The load answers through the callback, so these frames must pass before the popup
        // variable can be read.
        _screen.Frames(2);
        Assert.NotNull(popup);
        _screen.Seconds(0.5f);
        Assert.True(popup._shadow.ActiveInHierarchy);
        var free = popup._buttonFree!.Entity.Get<Engine.Ui.UiRect>()!;
        Assert.True(free.Entity.ActiveInHierarchy);
        _screen.Tap(free);
        _screen.Frames(2);
        Assert.Equal(1, accepted);
        Assert.False(popup.IsOpen);
    }
}
