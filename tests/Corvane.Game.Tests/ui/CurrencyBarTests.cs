/*
 * Raises the game's static currency events and checks how the cash, gem and spice bars answer in
 * text, rolling, maximum marker, sound and sorting. The constructor clears the statics, builds the
 * bars on a screen fixture and lets them settle, and Dispose undoes the sound hook. The recorded
 * sound names are shared by the helper that counts cash ticks and by the shop test, which adds its
 * own entry to compare order.
 */
using Corvane.Content.Screens.Hud;
using Corvane.Iap;

namespace Corvane.Game.Tests.Ui;

[Collection(GameStatics.Name)]
public sealed class CurrencyBarTests : IDisposable
{
    private readonly ScreenFixture _screen;
    private readonly List<string> _sounds = [];
    private readonly CurrencyBarsScreen.Parts _bars;

    public CurrencyBarTests()
    {
        // Must run before the bars are built: it sets the event fields to null, which would drop
        // the bars' own handlers.
        GameStatics.Reset();
        _screen = new ScreenFixture();
        SoundManager.Played += _sounds.Add;
        _bars = CurrencyBarsScreen.Build(_screen.Canvas);
        _screen.Frames();
        _screen.Seconds(0.5f);
        // Forgets whatever played while the bars opened, so a test counts just the ticks it
        // causes.
        _sounds.Clear();
    }

    public void Dispose()
    {
        // Delegates made from the same list and method compare equal, so this removes the handler
        // added in the constructor. Without it the static event would keep this list alive.
        SoundManager.Played -= _sounds.Add;
        _screen.Dispose();
    }

    private int MoneyTicks => _sounds.Count(s => s == "sfx_ui_cash");

    [Fact]
    public void SameAmountSetsTheTextAndStillTicks()
    {
        GameEvents.onDiamondUpdated?.Invoke(0f, 0f);

        Assert.Equal("0", _bars.Gems._textValue.Content);
        Assert.Equal(1, MoneyTicks);
        Assert.False(_bars.Gems.IsRolling);
    }

    [Fact]
    public void CashWithoutAnimationJumpsToTheNewAmount()
    {
        GameEvents.onCashUpdated?.Invoke(0f, 2500f, false);

        Assert.Equal("2.5K", _bars.Cash._textValue.Content);
        Assert.False(_bars.Cash.IsRolling);
    }

    /// <summary>
    /// The cap itself counts: 1000000 shows the marker and 999999 does not.
    /// </summary>
    [Theory]
    [InlineData(1000000f, true)]
    [InlineData(1200000f, true)]
    [InlineData(999999f, false)]
    public void MaximumMarkerShowsAtTheCap(float cash, bool shown)
    {
        GameEvents.onCashUpdated?.Invoke(0f, cash, true);

        Assert.Equal(shown, _bars.Cash._goMax!.ActiveSelf);
    }

    [Fact]
    public void RollShowsWholeAmountsOnTheWayAndEndsOnTheTarget()
    {
        GameEvents.onCashUpdated?.Invoke(0f, 1000f, false);
        var shown = new List<string>();

        GameEvents.onCashUpdated?.Invoke(1000f, 1550f, true);
        // Takes one label before each frame until the roll stops, so the count of 44 to 47 bounds
        // its length in frames. The end amount of 1550 reads 1.5K, not 1.6K.
        while (_bars.Cash.IsRolling)
        {
            shown.Add(_bars.Cash._textValue.Content);
            _screen.Frames();
        }

        Assert.Contains("1.2K", shown);
        Assert.Equal("1.5K", _bars.Cash._textValue.Content);
        Assert.InRange(shown.Count, 44, 47);
    }

    [Fact]
    public void SecondUpdateRestartsTheRollFromTheLastSettledAmount()
    {
        GameEvents.onDiamondUpdated?.Invoke(0f, 1000f);
        _screen.Seconds(0.3f);
        var midway = _bars.Gems._textValue.Content;

        // Cuts in 0.3 seconds into the first roll. The label drops to 0, the last settled amount,
        // not to the midway value or the 1000 passed as the old amount. The new roll then takes
        // its full time: still going after 0.7 seconds, over by 0.8.
        GameEvents.onDiamondUpdated?.Invoke(1000f, 2000f);
        Assert.Equal("0", _bars.Gems._textValue.Content);
        _screen.Seconds(0.7f);
        Assert.True(_bars.Gems.IsRolling);
        _screen.Seconds(0.1f);

        Assert.NotEqual("0", midway);
        Assert.False(_bars.Gems.IsRolling);
        Assert.Equal("2K", _bars.Gems._textValue.Content);
    }

    [Fact]
    public void HiddenBarTakesNewAmountsSilentlyWithoutRolling()
    {
        // An inactive bar still hears its event, so 42 must be there at once, with no tick and no
        // frames stepped.
        _bars.Spice.Entity.SetActive(false);

        GameEvents.onSpiceUpdated?.Invoke(42);

        Assert.Equal("42", _bars.Spice._textValue.Content);
        Assert.Equal(0, MoneyTicks);
        Assert.False(_bars.Spice.IsRolling);
    }

    [Fact]
    public void BarHiddenDuringARollSettlesOnItsTarget()
    {
        GameEvents.onDiamondUpdated?.Invoke(0f, 900f);
        _screen.Seconds(0.2f);
        _sounds.Clear();

        // Hiding the bar 0.2 seconds in interrupts the roll to 900. The equal update that follows
        // must start no new one, and since no frame runs after it, the label has to be settled
        // already.
        _bars.Gems.Entity.SetActive(false);
        _bars.Gems.Entity.SetActive(true);
        GameEvents.onDiamondUpdated?.Invoke(900f, 900f);

        Assert.Equal("900", _bars.Gems._textValue.Content);
        Assert.False(_bars.Gems.IsRolling);
    }

    [Fact]
    public void SceneOpeningAtTheCapShowsTheMarkerAtOnce()
    {
        // Tops the cash up to the cap before the second set of bars exists. Their marker must
        // therefore come from the amount they read on opening, not from an update event.
        GlobalValues.AddCash(RemoteConfig.Current.CashMax - GlobalValues.Cash, false);
        var bars = CurrencyBarsScreen.Build(_screen.Canvas);
        _screen.Frames();

        Assert.True(bars.Cash._goMax!.ActiveSelf);
        // Cash is static, so it goes back to zero for later tests.
        GlobalValues.AddCash(-GlobalValues.Cash, false);
    }

    [Fact]
    public void PlusAsksForTheShopOnTheBarsSectionThenPlaysTheSelectSound()
    {
        var asked = new List<(string, ViewType)>();
        GameEvents.ShopOpen += (location, view) =>
        {
            asked.Add((location, view));
            // Goes into the same list as the sounds, so the order of request and sound can be
            // compared. The first two entries both come from the cash click.
            _sounds.Add("shop");
        };

        _bars.Cash.ClickButtonAdd();
        _bars.Gems.ClickButtonAdd();
        _bars.Spice.ClickButtonAdd();

        Assert.Equal(
            [("btncash", ViewType.Cash), ("btngem", ViewType.Gem), ("btnspice", ViewType.Spice)],
            asked
        );
        Assert.Equal(["shop", "sfx_ui_select"], _sounds.Take(2));
    }

    [Fact]
    public void TappingPlusOnScreenReachesTheShop()
    {
        var asked = new List<string>();
        GameEvents.ShopOpen += (location, _) => asked.Add(location);
        // Finds the button's rectangle and taps it on screen, so the touch path is covered as well
        // as the click handler.
        var plus = _bars.Gems.Entity.Transform.Find("Counter/Add")!.Entity.Get<Engine.Ui.UiRect>()!;

        _screen.Tap(plus);

        Assert.Equal(["btngem"], asked);
    }

    [Fact]
    public void LiftingPutsTheBarsAboveOtherWindowsAndResetPutsThemBack()
    {
        GameEvents.onSetUIOnTop?.Invoke();
        Assert.True(_bars.Gems._canvas!.OverrideSorting);
        Assert.Equal(50, _bars.Gems._canvas.SortOrder);

        GameEvents.onResetUIOrder?.Invoke();
        Assert.False(_bars.Gems._canvas.OverrideSorting);
    }

    [Fact]
    public void GroupShowsAndHidesEachBar()
    {
        GameEvents.onCurrencyShow?.Invoke(true, false, true);

        Assert.True(_bars.Cash.Entity.ActiveSelf);
        Assert.False(_bars.Gems.Entity.ActiveSelf);
        Assert.True(_bars.Spice.Entity.ActiveSelf);
    }

    [Fact]
    public void DestroyedBarsStopListening()
    {
        // An event field turns null once its last handler is removed. The constructor cleared
        // these fields first, so null here means the bars took off the handlers they added.
        _screen.World.Destroy(_bars.Row.Entity);
        _screen.Frames();

        Assert.Null(GameEvents.onDiamondUpdated);
        Assert.Null(GameEvents.onSetUIOnTop);
        Assert.Null(GameEvents.onCurrencyShow);
    }
}
