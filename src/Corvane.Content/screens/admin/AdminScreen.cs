/*
 * Builds the testers' panel in code and wires it to two components on the same canvas,
 * AdminToolController and AdminToolRemoteConfig. Build makes the corner button, the hidden
 * password prompt and the popup, fills the popup row by row through the private helpers, and last
 * hands the finished parts to the controller. The row helpers connect buttons to commands and
 * record them by label in dictionaries, which Build returns in Parts. What the commands do, and
 * how corner, password and popup follow one another, is decided in the components and not here.
 */
using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Admin;

/// <summary>
/// The testers' panel, kept across scenes above the game and outside its HUD (so that hiding the HUD can be undone):
/// an invisible button in the top-left corner, the password prompt, and the popup of commands with their value fields.
/// </summary>
public static class AdminScreen
{
    /// <summary>Above the HUD and popups, below the house ads.</summary>
    public const int SortOrder = 1500;

    /// <summary>Side of the invisible corner button.</summary>
    public const float CornerSize = 140f;

    /// <summary>
    /// The widths have to share a row: two buttons of 410 take 820 of the 860, and a field with its
    /// command takes 300 + 420 = 720. The rest is left for the spacing between them.
    /// </summary>
    private const float RowWidth = 860f;
    private const float RowHeight = 110f;
    private const float FieldWidth = 300f;
    private const float CommandWidth = 420f;
    private const float PairWidth = 410f;

    /// <summary>The parts a caller (or a test) may reach.</summary>
    public sealed record Parts(
        AdminToolController Controller,
        AdminToolRemoteConfig RemoteConfig,
        Button Corner,
        Entity Prompt,
        TextField Password,
        Button Confirm,
        Popup Popup,
        IReadOnlyDictionary<string, Button> Commands,
        IReadOnlyDictionary<string, TextField> Fields,
        Text Id
    );

    /// <summary>Builds the panel on a kept canvas of its own.</summary>
    public static Parts Build()
    {
        // The canvas outlives the scene it is built in, so Build is meant to run once; each
        // further call adds another panel with its own corner button.
        var canvas = UiElements.Canvas("Administrator", SortOrder);
        canvas.Entity.KeepAcrossScenes();

        // Fully transparent, yet still an image, so the button has an area that can be pressed
        // without being seen. Squash is off for this button.
        var corner = UiElements.Image("Corner", canvas, null, Rgba.White.WithAlpha(0f));
        corner.Rect.PinTo(UiPlace.TopLeft, Vector2.Zero, new(CornerSize, CornerSize));
        var cornerButton = corner.Entity.Add(new Button { Squash = false });

        var (prompt, password, confirm) = Prompt(canvas);

        var popup = PopupBuilder.Build(
            canvas,
            new PopupLayout("Administrator", "ADMIN") { Height = 1760f, RowSpacing = UiKit.Grid },
            static () => new Popup(),
            out var window
        );
        // Filled under each row's label by the helpers below. Labels therefore have to be unique,
        // as a repeated one would replace the earlier entry without an error.
        var commands = new Dictionary<string, Button>();
        var fields = new Dictionary<string, TextField>();
        // Needed before the rows, since they bind to its methods. Its own references are set only
        // at the end of Build, when all the parts exist, so no command should be run while the
        // panel is still being built.
        var controller = canvas.Entity.Add(new AdminToolController());

        ValueRow(popup.Body, "Add cash", "1000", controller.AddCash, commands, fields);
        ValueRow(popup.Body, "Add gems", "100", controller.AddDiamond, commands, fields);
        ValueRow(popup.Body, "Queue size", "3", controller.AddPersonReception, commands, fields);
        PairRow(
            popup.Body,
            ("Ads on/off", controller.ToggleAds),
            ("HUD on/off", controller.ToggleUI),
            commands
        );
        // A click carries no argument, so these two are wrapped to pass true.
        PairRow(
            popup.Body,
            ("Frame rate", () => controller.ToggleFPS(true)),
            ("Log", () => controller.ToggleLog(true)),
            commands
        );
        PairRow(
            popup.Body,
            ("Camera", controller.ShowCameraSettings),
            ("Max level", controller.MaxLevel),
            commands
        );
        PairRow(
            popup.Body,
            ("Copy id", controller.CopyFirebaseId),
            ("Ad debugger", controller.ShowMAXDebugger),
            commands
        );
        // The null command leaves an empty space in place of a second button, so this one keeps
        // the width and position of a left-hand button.
        PairRow(popup.Body, ("Clear data", controller.ClickButtonClearData), ("", null), commands);
        // Starts empty; the controller receives it below as _textFirebaseId.
        var id = UiKit.PanelText(popup.Body, "", UiKit.MinTextSize, RowWidth, 60f);
        id.Entity.Name = "Id";

        // The ranges in these rows are only placeholders. Nothing here checks what is typed, so
        // that is left to the component that reads the fields.
        var character = Labelled(popup.Body, "Character set", "0 or 1");
        var map = Labelled(popup.Body, "Restaurant", "1 to 3");
        var threshold = Labelled(popup.Body, "Stick radius", "5");
        // These rows are entered by hand, because Labelled does not record them. Two keys differ
        // from the labels on screen: "Character" for "Character set" and "Map" for "Restaurant".
        // Code that looks fields up depends on the keys.
        fields["Character"] = character;
        fields["Map"] = map;
        fields["Stick radius"] = threshold;
        // Created after the three fields it reads and before the rows that bind to its methods.
        var remote = canvas.Entity.Add(
            new AdminToolRemoteConfig
            {
                inputCharacter = character,
                inputMap = map,
                inputMoveThreshold = threshold,
            }
        );
        PairRow(
            popup.Body,
            ("Reload", remote.Reload),
            ("Set radius", remote.SetMoveThreshold),
            commands
        );
        // Built by hand because it holds a switch and not a button. The switch is in neither
        // dictionary, so callers cannot reach it through Parts.
        var pushRow = Row(popup.Body);
        var pushLabel = UiKit.PanelText(
            pushRow,
            "Speed follows the push",
            UiKit.MinTextSize + 4f,
            560f,
            RowHeight
        );
        pushLabel.Alignment = TextAnchor.Left;
        var push = UiKit.Switch(pushRow, false);
        push.Changed += remote.SetMovePercentage;

        // The controller finds none of these parts by itself in this code. A part that is added or
        // replaced above has to be assigned here too.
        controller._adminToolBtn = cornerButton;
        controller._adminToolPasswordBtn = confirm;
        controller._inputPassword = password;
        controller._passwordInputPopup = prompt;
        controller._adminToolPopup = window;
        controller._textFirebaseId = id;
        controller._fpsTemplate = _ => DevOverlays.FrameRate();
        controller._logTemplate = _ => DevOverlays.LogConsole();
        // Ignores the parent it is given and builds on the panel's own canvas, so the camera
        // settings are kept across scenes along with it.
        controller._cameraSettingsTemplate = parent => DevOverlays.CameraSettings(canvas);
        return new Parts(
            controller,
            remote,
            cornerButton,
            prompt,
            password,
            confirm,
            window,
            commands,
            fields,
            id
        );
    }

    private static (Entity Prompt, TextField Password, Button Confirm) Prompt(UiRect canvas)
    {
        // Created inactive, so the prompt stays hidden until something activates the root entity
        // that is returned.
        var root = UiElements.Stretched("Password", canvas, active: false);
        root.Entity.Add(new Image { Color = Palette.Dim.WithAlpha(PopupBuilder.DimAlpha) });
        // The dimming image sits on the root, outside this fitted layer, so fitting the panel does
        // not change the area that is dimmed.
        var fit = UiElements.Stretched("Fit", root);
        fit.Entity.Add(new ReferenceFit());
        var panel = UiKit.Panel(fit, 820f, 520f);
        UiKit.Ribbon(panel.Rect, "PASSWORD", Palette.TitleRibbon);
        var field = Field(panel.Rect, "Password", 640f);
        field.Masked = true;
        field.Entity.Transform.LocalPosition = new(0f, 40f, 0f);
        var confirm = UiKit.Button(
            panel.Rect,
            "OK",
            ButtonColor.Confirm,
            320f,
            130f,
            name: "Confirm"
        );
        confirm.Rect.AnchoredPosition = new(0f, -150f);
        return (root.Entity, field, confirm.Button);
    }

    private static UiRect Row(UiRect body)
    {
        var row = UiElements.Rect("Row", body, RowWidth, RowHeight);
        // States the height explicitly for the layout of the popup's body, matching the height of
        // the fields and buttons inside.
        row.Entity.Add(new LayoutElement { PreferredHeight = RowHeight });
        row.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Horizontal,
                Spacing = new(UiKit.Grid * 3f, 0f),
                ChildAlignment = TextAnchor.Center,
            }
        );
        return row;
    }

    /// <summary>
    /// Adds a field with a command button beside it, both recorded under the label. The hint is
    /// only the placeholder, so "1000" is shown as a suggestion and is not entered as the field's
    /// text.
    /// </summary>
    private static void ValueRow(
        UiRect body,
        string label,
        string hint,
        Action<TextField> command,
        Dictionary<string, Button> commands,
        Dictionary<string, TextField> fields
    )
    {
        var row = Row(body);
        var field = Field(row, hint);
        var button = UiKit.Button(
            row,
            label,
            ButtonColor.Confirm,
            CommandWidth,
            RowHeight,
            name: label
        );
        // Passes the field itself, not its text, so the command sees what the field holds at the
        // time of the click.
        button.Button.Clicked += () => command(field);
        commands[label] = button.Button;
        fields[label] = field;
    }

    /// <summary>
    /// Adds two buttons side by side; a side without a command becomes a gap and is not recorded.
    /// </summary>
    private static void PairRow(
        UiRect body,
        (string Label, Action? Command) left,
        (string Label, Action? Command) right,
        Dictionary<string, Button> commands
    )
    {
        var row = Row(body);
        // The cast gives the collection expression a type, which foreach needs and cannot infer
        // from the brackets alone.
        foreach (var (label, command) in (ReadOnlySpan<(string, Action?)>)[left, right])
        {
            if (command is null)
            {
                UiElements.Rect("Gap", row, PairWidth, RowHeight);
                continue;
            }

            var button = UiKit.Button(
                row,
                label,
                ButtonColor.Ad,
                PairWidth,
                RowHeight,
                name: label
            );
            button.Button.Clicked += command;
            commands[label] = button.Button;
        }
    }

    /// <summary>
    /// Makes a field with a caption and no button. The field is wider than in a value row, and the
    /// caller has to record it.
    /// </summary>
    private static TextField Labelled(UiRect body, string label, string placeholder)
    {
        var row = Row(body);
        var text = UiKit.PanelText(row, label, UiKit.MinTextSize + 4f, CommandWidth, RowHeight);
        text.Alignment = TextAnchor.Left;
        return Field(row, placeholder, FieldWidth + UiKit.Margin * 2f);
    }

    private static TextField Field(UiRect parent, string placeholder, float width = FieldWidth)
    {
        var well = UiKit.Well(parent, width, RowHeight, "Field");
        var text = UiKit.PanelText(
            well.Rect,
            "",
            UiKit.BodyTextSize,
            width - UiKit.Margin,
            RowHeight
        );
        // Lets a press on the text reach the well behind it, which is the entity that carries the
        // TextField.
        text.RaycastTarget = false;
        return well.Entity.Add(new TextField { Label = text, Placeholder = placeholder });
    }
}
