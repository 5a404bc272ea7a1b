using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Content.Screens.Worldmap;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Offline;

/// <summary>
/// A restaurant's offline income: the popup that tells what the restaurant made while the player was away, its
/// keeper that offers it when the buildings are ready, and the HUD button that asks for it again.
/// </summary>
public static class OfflineScreen
{
    /// <summary>The icon of the HUD's offline-income button.</summary>
    public const string Icon = "offline";

    private const float ButtonSize = 150f;

    // Under the manage and world-map buttons of the HUD's right column; the day-1 gift takes its top.
    private const float ButtonTop = -372f - 3f * (ButtonSize + UiKit.Grid * 4f);
    private const float ClaimWidth = 380f;
    private const float ClaimHeight = 150f;

    /// <summary>What tests and the tour reach.</summary>
    public sealed record Parts(
        IdleRewardManager Manager,
        IdleRewardPopup Popup,
        KitButton Claim,
        KitButton Ad,
        KitButton HudButton
    );

    /// <summary>
    /// Builds the popup under the canvas, the HUD button in the game UI and the keeper that saves the income sum. The
    /// button runs <paramref name="press"/> when given (the HUD's handler, which logs and starts the check), else the
    /// check itself.
    /// </summary>
    public static Parts Build(UiRect canvas, UiRect gameUi, Action? press = null)
    {
        var staging = UiElements.Rect("Staging", canvas, active: false);
        var art = RowKit.Row(staging, "Art", 240f);
        UiKit.Icon(art, Icon, 230f);
        var description = RowKit.Line(
            staging,
            "When you're away 00h 00m,\nyour restaurant made:",
            140f
        );
        description.Entity.Name = "Time away";
        var amountRow = RowKit.Row(staging, "Amount", 130f);
        var amount = RowKit.Amount(
            amountRow,
            Icons.Cash,
            "Made",
            520f,
            110f,
            Palette.Green.Shade(0.7f)
        );
        amount.FontSize = UiKit.TitleTextSize + 12f;
        var buttons = RowKit.Row(staging, "Claims", ClaimHeight + UiKit.Grid);
        var ad = UiKit.Button(
            buttons,
            "x2",
            ButtonColor.Ad,
            ClaimWidth,
            ClaimHeight,
            Icons.Ads,
            "Claim x2"
        );
        var claim = UiKit.Button(
            buttons,
            "CLAIM",
            ButtonColor.Confirm,
            ClaimWidth,
            ClaimHeight,
            null,
            "Claim"
        );

        var popup = PopupBuilder.Build(
            canvas,
            new PopupLayout("Offline income", "WELCOME BACK!")
            {
                Height = 1000f,
                RibbonColor = Palette.Gold,
                HasCloseButton = false,
            },
            () =>
                new IdleRewardPopup
                {
                    _description = description,
                    _amountAdded = amount,
                    _buttonAds = ad.Button,
                    _buttonClaim = claim.Button,
                },
            out var window
        );
        foreach (var child in staging.Transform.Children.ToList())
            child.SetParent(popup.Body.Transform, false);

        var hudButton = UiKit.Button(
            gameUi,
            null,
            ButtonColor.Plain,
            ButtonSize,
            ButtonSize,
            Icon,
            "Offline income button"
        );
        hudButton.Rect.PinTo(
            UiPlace.TopRight,
            new(-UiKit.Margin, ButtonTop),
            new(ButtonSize, ButtonSize)
        );
        var manager = new Entity("Offline income").Add(
            new IdleRewardManager { _idleRewardPopup = window, _savesIncomeSum = true }
        );
        hudButton.Button.Clicked += press ?? manager.Init;
        return new Parts(manager, window, claim, ad, hudButton);
    }
}
