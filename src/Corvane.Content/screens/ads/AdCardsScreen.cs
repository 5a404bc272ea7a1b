using System.Globalization;
using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Services.Ads;

namespace Corvane.Content.Screens.Ads;

/// <summary>
/// The house ads as the player sees them, above all game UI: a full-screen card with a countdown and a close button,
/// a black strip at the bottom for the banner, a larger collapsible overlay with a close button, and a medium
/// rectangle. Each is plainly labelled as the game's own advert. The cards follow the ad service every frame, also
/// while the game is paused behind a full-screen ad.
/// </summary>
public static class AdCardsScreen
{
    /// <summary>Drawing order above every screen, the loading screen included.</summary>
    public const int SortOrder = 2000;

    /// <summary>Height of the banner strip; HUD and popup buttons keep clear of it.</summary>
    public const float StripHeight = UiKit.BannerRoom;

    /// <summary>The cards, all hidden until the service shows one.</summary>
    public sealed record Parts(
        UiRect Root,
        UiRect FullScreen,
        Text Countdown,
        UiRect Strip,
        UiRect Overlay,
        UiRect MRec
    );

    /// <summary>Builds the cards on a kept canvas of their own and makes them follow the service.</summary>
    public static Parts Build(World world, IAdService ads)
    {
        var root = UiElements.Canvas("House ads", SortOrder);
        root.Entity.KeepAcrossScenes();

        var full = UiElements.Stretched("Full-screen ad", root, active: false);
        full.Entity.Add(new Image { Color = Palette.Dim.WithAlpha(0.92f) });
        var panel = UiKit.Panel(full, 860f, 980f);
        UiKit.Ribbon(panel.Rect, AdCard.Label.ToUpperInvariant(), Palette.Blue);
        var fullTitle = UiKit.PanelText(panel.Rect, "", UiKit.TitleTextSize, 760f, 100f);
        fullTitle.Rect.AnchoredPosition = new Vector2(0f, 240f);
        var fullBody = UiKit.PanelText(panel.Rect, AdCard.Notice, UiKit.BodyTextSize, 740f, 300f);
        fullBody.Rect.AnchoredPosition = new Vector2(0f, 20f);
        var countdown = UiKit.PanelText(panel.Rect, "", UiKit.TitleTextSize, 600f, 100f);
        countdown.Rect.AnchoredPosition = new Vector2(0f, -200f);
        // Leaving an advert confirms nothing: its close has the plain look, never green.
        var close = UiKit.Button(panel.Rect, "Close", ButtonColor.Plain, 360f, 130f);
        close.Rect.AnchoredPosition = new Vector2(0f, -370f);

        var strip = UiElements.Image("Banner ad", root, null, Rgba.Black, 0f, StripHeight);
        strip.Rect.Place(
            Vector2.Zero,
            new Vector2(1f, 0f),
            new Vector2(0.5f, 0f),
            Vector2.Zero,
            new Vector2(0f, StripHeight)
        );
        var stripLabel = UiKit.WorldText(
            strip.Rect,
            AdCard.Label + " · the game's own advert",
            UiKit.MinTextSize + 4f,
            1000f,
            110f
        );
        stripLabel.Rect.Fill(UiKit.Grid);
        strip.Entity.SetActive(false);

        var overlay = UiElements.Stretched("Collapsible ad", root, active: false);
        overlay.Entity.Add(new Image { Color = Palette.Dim.WithAlpha(0.75f) });
        var overlayPanel = UiKit.Panel(overlay, 900f, 700f);
        overlayPanel.Rect.Place(
            new Vector2(0.5f, 0f),
            new Vector2(0.5f, 0f),
            new Vector2(0.5f, 0f),
            new Vector2(0f, StripHeight + UiKit.Margin),
            new Vector2(900f, 700f)
        );
        UiKit.Ribbon(overlayPanel.Rect, AdCard.Label.ToUpperInvariant(), Palette.Blue);
        var overlayBody = UiKit.PanelText(
            overlayPanel.Rect,
            AdCard.Notice,
            UiKit.BodyTextSize,
            780f,
            300f
        );
        overlayBody.Rect.AnchoredPosition = new Vector2(0f, 60f);
        var overlayClose = UiKit.Button(overlayPanel.Rect, "Close", ButtonColor.Plain, 360f, 130f);
        overlayClose.Rect.AnchoredPosition = new Vector2(0f, -220f);

        var mrec = UiElements.Image("Medium rectangle ad", root, null, Rgba.Black, 600f, 500f);
        mrec.Rect.Place(
            new Vector2(0.5f, 0f),
            new Vector2(0.5f, 0f),
            new Vector2(0.5f, 0f),
            new Vector2(0f, StripHeight + UiKit.Margin),
            new Vector2(600f, 500f)
        );
        var mrecLabel = UiKit.WorldText(
            mrec.Rect,
            AdCard.Label + "\n" + AdCard.Notice,
            UiKit.MinTextSize + 4f,
            560f,
            460f
        );
        mrecLabel.Rect.Fill(UiKit.Grid);
        mrec.Entity.SetActive(false);

        AdFormat? fullFormat = null;
        close.Button.Clicked += () =>
        {
            if (fullFormat is { } format)
                ads.Close(format);
        };
        overlayClose.Button.Clicked += () => ads.Close(AdFormat.CollapsibleBanner);

        world.AddSystem(
            FramePhase.AfterUpdate,
            () =>
            {
                if (!root.IsAlive())
                    return;
                var cards = ads.Cards;
                AdCard? fullCard = null;
                AdCard? collapsible = null;
                var banner = false;
                var medium = false;
                // By index: a foreach over the interface would box its enumerator every frame.
                for (var i = 0; i < cards.Count; i++)
                {
                    var card = cards[i];
                    switch (card.Format)
                    {
                        case AdFormat.Banner:
                            banner = true;
                            break;
                        case AdFormat.MediumRectangle:
                            medium = true;
                            break;
                        case AdFormat.CollapsibleBanner:
                            collapsible = card;
                            break;
                        default:
                            fullCard = card;
                            break;
                    }
                }

                fullFormat = fullCard?.Format;
                SetActive(full, fullCard is not null);
                if (fullCard is not null)
                {
                    fullTitle.Content = Title(fullCard.Format);
                    fullBody.Content = fullCard.Body;
                    countdown.Content = string.Format(
                        CultureInfo.InvariantCulture,
                        "{0:0}",
                        Math.Ceiling(fullCard.SecondsLeft)
                    );
                }

                SetActive(strip.Rect, banner || collapsible is not null);
                SetActive(overlay, collapsible is { Closable: true });
                SetActive(mrec.Rect, medium);
            }
        );

        return new Parts(root, full, countdown, strip.Rect, overlay, mrec.Rect);
    }

    private static string Title(AdFormat format) =>
        format switch
        {
            AdFormat.Rewarded => "Watch to the end for your reward",
            AdFormat.AppOpen => "Welcome back",
            _ => "A short break",
        };

    private static void SetActive(UiRect rect, bool active)
    {
        if (rect.Entity.ActiveSelf != active)
            rect.Entity.SetActive(active);
    }
}
