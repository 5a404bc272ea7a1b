using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Boosters;

/// <summary>
/// The benefactor's offer, made once by key under the HUD's safe area and reused: the visitor's picture, what the
/// visit brings, and free, or gems and ad. Its own window and shadow show and hide; the window counts as a popup.
/// </summary>
public static class BenefactorPopupScreen
{
    /// <summary>The asset key of the offer.</summary>
    public const string Key = "BenefactorPopup";

    private const string IdleClip = "Idle";
    private const float Width = 900f;
    private const float Height = 900f;
    private const float ButtonWidth = 360f;
    private const float ButtonHeight = 150f;

    /// <summary>Registers the offer under its key.</summary>
    public static void Register(AssetRegistry assets) =>
        assets.RegisterPrefab(
            Key,
            parent =>
            {
                var host =
                    parent?.Get<UiRect>()
                    ?? throw new InvalidOperationException(
                        "The benefactor's offer is made under the UI."
                    );
                return Build(host).Entity;
            }
        );

    /// <summary>Builds the offer under a canvas: root active, window and shadow hidden.</summary>
    public static BenefactorPopup Build(UiRect canvas)
    {
        var root = UiElements.Stretched("Benefactor offer", canvas);
        var shadowRect = UiElements.Stretched("Shadow", root, active: false);
        shadowRect.Entity.Add(new Image { Color = Palette.Dim.WithAlpha(PopupBuilder.DimAlpha) });
        var fit = UiElements.Stretched("Fit", root);
        fit.Entity.Add(new ReferenceFit());
        var window = UiKit.Panel(fit, Width, Height, "Window");
        window.Entity.Add(new PopupCounter());
        UiKit.Ribbon(window.Rect, "A GENEROUS GUEST", Palette.Gold);

        var picture = UiKit.Icon(window.Rect, Icons.Gift, 240f);
        picture.Rect.PinTo(UiPlace.Top, new(0f, -120f), new(240f, 240f));
        // The gift hops while the offer waits; the animator runs only while the window is shown.
        picture
            .Entity.Add(new UiAnimator())
            .With(PictureClips.Hop(IdleClip))
            .SetAnimation(0, IdleClip, loop: true);
        var note = UiKit.PanelText(
            window.Rect,
            "Welcome them in and they fill two money bags and scatter cash on the way",
            40f,
            Width - 120f,
            160f
        );
        note.Rect.PinTo(UiPlace.Top, new(0f, -390f), new(Width - 120f, 160f));

        var buttons = UiElements.Rect("Buttons", window.Rect, Width - 80f, ButtonHeight);
        buttons.PinTo(UiPlace.Bottom, new(0f, 70f), new(Width - 80f, ButtonHeight));
        buttons.Entity.Add(KitRows.CentredLine());
        var (free, gem, ad) = ClaimButtons.Build(
            buttons,
            "WELCOME",
            Icons.Check,
            ButtonWidth,
            ButtonHeight
        );
        var close = UiKit.Button(
            window.Rect,
            null,
            ButtonColor.Close,
            PopupBuilder.CloseSize,
            PopupBuilder.CloseSize,
            Icons.Close,
            "Close"
        );
        close.Rect.Place(
            Vector2.One,
            Vector2.One,
            new(0.5f, 0.5f),
            new(-UiKit.Grid * 2f, -UiKit.Grid * 2f),
            new(PopupBuilder.CloseSize, PopupBuilder.CloseSize)
        );
        window.Entity.SetActive(false);
        return root.Entity.Add(
            new BenefactorPopup
            {
                _window = window.Entity,
                _shadow = shadowRect.Entity,
                _buttonFree = free.Button,
                _buttonGem = gem.Button,
                _buttonAds = ad.Button,
                _buttonClose = close.Button,
                _gemText = gem.Label,
            }
        );
    }
}
