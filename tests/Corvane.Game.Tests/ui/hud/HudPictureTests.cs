/*
 * Puts the HUD and the two level popups into a chosen state, lets their animations run, saves a
 * picture and then checks the layout by numbers. Saved progress and config are set before the
 * screens are built or opened. The shared check at the end covers text size, text boxes, button
 * positions and the error log, and takes the fixture as an argument so that other test classes can
 * call it.
 */
using Corvane.Content.Screens.Levelup;
using Corvane.Engine.Ui;

namespace Corvane.Game.Tests.Ui.Hud;

/// <summary>The HUD and the level popups, painted to pictures: every text readable and within its box, all on screen.</summary>
[Collection(GameStatics.Name)]
public sealed class HudPictureTests : IDisposable
{
    // The currency bars' "+" buttons may touch the edge by a few pixels.
    private const float Slack = 4f;

    private readonly HudFixture _hud = new();

    public void Dispose() => _hud.Dispose();

    [Fact]
    public void TheHudWithEveryButtonAndTheLevelBarFitsTheScreen()
    {
        // An unlock is stored as 1 under its enum name, and it must be there before the HUD's
        // first frame for the button to show.
        foreach (var type in Enum.GetValues<LevelUpUnlockType>())
            Engine.Storage.Prefs.SetInt(type.ToString(), 1);
        GamePrefs.FinishMapCount = 1;
        GamePrefs.RestaurantLevel = 2;
        GamePrefs.RestaurantExp = 60;
        var hud = _hud.BuildHud();
        _hud.Screen.Seconds(1.2f);
        _hud.Screen.Picture("hud");

        // The bar counts cumulatively: level 1's 100 plus the 60 earned gives 160, out of 100 +
        // 150 = 250.
        Assert.Equal("160/250", hud.LevelBar._textProgress.Content);
        AssertReadableAndOnScreen(_hud);
    }

    [Fact]
    public void TheLevelUpPopupFitsTheScreen()
    {
        _hud.Remote.LevelConfig = new LevelConfig
        {
            GemByLevel = [0, 0, 5],
            SpiceByLevel = [0, 0, 2],
        };
        // Entries start at level 1, so the second one, with two unlocks, belongs to level 2.
        _hud.Local.RestaurantList.Restaurants[0].Data.Progresses =
        [
            new LevelUpProgress(),
            new LevelUpProgress
            {
                Unlocks = [LevelUpUnlockType.ShopUnlock, LevelUpUnlockType.OutfitUnlock],
            },
        ];
        GamePrefs.RestaurantLevel = 2;
        var parts = LevelUpScreens.BuildLevelUp(_hud.Screen.Canvas);
        _hud.Screen.Frames();
        parts.Window.Open();
        _hud.Screen.Seconds(5.5f);
        _hud.Screen.Picture("level-up");

        Assert.True(parts.Window._skipBtn.Entity.ActiveInHierarchy);
        AssertReadableAndOnScreen(_hud);
    }

    [Fact]
    public void TheLevelMaxPopupFitsTheScreen()
    {
        // Ten is above both level caps of the fixture's restaurant, 3 and 4.
        GamePrefs.RestaurantLevel = 10;
        var parts = LevelUpScreens.BuildLevelMax(_hud.Screen.Canvas);
        parts.Window.Open();
        _hud.Screen.Seconds(2.5f);
        _hud.Screen.Picture("level-max");

        AssertReadableAndOnScreen(_hud);
    }

    /// <summary>
    /// Empty texts and inactive entities are passed over, so a screen must be open and settled
    /// before this is called. The 0.1 allowance on the text box absorbs rounding in measured sizes.
    /// </summary>
    internal static void AssertReadableAndOnScreen(HudFixture hud)
    {
        var screen = hud.Screen;
        foreach (
            var text in screen
                .World.FindAll<Text>()
                .Where(t => t.Content.Length > 0 && t.Entity.ActiveInHierarchy)
        )
        {
            Assert.True(
                text.ShownFontSize >= 28f,
                $"'{text.Content}' is drawn at {text.ShownFontSize}"
            );
            var box = text.Rect.Size;
            Assert.True(
                text.ShownTextSize.X <= box.X + 0.1f && text.ShownTextSize.Y <= box.Y + 0.1f,
                $"'{text.Content}' needs {text.ShownTextSize} in {box}"
            );
        }

        foreach (
            var button in screen.World.FindAll<Button>().Where(b => b.Entity.ActiveInHierarchy)
        )
        {
            var box = button.Entity.Get<UiRect>()!.WorldBox;
            Assert.True(
                box.Min.X >= -Slack
                    && box.Min.Y >= -Slack
                    && box.Max.X <= screen.World.Screen.Width + Slack
                    && box.Max.Y <= screen.World.Screen.Height + Slack,
                $"{button.Entity.Name} at {box}"
            );
        }

        Assert.Equal(0, screen.Log.Errors);
    }
}
