/*
 * Drives the restaurant carousel of the home screen through its arrow buttons and drag handlers,
 * and checks the selected map, the page offset and the buttons on the card. The constructor
 * prepares the data, Carousel builds the screen and lets its entrance finish, and Settle waits out
 * each page change before anything is read. Selection is read from the static GamePrefs.MapId, so
 * progress and map slots must be set before the screen is built.
 */
using Corvane.Content.Screens.Home;
using Corvane.Engine.Ui;
using Corvane.Game.Tests.Ui;
using Corvane.Game.Tests.Ui.Hud;

namespace Corvane.Game.Tests.Progression.Home;

/// <summary>
/// The tests write static game state, and xUnit does not run the classes of one collection in
/// parallel.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CarouselTests : IDisposable
{
    private readonly HudFixture _hud = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with one finished restaurant, which
    /// puts the carousel on index 1 unless the test says otherwise.
    /// </summary>
    public CarouselTests()
    {
        // Three restaurants in the data; the carousel shows one card per map slot.
        GamePrefs.FinishMapCount = 1;
        var restaurants = _hud.Local.RestaurantList.Restaurants;
        for (var i = 0; i < restaurants.Length; i++)
            restaurants[i].Location = $"Place {i}";
    }

    public void Dispose() => _hud.Dispose();

    private UIRestaurantInfoList Carousel()
    {
        var carousel = HomeScreen.Build().Carousel;
        _hud.Screen.Seconds(1.2f);
        return carousel;
    }

    private void Settle() => _hud.Screen.Seconds(0.6f);

    /// <summary>
    /// The expected index is the finished count, capped at the last slot: 2 finished of 3 slots
    /// selects 2, but 2 finished of 2 slots selects 1.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 2)]
    [InlineData(2, 2, 1)]
    [InlineData(3, 1, 1)]
    public void EnteringHomeSelectsTheNewestPlayableRestaurant(
        int slots,
        int finished,
        int selected
    )
    {
        GlobalValues.mapSuffixIds = [.. Enumerable.Range(0, slots)];
        GamePrefs.FinishMapCount = finished;

        var carousel = Carousel();

        Assert.Equal(selected, GamePrefs.MapId);
        // The factor counts pages to the left, hence the minus sign. A page is 1080 wide, so index
        // 2 puts the list at -2160.
        Assert.Equal(-selected, carousel._snapList.CurrentFactor);
        Assert.Equal(-selected * 1080f, carousel._snapList._rectTransform.AnchoredPosition.X, 1);
    }

    [Fact]
    public void PlayIsLiveOnlyForTheNextRestaurantAndFinishedOnesOfferRevisit()
    {
        // Gives restaurant 2 cash of its own, so the text checked after moving right has an amount
        // to show.
        GlobalValues.AddCash(2, 1234f);
        var carousel = Carousel();
        Assert.Equal(1, GamePrefs.MapId);
        Assert.True(carousel._buttonPlay.Interactable);

        carousel.ClickButtonRight();
        Settle();
        Assert.Equal(2, GamePrefs.MapId);
        Assert.True(carousel._buttonPlay.Entity.ActiveSelf);
        // With one restaurant finished, index 1 is the next to play. Index 2 still shows its Play
        // button, but it cannot be pressed.
        Assert.False(carousel._buttonPlay.Interactable);
        Assert.Equal(Utils.FormatNumber(GlobalValues.GetCash(2)), carousel._textCash.Content);

        carousel.ClickButtonLeft();
        Settle();
        carousel.ClickButtonLeft();
        Settle();
        Assert.Equal(0, GamePrefs.MapId);
        Assert.False(carousel._buttonPlay.Entity.ActiveSelf);
        Assert.True(carousel._buttonRevisit.Entity.ActiveSelf);

        // Left on the first card keeps it.
        carousel.ClickButtonLeft();
        Settle();
        Assert.Equal(0, GamePrefs.MapId);
        Assert.Equal(0f, carousel._snapList._rectTransform.AnchoredPosition.X, 1);
    }

    [Fact]
    public void ADragThatEndsWhereItBeganGoesForward()
    {
        var carousel = Carousel();
        var snap = carousel._snapList;
        var e = new PointerEvent();

        // The same event goes to all three handlers with no movement in between. The carousel
        // opens on index 1, so going forward lands on 2.
        snap.OnBeginDrag(e);
        snap.OnDrag(e);
        snap.OnEndDrag(e);
        Settle();

        Assert.Equal(2, GamePrefs.MapId);
    }

    [Fact]
    public void SlotsBeyondTheSceneCardsGetCardsOfTheirOwnAtTheirPage()
    {
        // Five slots share three suffix ids. Slot i must sit at i times 1080, so the fifth is at
        // 4320, and this holds right after building, before any frame runs.
        GlobalValues.mapSuffixIds = [0, 1, 2, 0, 1];
        var carousel = HomeScreen.Build().Carousel;
        var pages = carousel._snapList._rectTransform.Transform.Children;

        Assert.Equal(5, pages.Count);
        Assert.Equal(
            [0f, 1080f, 2160f, 3240f, 4320f],
            pages.Select(p => p.Entity.Get<UiRect>()!.AnchoredPosition.X)
        );
        Assert.Equal("Place 2", pages[2].Entity.Get<UIRestaurantInfo>()!._textName.Content);
    }
}
