using Corvane.Content;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Iap;
using Corvane.Services.Ads;
using Corvane.Services.Purchases;
using Corvane.Testing.Folders;
using Corvane.Testing.Game;
using Corvane.Testing.Lives;

namespace Corvane.Tests.Monetization.Shop;

/// <summary>
/// No-ads bought in the real game through the local store, then a real second start over the same saved game: no
/// banner and no interstitial in either life once it is owned. A new version of the game wipes the saved game but not
/// what the store owns, and saved games from before the store kept ownership keep theirs.
/// </summary>
public sealed class NoAdsRestartTests
{
    private const int Level = 5;
    private const int SecondsOfPlay = 8;
    private const string VersionKeyPrefix = "CheckToClearData_";
    private const string Marker = "played.before";

    [Fact]
    public void NoAdsTakesEveryBannerAndInterstitialAwayAtOnceAndAfterARestart()
    {
        using var folder = new TempFolder();
        var first = Life.Run(BuyNoAds, folder.Path);
        Assert.Equal("banner,interstitial|none|none|owned", first);

        var second = Life.Run(StartAgain, folder.Path);
        Assert.Equal("none|none|owned, no card", second);
    }

    [Fact]
    public void NoAdsBoughtBeforeANewVersionStaysOwnedThroughItsWipe()
    {
        using var folder = new TempFolder();
        var first = Life.Run(BuyNoAds, folder.Path);
        Assert.Equal("banner,interstitial|none|none|owned", first);

        ComeFromAnotherVersion(folder.Path);
        var second = Life.Run(StartAgain, folder.Path);
        Assert.Equal("none|none|owned, no card, wiped", second);
    }

    [Theory]
    [InlineData(false, "none|none|owned, no card")]
    [InlineData(true, "none|none|owned, no card, wiped")]
    public void ASaveFromBeforeTheStoreKeptOwnershipKeepsNoAdsThroughEveryLaterWipe(
        bool newVersion,
        string expected
    )
    {
        using var folder = new TempFolder();
        WriteOldSaveWithNoAds(folder.Path);
        if (newVersion)
            ComeFromAnotherVersion(folder.Path);
        Assert.Equal(expected, Life.Run(StartAgain, folder.Path));

        ComeFromAnotherVersion(folder.Path);
        Assert.Equal("none|none|owned, no card, wiped", Life.Run(StartAgain, folder.Path));
    }

    [Fact]
    public void AKillAtAnyFrameOfAPurchaseLeavesOwnershipAndGrantBothSavedOrNeither()
    {
        using var folder = new TempFolder();
        var states = Life.Run(BuyNoAdsTakingKillPoints, folder.Path);
        Assert.All(states, s => Assert.True(s is "neither" or "both", string.Join(",", states)));
        Assert.Equal("neither", states[0]);
        Assert.Equal("both", states[^1]);
    }

    // Each frame from the purchase on, and at the grant itself, the saved game as a kill would leave it.
    private static List<string> BuyNoAdsTakingKillPoints(string dataDir)
    {
        using var game = Boot(dataDir);
        using var snapshots = new TempFolder();
        var states = new List<string>();
        void TakeKillPoint() =>
            states.Add(OnDisk(game.Save.FilePath, snapshots.Path, states.Count));
        GameEvents.RemoveAdsComplete += TakeKillPoint;
        var noAds = RestaurantIap.Instance?.DicProductData[ProductId.NoAd];
        Assert.NotNull(noAds);
        RestaurantIap.Instance?.OnBuyProduct(null, noAds);
        for (var frame = 0; frame < 5; frame++)
        {
            TakeKillPoint();
            game.Step();
        }

        TakeKillPoint();
        GameEvents.RemoveAdsComplete -= TakeKillPoint;
        return states;
    }

    // Copies the file and its log as they stand, as a process killed now leaves them, and reads what they hold.
    private static string OnDisk(string file, string scratch, int index)
    {
        var folder = Directory.CreateDirectory(Path.Combine(scratch, $"kill-{index}")).FullName;
        var copy = Path.Combine(folder, Path.GetFileName(file));
        File.Copy(file, copy);
        if (File.Exists(file + "-wal"))
            File.Copy(file + "-wal", copy + "-wal");
        using var save = SaveFile.Open(folder);
        var owned = save.Set(LocalPurchases.OwnedSet).Entries.Count > 0;
        var granted = save.GetInt(KeySaveLoadDefine.NO_ADS) == 1;
        return (owned, granted) switch
        {
            (true, true) => "both",
            (false, false) => "neither",
            _ => owned ? "owned, not granted" : "granted, not owned",
        };
    }

    // A new version of the game finds no version key of its own in the saved game.
    private static void ComeFromAnotherVersion(string dataDir)
    {
        using var save = SaveFile.Open(dataDir);
        foreach (var key in save.Keys.Where(k => k.StartsWith(VersionKeyPrefix)).ToList())
            save.DeleteKey(key);
        save.Commit();
    }

    // No-ads bought the way the game recorded it before the store kept ownership: flags alone, no table of the store's.
    private static void WriteOldSaveWithNoAds(string dataDir)
    {
        using var save = SaveFile.Open(dataDir);
        save.SetInt(VersionKeyPrefix + GameVersion.Text, 1);
        save.SetInt(KeySaveLoadDefine.NO_ADS, 1);
        save.SetInt(GamePrefs.Format(KeySaveLoadDefine.BUY_IAP, nameof(ProductId.NoAd)), 1);
        save.SetInt(Marker, 1);
        save.Commit();
        Assert.False(save.SetsKept);
    }

    // Before: the banner stands and an interstitial shows. After the purchase: neither, at once.
    private static string BuyNoAds(string dataDir)
    {
        using var game = Boot(dataDir);
        Prefs.SetInt(Marker, 1);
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
        var wiped = Prefs.HasKey(Marker) ? "" : ", wiped";
        return $"{Cards(game)}|{seen}|{(GlobalValues.NoAds ? "owned" : "not owned")}, {(card ? "a card" : "no card")}{wiped}";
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
