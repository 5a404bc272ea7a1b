/*
 * Operates the hidden admin tool as a user would, through clicks and typed fields on a built
 * screen, and checks the effects on preferences, global values and overlays. The constructor
 * resets the shared game state, adds a configuration holding the password, builds the screen and
 * lets frames pass, so each test starts from the same point. Tests that open or close something
 * wait for frames or seconds before looking. All of them share static state, which is why the
 * class sits in the game statics collection.
 */
using Corvane.Content.Screens.Admin;
using Corvane.Engine.Diagnostics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Tests.Ui;

namespace Corvane.Game.Tests.Core.Admin;

[Collection(GameStatics.Name)]
public sealed class AdminToolTests : IDisposable
{
    private const string Password = "let-me-in";
    private readonly ScreenFixture _screen;
    private readonly AdminScreen.Parts _admin;

    public AdminToolTests()
    {
        GameStatics.Reset();
        GameEvents.onActionEnterAdminToolPassword = null;
        _screen = new ScreenFixture();
        new Entity("Configuration").Add(new RemoteConfig { AdminToolPassword = Password });
        _admin = AdminScreen.Build();
        _screen.Frames();
    }

    public void Dispose() => _screen.Dispose();

    private void Tap(int times)
    {
        for (var i = 0; i < times; i++)
            _admin.Corner.Click();
    }

    [Fact]
    public void EveryTwentiethTapAsksForThePasswordAndOnlyTheConfiguredOneOpensThePanel()
    {
        // Nineteen taps show nothing, and the twentieth brings up the prompt.
        Tap(19);
        Assert.False(_admin.Prompt.ActiveSelf);
        Tap(1);
        Assert.True(_admin.Prompt.ActiveSelf);

        _admin.Password.Value = "guess";
        _admin.Confirm.Click();
        // Confirming takes effect over time, so the test waits before checking that the prompt is
        // gone.
        _screen.Seconds(0.6f);
        Assert.False(_admin.Prompt.ActiveSelf);
        Assert.False(_admin.Popup.Entity.ActiveInHierarchy);
        Assert.Equal("", _admin.Password.Value);

        // The count starts over after a prompt: taps 21 to 39 do nothing and tap 40 asks again.
        Tap(19);
        Assert.False(_admin.Prompt.ActiveSelf);
        Tap(1);
        _admin.Password.Value = Password;
        _admin.Confirm.Click();
        _screen.Seconds(0.6f);
        Assert.True(_admin.Popup.Entity.ActiveInHierarchy);
    }

    [Fact]
    public void AnEmptyConfiguredPasswordOpensNothing()
    {
        RemoteConfig.Current.AdminToolPassword = "";
        // The field is left untouched, so its text equals the empty configured password, and a
        // plain comparison alone would open the panel.
        Tap(20);
        _admin.Confirm.Click();
        _screen.Seconds(0.6f);
        Assert.False(_admin.Popup.Entity.ActiveInHierarchy);
    }

    /// <summary>
    /// Blank or non-numeric text adds 0, exponent notation is accepted, and spaces around a number
    /// are ignored.
    /// </summary>
    [Theory]
    [InlineData("", 0f)]
    [InlineData("   ", 0f)]
    [InlineData("lots", 0f)]
    [InlineData("1e6", 1_000_000f)]
    [InlineData(" 250 ", 250f)]
    public void CashCommandAddsOnlyANumber(string typed, float added)
    {
        GamePrefs.MapId = 0;
        _admin.Fields["Add cash"].Value = typed;
        _admin.Commands["Add cash"].Click();
        Assert.Equal(added, GlobalValues.GetCash(0));
    }

    /// <summary>
    /// The typed number is clamped to 1 to 3, so 7 becomes 3 and 0 becomes 1.
    /// </summary>
    [Theory]
    [InlineData("7", 3)]
    [InlineData("0", 1)]
    [InlineData("2", 2)]
    public void ReloadForcesARestaurantBetweenTheFirstAndTheThird(string typed, int restaurant)
    {
        _admin.Fields["Map"].Value = typed;
        _admin.Commands["Reload"].Click();
        Assert.Equal([restaurant], GlobalValues.mapSuffixIds);
        // The forced restaurant replaces the whole order in the configuration as well, leaving a
        // single entry with a single id.
        Assert.Equal([restaurant], RemoteConfig.Current.MapConfig.MapOrders.Single().Ids);
        Assert.Equal(0, GamePrefs.MapId);
    }

    [Fact]
    public void ClearDataAsksTheNextStartToWipeAndAdsCanBeSwitchedOff()
    {
        _admin.Commands["Clear data"].Click();
        _admin.Commands["Ads on/off"].Click();
        Assert.True(GamePrefs.NeedClearData);
        Assert.True(GlobalValues.isOffAds);
        _admin.Commands["Ads on/off"].Click();
        Assert.False(GlobalValues.isOffAds);
    }

    [Fact]
    public void FrameRateOverlayTogglesAndKeepsMeasuringWhileHidden()
    {
        _admin.Commands["Frame rate"].Click();
        _screen.Frames();
        var overlay = _screen.World.Find<HUDFPS>();
        Assert.NotNull(overlay);
        // Hiding only disables the window; the 0.7 s that follow must still yield a fresh reading.
        overlay.render = false;
        _screen.Seconds(0.7f);
        Assert.False(overlay._window.Enabled);
        Assert.Equal("60.0", overlay.sFPS);

        _admin.Commands["Frame rate"].Click();
        _screen.Frames();
        // The same command removes the overlay when one exists, so the second click destroys it.
        Assert.False(overlay.IsAlive());
    }

    /// <summary>
    /// The colour changes sharply at 30: from there up it is pure green, while 29.9 is pure red. At
    /// 10 it is yellow, 235/255 green and 4/255 blue.
    /// </summary>
    [Theory]
    [InlineData(60f, 0f, 1f, 0f)]
    [InlineData(30f, 0f, 1f, 0f)]
    [InlineData(29.9f, 1f, 0f, 0f)]
    [InlineData(10f, 1f, 0.92156863f, 0.015686275f)]
    public void FrameRateColourFollowsTheRate(float fps, float r, float g, float b)
    {
        var color = HUDFPS.ColorOf(fps);
        Assert.Equal(r, color.R / 255f, 2);
        Assert.Equal(g, color.G / 255f, 2);
        Assert.Equal(b, color.B / 255f, 2);
    }

    [Fact]
    public void LogConsoleShowsTheLatestLines()
    {
        _admin.Commands["Log"].Click();
        for (var i = 0; i < 30; i++)
            Engine.Scenes.Log.Info($"line {i}");
        // The warning is written last, so it must be the bottom line, marked with "! ", directly
        // below the last plain line.
        Engine.Scenes.Log.Warning("careful");
        _screen.Frames();
        var console = _screen.World.Find<LogConsole>();
        Assert.NotNull(console);
        // Without the trim, a closing line break would add an empty entry and upset both the count
        // and the last line.
        var shown = console._lines.Content.TrimEnd('\n').Split('\n');
        Assert.Equal(LogConsole.ShownLines, shown.Length);
        Assert.Equal("! careful", shown[^1]);
        Assert.Equal("line 29", shown[^2]);
    }
}
