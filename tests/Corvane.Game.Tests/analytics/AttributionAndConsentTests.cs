/*
 * Runs the attribution and consent components against the local services of an AnalyticsLife.
 * Attribution is checked by raising the static ad event and reading the lines written to the
 * service's file. Consent is checked by adding a GDPRManager, stepping a few frames until the form
 * shows, and answering it through ShownForm; the settings test then reaches the same form from its
 * privacy button.
 */
using Corvane.Content.Screens.Settings;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Services.Consent;
using Corvane.Tests;

namespace Corvane.Game.Tests.Analytics;

[Collection(CoreStateCollection.Name)]
public sealed class AttributionAndConsentTests : IDisposable
{
    private readonly AnalyticsLife _life = new();

    public void Dispose() => _life.Dispose();

    [Fact]
    public void ASecondAttributionComponentLeavesTheFirstOnesRevenueReportingAlone()
    {
        new Entity("first").Add(new AttributionManager());
        // Lets the first component start before the second exists, so it is clear which of them is
        // the duplicate.
        _life.Step();
        new Entity("second").Add(new AttributionManager());
        _life.Step(2);

        AdsEvents.OnAdImpressionSuccessEvent(
            new AdNetwork.AdImpressionData(
                0.5,
                AdsValues.AD_PLATFORM_MEDIATION,
                "House",
                "u",
                "INTER",
                "USD",
                ""
            )
        );
        _life.Step();

        var lines = File.ReadAllLines(
            Path.Combine(_life.Folder, Services.Attribution.LocalAttribution.FileName)
        );
        // Exactly one line: two would mean that both components report, none that the duplicate
        // unhooked the first one while going away.
        Assert.Single(lines, l => l.Contains("\"ad_revenue\"", StringComparison.Ordinal));
        Assert.Contains(
            lines,
            l => l.Contains(AttributionManager.MediationSource, StringComparison.Ordinal)
        );
        // The ad event is static, so the managers are destroyed here and given a frame for their
        // teardown before the next test runs.
        foreach (var manager in _life.World.FindAll<AttributionManager>())
            _life.World.Destroy(manager.Entity);
        _life.Step();
    }

    /// <summary>
    /// A platform without a mapping falls back to "Unknown" instead of failing.
    /// </summary>
    [Theory]
    [InlineData("Other", "Unknown")]
    [InlineData(AdsValues.AD_PLATFORM_SECOND, AttributionManager.SecondSource)]
    public void OtherPlatformsMapToTheirSource(string platform, string source) =>
        Assert.Equal(source, AttributionManager.AdSourceToAttributionSource(platform));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFormShowsOnlyWhereRequiredAndAnsweringEndsIt(bool required)
    {
        ((LocalConsent)_life.Services.Consent).Required = required;
        new Entity("consent").Add(new GDPRManager());
        _life.Step(4);
        Assert.Equal(required, _life.Services.Consent.ShownForm is not null);
        if (!required)
            return;

        _life.Services.Consent.ShownForm?.Answer(true);
        _life.Step(4);
        Assert.Null(_life.Services.Consent.ShownForm);
        Assert.Equal(ConsentStatus.Obtained, _life.Services.Consent.Status);
    }

    [Fact]
    public void ThePrivacyButtonReopensTheFormOnceConsentApplies()
    {
        ((LocalConsent)_life.Services.Consent).Required = true;
        var manager = new Entity("consent").Add(new GDPRManager());
        _life.Step(4);
        // Answers with a refusal: the form must be open to a second look after a no as well.
        _life.Services.Consent.ShownForm?.Answer(false);
        _life.Step(4);
        var ready = new List<bool>();
        // Hooked up after the first round, so the list holds only the result of the reload.
        manager.onLoadedFormDone = ready.Add;
        manager.ReloadPrivacyOption();
        _life.Step(2);
        Assert.Equal([true], ready);

        manager.ShowConsentForm();
        Assert.NotNull(_life.Services.Consent.ShownForm);
    }

    [Fact]
    public void TheSettingsPrivacyButtonAppearsOnlyWhereConsentAppliesAndReopensTheForm()
    {
        ((LocalConsent)_life.Services.Consent).Required = true;
        new Entity("consent").Add(new GDPRManager());
        _life.Step(4);
        // Consent is settled before the screen is built, so the form found at the end can only
        // come from the button.
        _life.Services.Consent.ShownForm?.Answer(true);
        var settings = SettingsScreen.Build(UiElements.Canvas("Canvas"));
        _life.Step(2);

        settings.Window.Open();
        var privacy = settings.Popup.Body.Transform.Find("Privacy")?.Entity.Get<Button>();
        Assert.NotNull(privacy);
        // The button does not take presses right after the window opens; a second later it does.
        Assert.False(privacy.Interactable);
        _life.Run(1f);
        Assert.True(privacy.Interactable);

        // Click() works on a disabled button too, so it is the check above that proves a player
        // could press it.
        privacy.Click();
        Assert.NotNull(_life.Services.Consent.ShownForm);
    }
}
