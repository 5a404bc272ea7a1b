/*
 * Checks that the on-screen ad cards and the consent form follow the state of the services behind
 * them. Each test builds its screen over the rig's world, triggers the service through the game's
 * own controllers, and steps the world so that the screen can catch up. Answers travel the other
 * way: closing an ad or pressing Agree must reach the caller or the consent service.
 */
using Corvane.Content.Screens.Ads;
using Corvane.Content.Screens.Consent;
using Corvane.Services.Ads;
using Corvane.Tests;

namespace Corvane.Game.Tests.Monetization.Ads;

[Collection(CoreStateCollection.Name)]
public sealed class AdCardsScreenTests : IDisposable
{
    private readonly AdRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ARewardedAdShowsItsLabelledCardWithACountdownAndClosingEarlyForfeitsTheReward()
    {
        var cards = AdCardsScreen.Build(_rig.Life.World, _rig.Ads);
        _rig.Started();
        _rig.Life.Run(2);
        var answers = new List<bool>();
        AdsController.ShowRewardAds(answers.Add, "level_up", VIDEOREWARD.cash_x2);
        _rig.Life.Step(3);

        Assert.True(cards.FullScreen.Entity.ActiveInHierarchy);
        Assert.Equal("5", cards.Countdown.Content);
        // The countdown still reads 5, so this close comes before the ad is finished and earns
        // nothing.
        _rig.Ads.Close(AdFormat.Rewarded);
        _rig.Life.Step(3);

        Assert.False(cards.FullScreen.Entity.ActiveInHierarchy);
        // Comparing the whole list also proves that the callback ran just once.
        Assert.Equal([false], answers);
    }

    [Fact]
    public void TheBannerStripFollowsTheBanner()
    {
        var cards = AdCardsScreen.Build(_rig.Life.World, _rig.Ads);
        _rig.Started();
        _rig.Life.Run(2);
        _rig.Manager.ShowBanner();
        _rig.Life.Run(1);
        Assert.True(cards.Strip.Entity.ActiveInHierarchy);

        _rig.Manager.HideBanner();
        _rig.Life.Step();
        Assert.False(cards.Strip.Entity.ActiveInHierarchy);
    }

    [Fact]
    public void TheConsentFormIsUpWhileTheServiceShowsOneAndItsAnswerGoesBack()
    {
        var consent = (Services.Consent.LocalConsent)_rig.Life.Services.Consent;
        // Set before GDPRManager is added, so that it finds a form required when it starts.
        consent.Required = true;
        var form = ConsentScreen.Build(_rig.Life.World, consent);
        new Engine.Scenes.Entity("consent").Add(new GDPRManager());
        _rig.Life.Step(4);
        Assert.True(form.Form.Entity.ActiveInHierarchy);

        form.Agree.Button.Click();
        _rig.Life.Step(4);
        // The form hides as a result of the answer, and the service's status must have changed
        // with it.
        Assert.False(form.Form.Entity.ActiveInHierarchy);
        Assert.Equal(Services.Consent.ConsentStatus.Obtained, consent.Status);
    }
}
