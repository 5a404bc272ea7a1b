using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Services.Consent;

namespace Corvane.Content.Screens.Consent;

/// <summary>
/// The privacy consent form: a short text and the two answers, above everything and kept through the scene changes of
/// start-up. It is up whenever the consent service has a form on screen, and answering tells the service.
/// </summary>
public static class ConsentScreen
{
    /// <summary>Drawing order above the house ads.</summary>
    public const int SortOrder = 2100;

    /// <summary>The form's parts.</summary>
    public sealed record Parts(UiRect Root, UiRect Form, KitButton Agree, KitButton Decline);

    /// <summary>Builds the hidden form on a kept canvas and makes it follow the service.</summary>
    public static Parts Build(World world, IConsentService consent)
    {
        var root = UiElements.Canvas("Consent", SortOrder);
        root.Entity.KeepAcrossScenes();
        var form = UiElements.Stretched("Consent form", root, active: false);
        form.Entity.Add(new Image { Color = Palette.Dim.WithAlpha(PopupBuilder.DimAlpha) });
        var panel = UiKit.Panel(form, 900f, 1000f);
        UiKit.Ribbon(panel.Rect, ConsentForm.Title.ToUpperInvariant(), Palette.TitleRibbon);
        var body = UiKit.PanelText(panel.Rect, ConsentForm.Body, UiKit.BodyTextSize, 780f, 480f);
        body.Rect.AnchoredPosition = new Vector2(0f, 110f);
        var agree = UiKit.Button(
            panel.Rect,
            ConsentForm.AgreeText,
            ButtonColor.Confirm,
            560f,
            140f
        );
        agree.Rect.AnchoredPosition = new Vector2(0f, -220f);
        var decline = UiKit.Button(
            panel.Rect,
            ConsentForm.DeclineText,
            ButtonColor.Close,
            560f,
            120f
        );
        decline.Rect.AnchoredPosition = new Vector2(0f, -380f);

        agree.Button.Clicked += () => consent.ShownForm?.Answer(true);
        decline.Button.Clicked += () => consent.ShownForm?.Answer(false);

        world.AddSystem(
            FramePhase.AfterUpdate,
            () =>
            {
                if (!root.IsAlive())
                    return;
                var shown = consent.ShownForm is not null;
                if (form.Entity.ActiveSelf != shown)
                    form.Entity.SetActive(shown);
            }
        );
        return new Parts(root, form, agree, decline);
    }
}
