/*
 * Builds the settings window and returns it, still closed, with the parts a caller may need. Build
 * stacks three switch rows and the zoom well in the popup's body, in the order of the calls, then
 * pins the version line and the privacy button to the body's foot, outside that stack. The helpers
 * only create and place widgets and hand them to components such as SettingsButton,
 * SettingsToggleZoom and GDPRButton; no setting is read or saved here.
 */
using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Settings;

/// <summary>
/// The settings window: music, sound and vibration switches, each a row with its icon, the camera zoom choices and the
/// version line.
/// </summary>
public static class SettingsScreen
{
    /// <summary>
    /// Leaves 24 above and below both the icon and the switch, which are 96 high.
    /// </summary>
    private const float RowHeight = 144f;
    private const float RowIcon = 96f;
    private const float SwitchWidth = 180f;
    private const float SwitchHeight = 96f;
    private const float ChoiceWidth = 230f;
    private const float ChoiceHeight = 120f;
    /// <summary>
    /// Also taken off the version text's width, so a wider button narrows the text and the two
    /// don't meet.
    /// </summary>
    private const float PrivacyWidth = 360f;
    private const float PrivacyHeight = 120f;
    private const float FooterWidth = 800f;

    // Room for a caption of two lines ("ZOOM" over "IN") under its choice, clear of the button's lip.
    private const float CaptionHeight = 84f;
    /// <summary>
    /// Button, one grid step and caption stacked. Choice pins the button to the top and the caption
    /// to the bottom, so the grid step becomes the gap between them.
    /// </summary>
    private const float ChoiceCellHeight = ChoiceHeight + UiKit.Grid + CaptionHeight;

    // Under the ribbon: the three switch rows, the zoom well and the footer line, with no empty band below them.
    private const float WindowHeight = 1140f;

    /// <summary>The zoom factors offered, closest first.</summary>
    public static readonly float[] ZoomChoices = [0.8f, 1f, 1.2f];

    /// <summary>The parts a caller may reach: the popup, the three switches and the zoom choices.</summary>
    public sealed record Parts(
        PopupParts Popup,
        SettingsPopup Window,
        SettingsButton Music,
        SettingsButton Sound,
        SettingsButton Vibration,
        SettingsToggleZoom Zoom,
        Text Version
    );

    /// <summary>Builds the window under a canvas, inactive; open it with <see cref="Popup.Open"/>.</summary>
    public static Parts Build(UiRect canvas)
    {
        // The window component comes back through the out parameter because the version text can
        // be handed to it only once that text has been built.
        var popup = PopupBuilder.Build(
            canvas,
            new PopupLayout("Settings", "SETTINGS") { Height = WindowHeight },
            static () => new SettingsPopup(),
            out var window
        );
        var music = Row(popup.Body, SettingsType.Music, "Music", Icons.Music, Icons.MusicOff);
        var sound = Row(popup.Body, SettingsType.Sound, "Sound", Icons.Sound, Icons.SoundOff);
        var vibration = Row(
            popup.Body,
            SettingsType.Haptic,
            "Vibration",
            Icons.Vibration,
            Icons.VibrationOff
        );
        var zoom = ZoomRow(popup.Body);
        // The version and the privacy button share the last line, along the body's foot: the button is there only
        // where consent applies, and a line of its own would stand empty everywhere else.
        var footer = UiElements.Rect("Footer", popup.Body, FooterWidth, PrivacyHeight);
        // Keeps the footer out of the body's stacking, which would otherwise place it as one more
        // row under the zoom well.
        footer.Entity.Add(new LayoutElement { IgnoreLayout = true });
        // The anchors run from the body's left corner to its right one, so the width follows the
        // body. The zero here is the difference from that width and replaces the one given at
        // creation.
        footer.Place(
            UiPlace.BottomLeft,
            UiPlace.BottomRight,
            UiPlace.Bottom,
            Vector2.Zero,
            new(0f, PrivacyHeight)
        );
        Privacy(popup.Body);

        // "Version" is a first text; the window gets the label below so that it can write the real
        // one. The width is 800 - 360 = 440, which leaves the right end of the line to the privacy
        // button.
        var version = UiKit.PanelText(
            footer,
            "Version",
            UiKit.MinTextSize,
            FooterWidth - PrivacyWidth,
            60f
        );
        version.Rect.PinTo(UiPlace.Left, Vector2.Zero, new(FooterWidth - PrivacyWidth, 60f));
        version.Alignment = TextAnchor.Left;
        version.Entity.Name = "Version";
        version.Weight = FontWeight.SemiBold;
        version.Color = Palette.Ink.WithAlpha(0.6f);
        window._versionText = version;
        return new Parts(popup, window, music, sound, vibration, zoom, version);
    }

    // Shown only where consent applies and the consent service has a form ready; a press reopens that form.
    private static void Privacy(UiRect body)
    {
        var privacy = UiKit.Button(
            body,
            "Privacy",
            ButtonColor.Plain,
            PrivacyWidth,
            PrivacyHeight,
            name: "Privacy"
        );
        // Also outside the stacking. The button is a child of the body, not of the footer, but
        // shares its bottom edge and its height of 120, so the two read as one line.
        privacy.Rect.Entity.Add(new LayoutElement { IgnoreLayout = true });
        privacy.Rect.PinTo(UiPlace.BottomRight, Vector2.Zero, new(PrivacyWidth, PrivacyHeight));
        // The group and GDPRButton sit on the button's face. Nothing here hides the button or
        // handles a press; GDPRButton gets the button and the group for that.
        var group = privacy.Face.Entity.Add(new UiGroup());
        privacy.Face.Entity.Add(
            new GDPRButton { _privacyButton = privacy.Button, canvasGroup = group }
        );
    }

    /// <summary>
    /// The label serves as the name of the row's well and as the first caption. The component goes
    /// on the row, while the Button it listens to is on the switch image alone.
    /// </summary>
    private static SettingsButton Row(
        UiRect body,
        SettingsType type,
        string label,
        string icon,
        string iconOff
    )
    {
        var row = UiKit.Well(body, 800f, RowHeight, label);
        var image = UiKit.Icon(row.Rect, icon, RowIcon);
        image.Rect.PinTo(UiPlace.Left, new(UiKit.Margin, 0f), new(RowIcon, RowIcon));
        var text = UiKit.PanelText(row.Rect, label, UiKit.BodyTextSize + 4f);
        text.Alignment = TextAnchor.Left;
        // Where the text starts: a margin, the icon, and another margin.
        var left = UiKit.Margin * 2f + RowIcon;
        const float switchRoom = SwitchWidth + UiKit.Margin * 2f;
        // The anchors span the whole row, so the size is what gets taken off it: the icon's side
        // on the left and the switch with a margin on both sides on the right. In a row 800 wide
        // the text gets 800 - 96 - 180 less four margins.
        text.Rect.Place(
            Vector2.Zero,
            Vector2.One,
            new(0f, 0.5f),
            new(left, 0f),
            new(-left - switchRoom, -UiKit.Grid * 2f)
        );

        // Drawn as switched on to begin with, whatever the setting is. The component below gets
        // the sprites and icons for both states so that it can swap them.
        var face = UiElements.Image("Switch", row.Rect, KitShapes.Switch(true), Rgba.White);
        face.Rect.PinTo(UiPlace.Right, new(-UiKit.Margin, 0f), new(SwitchWidth, SwitchHeight));
        var button = face.Entity.Add(new Button());
        var settingsButton = row.Entity.Add(
            new SettingsButton
            {
                _settingType = type,
                _toggleBtn = button,
                _btnImage = face,
                _iconImage = image,
                _btnDescription = text,
                _btnEnabled = KitShapes.Switch(true),
                _btnDisabled = KitShapes.Switch(false),
                _iconEnabled = Icons.Get(icon, RowIcon),
                _iconDisabled = Icons.Get(iconOff, RowIcon),
            }
        );
        // What the editor writes into the label when the button is set up: the setting's own name.
        settingsButton.ApplyEditorSetup();
        return settingsButton;
    }

    private static SettingsToggleZoom ZoomRow(UiRect body)
    {
        // The extra 124 holds the title of 64, the grid step above it and the margin under the
        // choices; what is left separates title and choices. A taller title needs this number
        // raised.
        var well = UiKit.Well(body, 800f, ChoiceCellHeight + 124f, "Zoom");
        var title = UiKit.PanelText(well.Rect, "Camera", UiKit.BodyTextSize);
        title.Rect.Place(
            new(0f, 1f),
            new(1f, 1f),
            new(0.5f, 1f),
            new(0f, -UiKit.Grid),
            new(-UiKit.Margin * 2f, 64f)
        );
        var row = UiElements.Rect("Choices", well.Rect);
        row.Place(
            new(0f, 0f),
            new(1f, 0f),
            new(0.5f, 0f),
            new(0f, UiKit.Margin),
            new(-UiKit.Margin * 2f, ChoiceCellHeight)
        );
        row.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Horizontal,
                Spacing = new(UiKit.Grid * 2f, 0f),
                ChildAlignment = TextAnchor.Center,
            }
        );
        // Created before the loop because each choice's toggle joins it, which is what makes the
        // choices exclude one another.
        var group = row.Entity.Add(new ToggleGroup());
        var zoom = row.Entity.Add(new SettingsToggleZoom());
        // Makes one choice per factor, from left to right in the order of the array. The exact
        // comparison with 1 works because the array holds that same literal; without a 1 in the
        // array no choice would be the default.
        foreach (var factor in ZoomChoices)
            zoom._toggleGroup.Add(
                new ItemToggleData
                {
                    Value = factor,
                    ItemToggle = Choice(row, group),
                    Default = factor == 1f,
                }
            );
        return zoom;
    }

    private static ItemToggleZoom Choice(UiRect row, ToggleGroup group)
    {
        var cell = UiElements.Rect("Choice", row, ChoiceWidth, ChoiceCellHeight);
        var face = UiElements.Image(
            "Face",
            cell,
            KitShapes.ButtonFace(Palette.PanelWell.Shade(0.9f)),
            Rgba.White
        );
        face.Type = ImageType.Sliced;
        // Stretched across the top of the cell with a fixed height, so the lower part stays free
        // for the caption.
        face.Rect.Place(
            new(0f, 1f),
            new(1f, 1f),
            new(0.5f, 1f),
            Vector2.Zero,
            new(0f, ChoiceHeight)
        );
        var chosen = UiElements.Image(
            "Chosen",
            face.Rect,
            KitShapes.ButtonFace(Palette.Green),
            Rgba.White
        );
        chosen.Type = ImageType.Sliced;
        // The green overlay covers the whole face, so it is kept from catching presses and they
        // land on the face beneath.
        chosen.RaycastTarget = false;
        chosen.Rect.Fill();
        var value = UiKit.WorldText(face.Rect, "1", UiKit.BodyTextSize);
        // Raised by half the lip and made shorter by the whole of it, so the number is centred on
        // the flat part of the button and not on its full height.
        value.Rect.Place(
            Vector2.Zero,
            Vector2.One,
            new(0.5f, 0.5f),
            new(0f, UiKit.ButtonLip * 0.5f),
            new(-UiKit.Margin, -UiKit.ButtonLip - UiKit.Grid)
        );
        value.Entity.Name = "Value";
        value.Color = Palette.Panel;
        // Empty until the ItemToggleZoom below, which receives it as _zoomText, gives it words.
        var caption = UiKit.PanelText(cell, "", UiKit.MinTextSize, ChoiceWidth, CaptionHeight);
        caption.Rect.Place(
            new(0f, 0f),
            new(1f, 0f),
            new(0.5f, 0f),
            Vector2.Zero,
            new(0f, CaptionHeight)
        );
        caption.Weight = FontWeight.SemiBold;
        caption.Entity.Name = "Caption";

        // The toggle shows its state through the green overlay. The overlay starts hidden, so a
        // new choice looks unselected until the toggle is switched on.
        cell.Entity.Add(new Toggle { Checkmark = chosen, Group = group });
        chosen.Entity.SetActive(false);
        return cell.Entity.Add(
            new ItemToggleZoom
            {
                _zoomValue = value,
                _zoomText = caption,
                _colorActive = Rgba.White,
                _colorDisable = Palette.Panel,
            }
        );
    }
}
