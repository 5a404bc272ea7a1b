using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Overlays;

/// <summary>
/// The overlays over a scene's UI: the notice that no ad can be shown, the loading panel while an ad is fetched, and the
/// offline panel that stands while the game waits for the connection.
/// </summary>
public static class OverlayScreens
{
    /// <summary>Drawing order above the HUD and its popups, below the loading screen.</summary>
    public const int SortOrder = 500;

    /// <summary>The overlay component and its three panels.</summary>
    public sealed record Parts(
        UiRect Root,
        UIOverlay Overlay,
        Popup NoAd,
        Entity NoInternet,
        Entity Loading
    );

    /// <summary>Builds the overlays on a canvas of their own, all hidden.</summary>
    public static Parts Build()
    {
        var root = UiElements.Canvas("Overlays", SortOrder);

        var noAd = PopupBuilder.Build(
            root,
            new PopupLayout("NoAd", "NO VIDEO")
            {
                Height = 720f,
                FooterHeight = 140f,
                RibbonColor = Palette.Blue,
            },
            static () => new Popup(),
            out var noAdPopup
        );
        Message(
            noAd.Body,
            Icons.Ads,
            "There is no video to watch right now. Please try again in a moment."
        );
        var ok = UiKit.Button(noAd.Footer ?? noAd.Body, "OK", ButtonColor.Confirm, 360f, 140f);
        ok.Button.Clicked += noAdPopup.Close;

        var offline = PopupBuilder.Build(
            root,
            new PopupLayout("Offline", "NO CONNECTION")
            {
                Height = 620f,
                RibbonColor = Palette.Red,
                HasCloseButton = false,
                Animation = PopupAnimation.None,
            },
            static () => new Popup(),
            out Popup _
        );
        Message(
            offline.Body,
            Icons.Map,
            "Connect to the internet to keep playing. The game goes on by itself once you are back."
        );

        var loading = UiElements.Stretched("AdLoading", root, active: false);
        loading.Entity.Add(new Image { Color = Palette.Dim.WithAlpha(PopupBuilder.DimAlpha) });
        var pill = UiElements.Image(
            "Pill",
            loading,
            KitShapes.Pill(),
            Engine.Graphics.Rgba.White,
            460f,
            110f
        );
        pill.Type = ImageType.Sliced;
        var label = UiKit.WorldText(pill.Rect, "Loading…", UiKit.BodyTextSize);
        label.Rect.Fill(UiKit.Grid);

        var overlay = root.Entity.Add(
            new UIOverlay
            {
                _noRewardAdPopup = noAdPopup,
                _noInternetPopup = offline.Root.Entity,
                _loadingPopup = loading.Entity,
            }
        );
        return new Parts(root, overlay, noAdPopup, offline.Root.Entity, loading.Entity);
    }

    private static void Message(UiRect body, string icon, string text)
    {
        var image = UiKit.Icon(body, icon, 150f);
        image.Entity.Add(new LayoutElement { PreferredHeight = 170f });
        var message = UiKit.PanelText(body, text, UiKit.BodyTextSize, 760f, 170f);
        message.Entity.Add(new LayoutElement { PreferredHeight = 170f });
    }
}
