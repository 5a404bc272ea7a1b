using Corvane.Content.Screens.Ads;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Showcase;

/// <summary>
/// The ad validation bench: an ad manager wired to the silent mediation and app-open variants, which load and show
/// nothing, and the validation that opens the ad debugger as soon as the scene starts, so that the debugger's rows show
/// what a manager with no working network reports. Not part of the game's own flow.
/// </summary>
public static class AdValidationScene
{
    public const string Address = "AdValidation";

    /// <summary>Builds the scene in the current world.</summary>
    public static void Build(World world)
    {
        if (GameServices.Current is null)
            GameServices.Start(world);
        Boot.BootScene.EnsureConfiguration();
        var layer = new Entity("Silent ad layer");
        // Reached from a booted game, the kept ad manager stays the one manager; the bench then validates that one.
        if (world.Find<AdsManager>() is null)
        {
            var mediation = new SilentMediationAds();
            var appOpen = new SilentAppOpenAds();
            layer.Add(new AdsManager { adn = mediation, _appOpenAdNetwork = appOpen });
            layer.Add(mediation);
            layer.Add(appOpen);
        }

        layer.Add(new MediationValidation());

        var canvas = UiElements.Canvas("Ad validation");
        var note = UiKit.PanelText(
            canvas,
            "No network is wired: nothing loads and no ad is ever ready.",
            UiKit.BodyTextSize,
            900f,
            200f
        );
        note.Rect.Place(
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0f, -200f),
            new(900f, 200f)
        );
        AdDebuggerScreen.Build();
    }
}
