/*
 * Builds whole screens from the content kit, lays them out for some frames and checks that they
 * fit and stay readable. Two of the tests also save the overlay as a picture, which is for viewing
 * and is not compared with anything. Each test owns a ScreenFixture, whose world holds the screens
 * and whose log shows errors raised while drawing. AssertTextIsReadable is the shared check on the
 * texts found in that world.
 */
using System.Numerics;
using Corvane.Content.Screens.Hud;
using Corvane.Content.Screens.Kit;
using Corvane.Content.Screens.Loading;
using Corvane.Content.Screens.Overlays;
using Corvane.Content.Screens.Settings;
using Corvane.Engine.Ui;

namespace Corvane.Game.Tests.Ui;

[Collection(GameStatics.Name)]
public sealed class ScreenKitPictureTests
{
    /// <summary>
    /// The three sizes cover the base shape, a taller screen and a wider one, since a layout that
    /// fits one ratio can overflow at another.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2400)]
    [InlineData(1440, 1920)]
    public void SettingsWindowOverTheHudFitsTheScreen(int width, int height)
    {
        GameStatics.Reset();
        using var screen = new ScreenFixture(width, height);
        CurrencyBarsScreen.Build(screen.Canvas);
        // Set before the settings are built, so the picture shows one switch in its off state
        // beside others that are on.
        UserSettings.SoundSettings = false;
        var settings = SettingsScreen.Build(screen.Canvas);
        screen.Frames();
        settings.Window.Open();
        screen.Seconds(1f);
        screen.Picture($"settings-{width}x{height}");

        AssertTextIsReadable(screen);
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
        // Two columns fit the 1000 units of width: 2 cells of 460, one gap of 24 and two paddings
        // of 24 make 992.
        column.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Grid,
                CellSize = new(460, 150),
                Spacing = new(24, 24),
                Padding = new(24, 24, 24, 24),
            }
        );
        // Walking the enum means a newly added colour is drawn here without a change to the test;
        // it gets the cash icon unless it is given its own case.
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
        // Four icons fit in a row: 4 cells of 110 and 3 gaps of 6 make 458 of the 460 units.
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

    [Fact]
    public void LoadingScreenAndOverlaysKeepTheirTextReadable()
    {
        GameStatics.Reset();
        using var screen = new ScreenFixture();
        LoadingScreen.Build();
        var overlays = OverlayScreens.Build();
        // The three overlays are switched on together, so a single pass checks the texts of them
        // all.
        overlays.NoAd.Entity.SetActive(true);
        overlays.NoInternet.SetActive(true);
        overlays.Loading.SetActive(true);
        screen.Frames(2);

        AssertTextIsReadable(screen);
    }

    /// <summary>Every text that shows is at least 28 units and fits its box.</summary>
    private static void AssertTextIsReadable(ScreenFixture screen)
    {
        var texts = screen.World.FindAll<Text>().Where(t => t.Content.Length > 0).ToList();
        // Without this the loop below would pass on a screen that shows no text at all.
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            Assert.True(
                text.ShownFontSize >= 28f,
                $"'{text.Content}' is drawn at {text.ShownFontSize}"
            );
            var box = text.Rect.Size;
            // The 0.1 allowance absorbs rounding in the measured sizes, so only a real overflow
            // fails.
            Assert.True(
                text.ShownTextSize.X <= box.X + 0.1f && text.ShownTextSize.Y <= box.Y + 0.1f,
                $"'{text.Content}' needs {text.ShownTextSize} in {box}"
            );
        }
    }
}
