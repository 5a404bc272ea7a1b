using Corvane.Content;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Iap;
using Corvane.Services.Ads;
using Corvane.Testing.Folders;
using Corvane.Testing.Game;
using Corvane.Testing.Lives;

namespace Corvane.Tests.Monetization.Shop;

/// <summary>
/// No-ads bought in the real game through the local store, then a real second start over the same saved game: no
/// banner and no interstitial in either life once it is owned.
/// </summary>
public sealed class NoAdsRestartTests
{
    private const int Level = 5;
    private const int SecondsOfPlay = 8;

    [Fact]
    public void NoAdsTakesEveryBannerAndInterstitialAwayAtOnceAndAfterARestart()
    {
        using var folder = new TempFolder();
        var first = Life.Run(BuyNoAds, folder.Path);
        Assert.Equal("banner,interstitial|none|none|owned", first);

        var second = Life.Run(StartAgain, folder.Path);
        Assert.Equal("none|none|owned, no card", second);
    }

    // Before: the banner stands and an interstitial shows. After the purchase: neither, at once.
    private static string BuyNoAds(string dataDir)
    {
        using var game = Boot(dataDir);
        var before = AdsSeen(game);
        var noAds = RestaurantIap.Instance?.DicProductData[ProductId.NoAd];
        Assert.NotNull(noAds);
        RestaurantIap.Instance?.OnBuyProduct(null, noAds);
        game.Step(3);
        var atOnce = Cards(game);
        var after = AdsSeen(game);
        return $"{before}|{atOnce}|{after}|{(GlobalValues.NoAds ? "owned" : "not owned")}";
    }

    private static string StartAgain(string dataDir)
    {
        using var game = Boot(dataDir);
        var seen = AdsSeen(game);
        var card = IapPopup.Instance?.DictionaryPack.ContainsKey(ProductId.NoAd) == true;
        return $"{Cards(game)}|{seen}|{(GlobalValues.NoAds ? "owned" : "not owned")}, {(card ? "a card" : "no card")}";
    }

    // A player past the welcome and the tutorial at a level that has banners and interstitials, in the first restaurant.
    private static HeadlessGame Boot(string dataDir)
    {
        LocalFile.DataFolder = dataDir;
        var game = new HeadlessGame(dataDir);
        GameContent.Install(game.World);
        game.World.LoadScene(GameContent.StartScene);
        var atHome = true;
        for (var i = 0; i < 60 * 10 && GameController.Instance is null; i++)
        {
            game.Step();
            if (!atHome || UIHome.Instance is null)
                continue;
            atHome = false;
            GamePrefs.MapReady = true;
            TutorialPrefs.IsTutorial = false;
            GamePrefs.RestaurantLevel = Level;
            Prefs.SetInt(KeySaveLoadDefine.RANDOM_CHEST_TUTORIAL, 1);
            Prefs.SetInt(TutStarterpack.Key, 1);
            game.World.LoadScene("Map0");
        }

        Assert.NotNull(GameController.Instance);
        game.Step(60 * SecondsOfPlay);
        return game;
    }

    // What a player sees of the ads: the banner on the floor, and an interstitial when the policy asks for one.
    private static string AdsSeen(HeadlessGame game)
    {
        var seen = new List<string>();
        if (HasCard(game, AdFormat.Banner) || HasCard(game, AdFormat.CollapsibleBanner))
            seen.Add("banner");
        var shown = 0;
        void Count(string location, AdNetwork.AdInfo info) => shown++;
        AdsEvents.Interstitial.OnShow += Count;
        AdsController.Instance?.RequestShowInter();
        for (var i = 0; i < 60 * 6 && shown == 0; i++)
            game.Step();
        AdsEvents.Interstitial.OnShow -= Count;
        if (shown > 0)
            seen.Add("interstitial");
        // The player closes a shown interstitial, so that the next look starts clear.
        game.Step(60);
        (GameServices.Current?.Ads as LocalAds)?.Close(AdFormat.Interstitial);
        game.Step(30);
        return seen.Count == 0 ? "none" : string.Join(",", seen);
    }

    private static string Cards(HeadlessGame game)
    {
        var cards = GameServices.Current?.Ads.Cards ?? [];
        return cards.Count == 0 ? "none" : string.Join(",", cards.Select(c => c.Format));
    }

    private static bool HasCard(HeadlessGame game, AdFormat format) =>
        (GameServices.Current?.Ads.Cards ?? []).Any(c => c.Format == format);
}
