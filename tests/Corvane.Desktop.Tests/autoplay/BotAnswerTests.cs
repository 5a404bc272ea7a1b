using System.Numerics;
using Corvane.Content.Boot;
using Corvane.Content.Screens.Ads;
using Corvane.Content.Screens.Boosters;
using Corvane.Content.Screens.Kit;
using Corvane.Desktop.Hosting;
using Corvane.Dev.Autoplay;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;
using Corvane.Services;
using Corvane.Services.Ads;

namespace Corvane.Desktop.Tests.Autoplay;

/// <summary>
/// The autoplay bot's answers to what costs an ad or gems, on screens of the test's own: a player who is not frugal
/// takes a doubled reward for an ad or gems where a frugal one passes it over, and neither pays money; a costly button
/// still springing into place is left until it stays put; a booster is paid with gems only while the price is held, and
/// counted by what the game took; a rewarded advert is watched to its end, and one that never ends is closed once it
/// has outlasted any advert's length.
/// </summary>
[Collection("statics")]
public sealed class BotAnswerTests : IDisposable
{
    private const string Scene = "bot-answers";
    private const float Frame = 1f / HeadlessHost.FramesPerSecond;

    private readonly string _data = Directory
        .CreateTempSubdirectory("corvane-bot-answers-")
        .FullName;
    private readonly PlayClock _clock = new();
    private GameLife? _life;
    private HeadlessHost? _host;

    public BotAnswerTests() => GlobalValues.popupCount = 0;

    public void Dispose()
    {
        _life?.Dispose();
        GlobalValues.popupCount = 0;
        Directory.Delete(_data, true);
    }

    [Theory]
    [InlineData(false, new[] { "Ad", "Gem" })]
    [InlineData(true, new[] { "Decline" })]
    public void ADoubledRewardIsTakenForAnAdOrGemsOnlyByAPlayerWhoIsNotFrugalAndNeverForMoney(
        bool frugal,
        string[] taken
    )
    {
        var tapped = new List<string>();
        Open(_ => Offer(tapped, withGem: true));
        Play(new PointerBot(1, frugal), 3f);

        // The price in money comes first among the answers that move the screen on, and is never tapped.
        Assert.Contains(Assert.Single(tapped), taken);
    }

    [Fact]
    public void AnAdButtonStillSpringingIntoPlaceIsTappedOnlyOnceItStaysPut()
    {
        const float SpringSeconds = 1.5f;
        var tapped = new List<string>();
        var tappedAt = new List<double>();
        KitButton? ad = null;
        Open(world =>
        {
            ad = Offer(tapped, withGem: false).Ad;
            ad.Button.Clicked += () => tappedAt.Add(world.Clock.RealTime);
        });
        var bot = new PointerBot(1, frugal: false);
        Play(bot, 0.1f);
        var button = ad ?? throw new InvalidOperationException("The offer was not built.");
        var rest = button.Rect.AnchoredPosition;

        // The window springs open: the button wobbles round its place for a while, as a popup's does.
        for (var t = 0f; t < SpringSeconds; t += Frame)
        {
            button.Rect.AnchoredPosition = rest + new Vector2(0f, 40f * MathF.Sin(t * 20f));
            Play(bot, Frame);
        }

        var settledAt = _life!.World.Clock.RealTime;
        button.Rect.AnchoredPosition = rest;
        Play(bot, 2f);

        Assert.Equal(["Ad"], tapped);
        Assert.True(tappedAt[0] > settledAt, $"tapped at {tappedAt[0]:0.00} s while it moved");
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(3600, false)]
    public void ARewardedAdIsWatchedToItsEndAndOneThatNeverEndsIsClosedAfterAWhile(
        int lengthSeconds,
        bool ends
    )
    {
        LocalAds? made = null;
        Open(world =>
        {
            made = new LocalAds(world, new ServiceFaults())
            {
                RewardedLength = TimeSpan.FromSeconds(lengthSeconds),
            };
            AdCardsScreen.Build(world, made);
            made.Start();
            made.Load(AdFormat.Rewarded);
        });
        var bot = new PointerBot(1, frugal: false);
        Play(bot, 1f);
        var ads = made ?? throw new InvalidOperationException("The ad service was not made.");
        var rewarded = 0;
        ads.Rewarded += (_, _) => rewarded++;
        // The popup that asked for the ad stands behind its card, as a booster's or a level's does.
        GlobalValues.popupCount = 1;
        ads.Show(AdFormat.Rewarded, "test");

        Play(bot, 19f);
        Assert.Equal(0, bot.Taps);
        Assert.Equal(ends ? 1 : 0, rewarded);
        Assert.Equal(!ends, ads.IsVisible(AdFormat.Rewarded));

        Play(bot, 3f);
        Assert.False(ads.IsVisible(AdFormat.Rewarded));
        Assert.Equal(ends ? 1 : 0, rewarded);
        Assert.Equal(ends ? 0 : 1, bot.Taps);
    }

    [Theory]
    [InlineData(50, "gems")]
    [InlineData(5, "an ad")]
    public void ABoosterIsPaidWithGemsOnlyWhileThePriceIsHeldAndCountsByWhatTheGameTook(
        int gems,
        string way
    )
    {
        BoosterPopup? made = null;
        Open(world =>
        {
            BootScene.EnsureConfiguration();
            // Its free claims used up, the booster is offered for gems or an ad.
            Prefs.SetInt(BoosterManager.ClaimTimeKey(SupplyDropType.Currency), 1000);
            GlobalValues.Diamond = gems;
            var canvas = UiElements.Canvas("Boosters");
            made = BoosterPopupScreens.Build(canvas, SupplyDropType.Currency).Window;
        });
        var traced = new List<string>();
        // The seed whose first draw between the two ways falls on gems.
        var bot = new PointerBot(1, frugal: false) { Trace = traced.Add };
        Play(bot, 0.2f);
        var popup = made ?? throw new InvalidOperationException("The popup was not built.");
        // As the booster's area opens it when the player steps on.
        popup.Open();
        popup.Init(0, "100", _ => { });
        Play(bot, 4f);
        var boosters = bot.Intent<ClaimBoosters>()!;

        Assert.True(
            traced.Any(line => line.StartsWith($"tap claim the booster with {way}")),
            string.Join("\n", traced)
        );
        if (way == "gems")
        {
            Assert.True(popup.IsClaimed);
            Assert.Equal(gems - BoosterPopup.DiamondCost, (int)GlobalValues.Diamond);
            Assert.Equal((1, 0), (boosters.ByGems, boosters.ByAds));
        }
        else
        {
            // No ad is served here, so nothing is handed over and nothing counts.
            Assert.False(popup.IsClaimed);
            Assert.Equal(gems, (int)GlobalValues.Diamond);
            Assert.Equal((0, 0), (boosters.ByGems, boosters.ByAds));
        }
    }

    private void Open(Action<World> build)
    {
        _life = new GameLife(
            new GameLifeOptions
            {
                DataFolder = _data,
                StartScene = Scene,
                WallClock = _clock,
                ExtraScenes = world => world.RegisterScene(Scene, build),
            }
        );
        _host = new HeadlessHost(_life);
    }

    private void Play(PointerBot bot, float seconds)
    {
        var host = _host ?? throw new InvalidOperationException("Nothing is open.");
        var world = host.Life.World;
        for (var t = 0f; t < seconds - Frame / 2f; t += Frame)
        {
            host.Frame(input => bot.Drive(input, world.Screen.Width, world.Screen.Height));
            _clock.Advance(Frame);
        }
    }

    // A reward offered doubled for an ad (and for gems), bought doubled for money, or passed over; any answer closes
    // the offer, as the game's popups do.
    private static (KitButton Ad, UiRect Offer) Offer(List<string> tapped, bool withGem)
    {
        var canvas = UiElements.Canvas("Offer");
        var offer = UiElements.Stretched("Offer panel", canvas);
        KitButton Add(string label, ButtonColor color, string? icon, string name, float y)
        {
            var button = UiKit.Button(offer, label, color, 420f, 140f, icon, name);
            button.Rect.AnchoredPosition = new Vector2(0f, y);
            button.Button.Clicked += () =>
            {
                tapped.Add(name);
                offer.Entity.SetActive(false);
            };
            return button;
        }

        Add("GET x2 $0.99", ButtonColor.Confirm, null, "Price", 450f);
        var ad = Add("x2", ButtonColor.Ad, Icons.Ads, "Ad", 250f);
        if (withGem)
            Add("x2", ButtonColor.Gem, Icons.Gem, "Gem", 50f);
        Add("NO THANKS", ButtonColor.Plain, null, "Decline", -150f);
        return (ad, offer);
    }
}
