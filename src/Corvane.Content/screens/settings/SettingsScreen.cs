using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Settings;

/// <summary>The settings window: music, sound and vibration switches, each a row with its icon, and the version line.</summary>
public static class SettingsScreen
{
    private const float RowHeight = 144f;
    private const float RowIcon = 96f;

    /// <summary>The parts a caller wires: the popup and the three switches.</summary>
    public sealed record Parts(
        PopupParts Popup,
        Toggle Music,
        Toggle Sound,
        Toggle Vibration,
        Text Version
    );

    /// <summary>Builds the window under a canvas, inactive.</summary>
    public static Parts Build(UiRect canvas, bool music, bool sound, bool vibration, string version)
    {
        var popup = PopupBuilder.Build(
            canvas,
            new PopupLayout("Settings", "SETTINGS") { Height = 820f }
        );
        var musicSwitch = Row(popup.Body, Icons.Music, "Music", music);
        var soundSwitch = Row(popup.Body, Icons.Sound, "Sound", sound);
        var vibrationSwitch = Row(popup.Body, Icons.Vibration, "Vibration", vibration);
        var versionText = UiKit.PanelText(popup.Body, version, UiKit.MinTextSize, 600f, 60f);
        versionText.Entity.Name = "Version";
        versionText.Weight = FontWeight.SemiBold;
        versionText.Color = Palette.Ink.WithAlpha(0.6f);
        return new Parts(popup, musicSwitch, soundSwitch, vibrationSwitch, versionText);
    }

    private static Toggle Row(UiRect body, string icon, string label, bool on)
    {
        var row = UiKit.Well(body, 800f, RowHeight, label);
        var image = UiKit.Icon(row.Rect, icon, RowIcon);
        image.Rect.Place(
            new(0f, 0.5f),
            new(0f, 0.5f),
            new(0f, 0.5f),
            new(UiKit.Margin, 0f),
            new(RowIcon, RowIcon)
        );
        var text = UiKit.PanelText(row.Rect, label, UiKit.BodyTextSize + 4f);
        text.Alignment = TextAnchor.Left;
        var left = UiKit.Margin * 2f + RowIcon;
        const float switchRoom = 180f + UiKit.Margin * 2f;
        text.Rect.Place(
            Vector2.Zero,
            Vector2.One,
            new(0f, 0.5f),
            new(left, 0f),
            new(-left - switchRoom, -UiKit.Grid * 2f)
        );
        var toggle = UiKit.Switch(row.Rect, on);
        toggle
            .Entity.Get<UiRect>()!
            .Place(
                new(1f, 0.5f),
                new(1f, 0.5f),
                new(1f, 0.5f),
                new(-UiKit.Margin, 0f),
                new(180f, 96f)
            );
        return toggle;
    }
}
