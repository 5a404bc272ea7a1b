/*
 * Exercises the skin shop from its saved record to its labels: first ownership, payment by gem, ad
 * and store, the tutorial, the view's buttons and the bonuses of a worn skin. A purchase test
 * chooses a cell with ChangeSkin and then calls the matching buy method, which acts on that cell.
 * Outcomes are read from the shop and also through PlayerSkin.Load, which shows what was written.
 * Preferences and global values are static, so the class joins the shared collection, and a preset
 * record must be stored before the shop is added.
 */
using Corvane.Content;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Iap;
using Corvane.Services.Purchases;
using Corvane.Skin;
using BonusData = Corvane.Skin.BonusData;
using BonusType = Corvane.Skin.BonusType;

namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class SkinShopTests
{
    /// <summary>
    /// Loads anew on each call, so a check looks at the stored record and not at the shop's cells.
    /// </summary>
    private static PlayerSkin Saved() => PlayerSkin.Load();

    /// <summary>
    /// Throws when nothing matches, so a test stops at once if the catalogue no longer holds the
    /// kind of skin it needs.
    /// </summary>
    private static CharacterSkinData First(
        SkinRemote catalogue,
        Func<CharacterSkinData, bool> match
    ) => catalogue.Data.Skins.First(match);

    [Fact]
    public void WithNoSavedRecordTheFirstSkinIsOwnedAndWornAndEverySkinIsListedOnce()
    {
        using var life = new MetaLife();

        var shop = life.AddShop();
        shop.SaveGame();

        var saved = Saved().Skins;
        // Both lists are sorted, so their order is free while a missing, extra or repeated id
        // still fails.
        Assert.Equal(
            shop.skinRemote.Data.Skins.Select(s => s.Id).Order(),
            saved.Select(s => s.Id).Order()
        );
        var worn = Assert.Single(saved, s => s.Equipped);
        Assert.Equal((SkinId.Skin_1, false), (worn.Id, worn.Locked));
    }

    [Fact]
    public void AGemPurchaseIsSavedAtOnceChargedOnceAndWorn()
    {
        using var life = new MetaLife();
        var shop = life.AddShop();
        var skin = First(
            shop.skinRemote,
            s => s.Buy.Currency == CurrencyType.Gem && s.Requirement.Type == RequirementType.None
        );
        // Three prices are in hand so that a second charge would be affordable. Two BuyByGem calls
        // must leave 2 prices; a double charge would leave 1.
        GlobalValues.Diamond = skin.Buy.Value * 3;
        var bought = new List<SkinId>();
        GameEvents.OnSkinBought += bought.Add;

        shop.ChangeSkin(skin.Id, false);
        shop.BuyByGem();
        shop.BuyByGem();

        Assert.Equal(skin.Buy.Value * 2, GlobalValues.Diamond);
        Assert.Equal([skin.Id], bought);
        Assert.Equal(skin.Id, shop.Equipped);
        var saved = Saved().Skins.Single(s => s.Id == skin.Id);
        Assert.Equal((true, false), (saved.Equipped, saved.Locked));
        Assert.Single(Saved().Skins, s => s.Equipped);
    }

    [Fact]
    public void AnAdPricedSkinUnlocksOnItsLastAdAndCountsEachOneInTheRecord()
    {
        using var life = new MetaLife();
        var shop = life.AddShop();
        // The price must be exactly 3 ads to fit the loop and the "1/3" and "2/3" labels below.
        var skin = First(
            shop.skinRemote,
            s => s.Buy.Currency == CurrencyType.Ads && s.Buy.Value == 3
        );
        life.EarnEveryAd();
        var labels = new List<string>();

        shop.ChangeSkin(skin.Id, false);
        for (var ad = 0; ad < 3; ad++)
        {
            shop.BuyByAds();
            life.Step(3);
            labels.Add(shop.View.AdsText);
            Assert.Equal(ad + 1, Saved().Skins.Single(s => s.Id == skin.Id).Ads);
        }

        // The third ad unlocks the skin, so only the first two labels are compared and the last
        // one is left open.
        Assert.Equal(["1/3", "2/3"], labels.Take(2));
        Assert.False(shop.Cell(skin.Id)!.PlayerSkinData.Locked);
        Assert.Equal(skin.Id, shop.Equipped);
    }

    /// <summary>
    /// Store that keeps every purchase callback unanswered, so the test decides when and how a
    /// purchase ends. The length of Pending is the number of times the store was asked.
    /// </summary>
    private sealed class LaterStore : IPurchaseService
    {
        public readonly List<Action<PurchaseResult>> Pending = [];

        public StorePrice? Price(string productId) => LocalPriceList.Price(1m);

        public void Register(string productId, StoreProductKind kind) { }

        public bool IsOwned(string productId) => false;

        public void Buy(string productId, Action<PurchaseResult> done) => Pending.Add(done);
    }

    [Theory]
    [InlineData(PurchaseOutcome.Completed, false)]
    [InlineData(PurchaseOutcome.Cancelled, true)]
    public void AStoreSkinIsAskedForOnceAndUnlockedOnlyByACompletedPurchase(
        PurchaseOutcome outcome,
        bool locked
    )
    {
        using var life = new MetaLife();
        var store = new LaterStore();
        // The popup is built by hand here so that it gets this store as its Purchases.
        var shop = new Entity("skin shop").Add(
            new SkinPopup { _skinRemote = SkinCatalogue.Load(), Purchases = store }
        );
        life.Step();
        var skin = First(shop.skinRemote, s => s.Buy.Currency == CurrencyType.RealMoney);

        shop.ChangeSkin(skin.Id, false);
        shop.BuyByMoney();
        shop.BuyByMoney();
        // The first request is still unanswered at this point, so the second BuyByMoney must not
        // have reached the store.
        Assert.Single(store.Pending);
        store.Pending[0](new PurchaseResult(skin.Buy.Id, outcome, "", "t1"));
        // Saved explicitly so that Locked can be read from the record after a cancelled purchase
        // as well as after a completed one.
        shop.SaveGame();

        Assert.Equal(locked, Saved().Skins.Single(s => s.Id == skin.Id).Locked);
    }

    [Fact]
    public void SelectWithoutAChosenCellKeepsTheWornSkin()
    {
        using var life = new MetaLife();
        var shop = life.AddShop();

        // ChangeSkin is not called first, so there is no chosen cell and the worn skin has to stay
        // as it is.
        shop.OnSelectSkin();

        Assert.Equal(SkinId.Skin_1, shop.Equipped);
        Assert.True(shop.Cell(SkinId.Skin_1)!.PlayerSkinData.Equipped);
    }

    [Fact]
    public void TheIncomeLabelAddsThePreviewOnlyForALockedSkin()
    {
        using var life = new MetaLife();
        var catalogue = SkinCatalogue.Load();
        // Two skins with income are owned and a third stays locked, so total and preview differ.
        // With 5 and 10 owned and 20 locked, the label would read +35% on the locked skin and +15%
        // on an owned one.
        var owned = catalogue.Data.Skins.Where(s => s.CashInCome > 0).Take(2).ToList();
        var locked = catalogue.Data.Skins.First(s => s.CashInCome > 0 && !owned.Contains(s));
        var record = new PlayerSkin();
        foreach (var skin in owned)
            record.Skins.Add(new PlayerSkinItem { Id = skin.Id, Locked = false });
        // The shop takes ownership from the saved record, so this has to happen before AddShop.
        record.Save();
        var shop = life.AddShop();
        var sum = owned.Sum(s => s.CashInCome);

        shop.ChangeSkin(locked.Id, false);
        Assert.Equal(($"+{sum + locked.CashInCome}%", true), (shop.IncomeText, shop.IncomeGreen));
        // The preview is for the label only: looking at a locked skin must not raise the stored
        // income.
        Assert.Equal(sum, GamePrefs.SkinCharacterAllSkinCashInCome);

        shop.ChangeSkin(owned[0].Id, false);
        Assert.Equal($"+{sum}%", shop.IncomeText);
    }

    [Fact]
    public void TheShopTutorialPointsAtTheGemSkinAndThenRunsNoMore()
    {
        using var life = new MetaLife();
        _ = new Entity("camera") { Tag = "MainCamera" }.Add(new Corvane.Engine.Graphics.Camera());
        var shop = life.AddShop();
        // The cell gets its anchor by hand, as this transform is what the mask is expected to
        // point at.
        shop.Cell(SkinId.Skin_9)!.Anchor = new Entity("cell 9").Transform;
        var masks = new List<(Transform Target, Action OnClick, Action? OnClose, bool Hand)>();
        // Collects the callbacks of each mask so that the test can play the player's part by
        // calling click and close itself.
        GameEvents.TutorialMask += (_, target, click, close, _, hand) =>
            masks.Add((target, click, close, hand));

        shop.Open();
        // The second Open must not start a second tutorial; only one mask may be collected.
        shop.Open();
        life.Seconds(1f);
        // The preference reads 1 once the mask has been shown, and 2 after the mask is closed and
        // 2.1 seconds have run. At 2, opening the shop again raises no further mask.
        Assert.Equal(1, Prefs.GetInt(KeySaveLoadDefine.TUT_SKIN));
        var (target, click, close, hand) = Assert.Single(masks);
        Assert.Equal((shop.Cell(SkinId.Skin_9)!.Anchor, true), (target, hand));
        click();
        Assert.Equal(SkinId.Skin_9, shop.Current!.SkinData.Id);
        close!();
        life.Seconds(2.1f);

        Assert.Equal(2, Prefs.GetInt(KeySaveLoadDefine.TUT_SKIN));
        Assert.True(shop.HandShown);
        shop.Close();
        shop.Open();
        life.Seconds(1f);
        Assert.Equal(2, Prefs.GetInt(KeySaveLoadDefine.TUT_SKIN));
        Assert.Single(masks);
    }

    [Fact]
    public void OpeningTheShopFillsTheCashAndGemLabels()
    {
        using var life = new MetaLife();
        GlobalValues.Diamond = 1234;
        var shop = life.AddShop();

        shop.Open();

        // The expected text goes through the same formatter, so this pins which value each label
        // shows and not how numbers are written.
        Assert.Equal(Utils.FormatNumber(1234), shop.GemText);
        Assert.Equal(Utils.FormatNumber(GlobalValues.Cash), shop.CashText);
    }

    [Fact]
    public void AStarterGivenWithoutAShopIsWrittenAndTheShopWearsIt()
    {
        using var life = new MetaLife();

        // No shop exists yet, so this gift can reach the shop only through the saved record. The
        // second gift arrives while the shop is alive and, being unequipped, must leave Skin_2
        // worn.
        SkinPopup.UnlockNewSkin(
            new PlayerSkinItem
            {
                Id = SkinId.Skin_2,
                Equipped = true,
                Locked = false,
            }
        );
        var shop = life.AddShop();
        SkinPopup.UnlockNewSkin(
            new PlayerSkinItem
            {
                Id = SkinId.Skin_1,
                Equipped = false,
                Locked = false,
            }
        );

        Assert.Equal(SkinId.Skin_2, shop.Equipped);
        var saved = Saved().Skins;
        Assert.Equal(SkinId.Skin_2, Assert.Single(saved, s => s.Equipped).Id);
        Assert.False(saved.Single(s => s.Id == SkinId.Skin_1).Locked);
    }

    /// <summary>
    /// Each row holds the currency, the requirement, whether the cell counts as passed, and the
    /// visible buttons in the order gem, money, ads, get, gift, select. A Map requirement replaces
    /// the gem button by get. A Day requirement adds gift, beside ads for an ad price and beside
    /// get for a gem or free one. A free skin without a requirement shows nothing until it is
    /// passed.
    /// </summary>
    public static TheoryData<CurrencyType, RequirementType, bool, string> ViewCases =>
        new()
        {
            { CurrencyType.Gem, RequirementType.None, false, "gem" },
            { CurrencyType.Gem, RequirementType.Map, false, "get" },
            { CurrencyType.Gem, RequirementType.Day, false, "get gift" },
            { CurrencyType.Free, RequirementType.None, false, "" },
            { CurrencyType.Free, RequirementType.None, true, "get" },
            { CurrencyType.Free, RequirementType.Day, false, "get gift" },
            { CurrencyType.Ads, RequirementType.Day, false, "ads gift" },
            { CurrencyType.RealMoney, RequirementType.None, false, "money" },
        };

    [Theory]
    [MemberData(nameof(ViewCases))]
    public void ALockedSkinShowsTheButtonsOfItsPriceAndRequirement(
        CurrencyType currency,
        RequirementType requirement,
        bool pass,
        string shown
    )
    {
        var skin = new CharacterSkinData
        {
            Id = SkinId.Skin_20,
            Buy = new BuySkinData { Currency = currency, Value = 3 },
            Requirement = new RequirementData
            {
                Type = requirement,
                Day = 1,
                Description = "Map {0}",
            },
        };
        var cell = new SkinItem(skin, new SkinIcon(), new PlayerSkinItem { Id = skin.Id })
        {
            IsPass = pass,
        };
        var view = new SkinView();

        view.Load(cell);

        var buttons = new[]
        {
            (view.GemShown, "gem"),
            (view.MoneyShown, "money"),
            (view.AdsShown, "ads"),
            (view.GetShown, "get"),
            (view.GiftShown, "gift"),
            (view.SelectShown, "select"),
        };
        // Joining the names of all visible buttons also checks the hidden ones, since one button
        // too many would add a word.
        Assert.Equal(shown, string.Join(' ', buttons.Where(b => b.Item1).Select(b => b.Item2)));
    }

    [Fact]
    public void BonusesOfTheWornSkinReplaceThoseOfTheLastOne()
    {
        using var life = new MetaLife();
        var fast = new CharacterSkinData
        {
            Bonus = new BonusData
            {
                Stats =
                [
                    new BonusStatsData { Type = BonusType.ActionSpeed, Value = 95 },
                    new BonusStatsData { Type = BonusType.MoveSpeed, Value = 10 },
                    new BonusStatsData { Type = BonusType.MoveSpeed, Value = 20 },
                    new BonusStatsData { Type = BonusType.Stack, Value = 2 },
                    new BonusStatsData { Type = BonusType.PickupRadius, Value = 50 },
                ],
            },
        };

        // The stack bonus comes back as it is, and a pickup radius of 50 comes back as the factor
        // 1 + 50 / 100 = 1.5.
        Assert.Equal((2, 1.5f), SkinBonuses.Apply(fast));
        Assert.Equal(20f, GlobalValues.skinCharacterMoveSpeed);
        // A plain cut of 95 percent would leave 0.05 of the action time, but the expected factor
        // is 0.1.
        Assert.Equal(
            GlobalValues.mcStat.Stats.ActionTime * 0.1f,
            GlobalValues.GetMCActionTime(),
            5
        );

        // A skin without bonuses has to write zeros; otherwise the move speed of 20 from the skin
        // before would stay in force. The radius factor is null here, not 1.
        Assert.Equal((0, (float?)null), SkinBonuses.Apply(new CharacterSkinData()));
        Assert.Equal(
            (0f, 0f, 0f),
            (
                GamePrefs.SkinCharacterMoveSpeed,
                GamePrefs.SkinCharacterActionTime,
                GamePrefs.SkinCharacterCashInCome
            )
        );
    }
}
