using System.Numerics;
using Corvane.Content.Screens.Hud;
using Corvane.Content.Screens.Kit;
using Corvane.Content.Screens.Settings;
using Corvane.Engine.Ui;

namespace Corvane.Game.Tests.Ui;

[Collection(GameStatics.Name)]
public sealed class ScreenKitPictureTests
{
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2400)]
    [InlineData(1440, 1920)]
    public void SettingsWindowOverTheHudFitsTheScreen(int width, int height)
    {
        GameStatics.Reset();
        using var screen = new ScreenFixture(width, height);
        CurrencyBarsScreen.Build(screen.Canvas);
        UserSettings.SoundSettings = false;
        var settings = SettingsScreen.Build(screen.Canvas);
        screen.Frames();
        settings.Window.Open();
        screen.Seconds(1f);
        screen.Picture($"settings-{width}x{height}");

        var window = settings.Popup.Window.WorldBox;
        Assert.True(
            window.Min.X >= 0
                && window.Max.X <= width
                && window.Min.Y >= 0
                && window.Max.Y <= height,
            $"{window}"
        );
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
