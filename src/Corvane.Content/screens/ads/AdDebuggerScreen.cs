using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Ads;

/// <summary>The ad debugger: a plain panel over the game that lists each ad format's state, kept across scenes.</summary>
public static class AdDebuggerScreen
{
    /// <summary>Above the house ads, so that it shows them loading and showing.</summary>
    public const int SortOrder = AdCardsScreen.SortOrder + 50;

    /// <summary>Builds the panel, closed.</summary>
    public static AdDebuggerPanel Build()
    {
        var canvas = UiElements.Canvas("Ad debugger", SortOrder);
        canvas.Entity.KeepAcrossScenes();
        var fit = UiElements.Stretched("Fit", canvas, active: false);
        fit.Entity.Add(new ReferenceFit());
        var panel = UiKit.Panel(fit, 860f, 760f);
        panel.Rect.AnchoredPosition = new Vector2(0f, 300f);
        UiKit.Ribbon(panel.Rect, "AD DEBUGGER", Palette.Blue);
        var states = UiKit.PanelText(panel.Rect, "", UiKit.BodyTextSize - 4f, 760f, 520f);
        states.Rect.AnchoredPosition = new Vector2(0f, 20f);
        states.Alignment = TextAnchor.Left;
        var close = UiKit.Button(
            panel.Rect,
            "Close",
            ButtonColor.Confirm,
            320f,
            120f,
            name: "Close"
        );
        close.Rect.AnchoredPosition = new Vector2(0f, -290f);
        var debugger = canvas.Entity.Add(
            new AdDebuggerPanel { _panel = fit.Entity, _states = states }
        );
        close.Button.Clicked += debugger.Hide;
        return debugger;
    }
}
