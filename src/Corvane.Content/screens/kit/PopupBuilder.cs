using System.Numerics;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Kit;

/// <summary>
/// Builds every popup window of the game the same way: a dimming blocker over the whole screen, a cream panel
/// centred on it (scaled to fit wider screens) with a title ribbon, a round red close button at its corner, a body column
/// that lays out its rows, and an optional row of buttons at its foot. Screens fill the body and the footer.
/// </summary>
public static class PopupBuilder
{
    /// <summary>Alpha of the dimming behind an open window.</summary>
    public const float DimAlpha = 140f / 255f;

    /// <summary>Size of the round close button.</summary>
    public const float CloseSize = 112f;

    private const float RibbonClearance = 84f;

    /// <summary>
    /// Makes a popup under a canvas, inactive: its owner opens it with <see cref="Popup.Open"/>. The popup component
    /// comes from <paramref name="make"/> and is given the window, the blocker and the layout's animation; the close
    /// button closes it.
    /// </summary>
    public static PopupParts Build<T>(UiRect canvas, PopupLayout layout, Func<T> make, out T popup)
        where T : Popup
    {
        const bool active = false;
        var root = UiElements.Stretched($"Popup {layout.Name}", canvas, active: active);

        var blockerRect = UiElements.Stretched("Blocker", root);
        var blockerImage = blockerRect.Entity.Add(
            new Image { Color = Palette.Dim.WithAlpha(DimAlpha) }
        );
        // The blocker must cover the whole screen whatever the window's fit; it is the root's first child.
        blockerRect.Transform.SetAsFirstSibling();

        var fit = UiElements.Stretched("Fit", root);
        fit.Entity.Add(new ReferenceFit());

        var window = UiKit.Panel(fit, layout.Width, layout.Height, "Window");
        var (_, title) = UiKit.Ribbon(window.Rect, layout.Title, layout.RibbonColor);

        KitButton? close = null;
        if (layout.HasCloseButton)
        {
            close = UiKit.Button(
                window.Rect,
                null,
                ButtonColor.Close,
                CloseSize,
                CloseSize,
                Icons.Close,
                "Close"
            );
            close.Rect.Place(
                Vector2.One,
                Vector2.One,
                new(0.5f, 0.5f),
                new(-UiKit.Grid * 2f, -UiKit.Grid * 2f),
                new(CloseSize, CloseSize)
            );
        }

        var footerSpace = layout.FooterHeight > 0f ? layout.FooterHeight + UiKit.Margin : 0f;
        var body = UiElements.Rect("Body", window.Rect);
        body.Place(
            Vector2.Zero,
            Vector2.One,
            new(0.5f, 1f),
            new(0f, -RibbonClearance),
            new(
                -UiKit.Margin * 2f,
                -RibbonClearance - UiKit.Margin - footerSpace - KitShapes.Outline * 2f
            )
        );
        body.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Vertical,
                Spacing = new(0f, layout.RowSpacing),
                ChildAlignment = TextAnchor.Top,
                StretchAcross = true,
            }
        );

        UiRect? footer = null;
        if (layout.FooterHeight > 0f)
        {
            footer = UiElements.Rect("Footer", window.Rect);
            footer.Place(
                new(0f, 0f),
                new(1f, 0f),
                new(0.5f, 0f),
                new(0f, UiKit.Margin + UiKit.ButtonLip),
                new(-UiKit.Margin * 2f, layout.FooterHeight)
            );
            footer.Entity.Add(KitRows.CentredLine());
        }

        // The close button is drawn above the body.
        close?.Rect.Transform.SetAsLastSibling();

        popup = make();
        popup.window = window.Rect;
        popup.raycastBlock = blockerImage;
        popup.showBlockRayWithPopup = true;
        popup.popUpAnimation = layout.Animation;
        popup.scaleEaseType = layout.OpenEase;
        popup.popupAnimationTime = layout.AnimationTime;
        root.Entity.Add(popup);
        var owner = popup;
        if (close is not null)
            close.Button.Clicked += owner.Close;
        return new PopupParts(popup, root, blockerImage, window.Rect, title, close, body, footer);
    }
}
