using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Content.Screens.Settings;
using Corvane.Engine.Ui;

namespace Corvane.Game.Tests.Ui;

public sealed class ScreenKitPictureTests
{
    [Fact]
    public void SettingsWindowDrawsInsideTheScreenAndItsSwitchesWork()
    {
        using var screen = new ScreenFixture();
        var hud = UiElements.Rect("Hud", screen.Canvas, 1080, 200);
        hud.Place(new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 160));
        var cash = UiKit.Counter(hud, Icons.Cash, "12.5K", withAdd: true);
        cash.Rect.Place(new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), new(96, 0), new(300, 76));
        var gems = UiKit.Counter(hud, Icons.Gem, "340", withAdd: true);
        gems.Rect.Place(
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            new(40, 0),
            new(280, 76)
        );
        var spice = UiKit.Counter(hud, Icons.Spice, "18", withAdd: true);
        spice.Rect.Place(new(1, 0.5f), new(1, 0.5f), new(1, 0.5f), new(-36, 0), new(240, 76));
        var settings = SettingsScreen.Build(
            screen.Canvas,
            music: true,
            sound: false,
            vibration: true,
            "Version 0.1.0"
        );
        settings.Popup.Root.Entity.SetActive(true);
        screen.Frames(2);
        screen.Picture("settings");

        var window = settings.Popup.Window.WorldBox;
        Assert.True(
            window.Min.X >= 0 && window.Max.X <= 1080 && window.Min.Y >= 0 && window.Max.Y <= 1920
        );
        var changes = new List<bool>();
        settings.Sound.Changed += changes.Add;
        screen.Tap(settings.Sound.Entity.Get<UiRect>()!);
        Assert.Equal([true], changes);
        Assert.Equal(0, screen.Log.Errors);
    }

    [Fact]
    public void ButtonsOfEveryMeaningAndIconsDraw()
    {
        using var screen = new ScreenFixture();
        var column = UiElements.Rect("Column", screen.Canvas, 1000, 1800);
        column.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Grid,
                CellSize = new(460, 150),
                Spacing = new(24, 24),
                Padding = new(24, 24, 24, 24),
            }
        );
        foreach (var color in Enum.GetValues<ButtonColor>())
        {
            var icon = color switch
            {
                ButtonColor.Ad => Icons.Ads,
                ButtonColor.Gem => Icons.Gem,
                ButtonColor.Spice => Icons.Spice,
                ButtonColor.Reward => Icons.Star,
                ButtonColor.Close => Icons.Close,
                _ => Icons.Cash,
            };
            UiKit.Button(column, color.ToString().ToUpperInvariant(), color, 460, 150, icon);
        }

        var icons = UiElements.Rect("Icons", column, 460, 600);
        icons.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Grid,
                CellSize = new(110, 110),
                Spacing = new(6, 6),
            }
        );
        foreach (var name in Icons.All)
            UiKit.Icon(icons, name, 110);
        screen.Frames(2);
        screen.Picture("kit");

        Assert.Equal(0, screen.Log.Errors);
    }
}
