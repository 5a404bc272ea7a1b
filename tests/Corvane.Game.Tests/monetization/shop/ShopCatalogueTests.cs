/*
 * Checks the shop against the shipped catalogue: what a purchase gives, what a failed one leaves
 * alone, which prices are shown and how broken rows are dropped. Most tests build a ShopLife, buy
 * through a row or a card, call Settle so that the store can answer, and then read the static
 * GlobalValues and GamePrefs. The catalogue and beforeShop callbacks run in the ShopLife
 * constructor before the shop screen is built, so they are the place to change data or saved state
 * that the shop reads while it starts.
 */
using Corvane.Iap;

namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class ShopCatalogueTests
{
    /// <summary>
    /// The fraction is deliberate input: the cash rows expect multiples of 1250, so the small pack
    /// gives 2 * 1250 = 2500 and not 2501.
    /// </summary>
    private const float Booster = 1250.5f;

    /// <summary>
    /// Gathers the values a purchase can change into one tuple, so a single equality check also
    /// catches a change to something the product does not list.
    /// </summary>
    private static (float Cash, float Gems, int Spice, bool NoAds, bool Vehicle) Wallet() =>
        (
            GlobalValues.Cash,
            GlobalValues.Diamond,
            GlobalValues.Spice,
            GlobalValues.NoAds,
            GamePrefs.IsVehicleFree
        );

    // Each row of the shipped catalogue, bought by its own payment path, gives exactly what it lists.
    public static TheoryData<ProductId, float, float, int, bool, bool> Rows() =>
        new()
        {
            // product, cash, gems (from 1000), spice, no-ads, vehicle
            { ProductId.SmallPackOfCash, 2 * 1250, 1000 - 20, 0, false, false },
            { ProductId.MediumPackOfCash, 6 * 1250, 1000 - 50, 0, false, false },
            { ProductId.LargePackOfCash, 16 * 1250, 1000 - 120, 0, false, false },
            { ProductId.SmallPackOfGem, 0, 1000 + 160, 0, false, false },
            { ProductId.MediumPackOfGem, 0, 1000 + 1000, 0, false, false },
            { ProductId.LargePackOfGem, 0, 1000 + 2400, 0, false, false },
            { ProductId.SmallSpice, 0, 1000, 2, false, false },
            { ProductId.MediumSpice, 0, 1000, 25, false, false },
            { ProductId.LargeSpice, 0, 1000, 80, false, false },
            { ProductId.NoAd, 0, 1000, 0, true, false },
            { ProductId.StarterPack, 2000, 1000 + 150, 10, false, false },
            { ProductId.NoAdKickoffPack, 0, 1000 + 100, 0, true, false },
            { ProductId.MediumPackOfCashSaleOff, 5000, 1000 - 80, 0, false, false },
            { ProductId.PremiumPack, 0, 1000 + 500, 30, false, true },
        };

    /// <summary>
    /// A product can be sold by a shop row, by a card already in the shop, or by a card made on
    /// demand. The test tries them in that order, so each catalogue entry is bought without the
    /// table naming its path.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void EveryRowBoughtByItsPaymentGivesExactlyItsContents(
        ProductId id,
        float cash,
        float gems,
        int spice,
        bool noAds,
        bool vehicle
    )
    {
        using var life = new ShopLife();
        life.Meta.EarnEveryAd();
        GamePrefs.RestaurantBoosterCashUpgrade = Booster;
        // Gems start at a known 1000 so the table can hold final balances: a pack priced at 20
        // gems ends at 980. Cash keeps its starting value and is compared as a difference.
        GlobalValues.Diamond = 1000;
        var cashBefore = GlobalValues.Cash;

        // A row without product data compares as null and is passed over instead of throwing.
        var row = life.Shop.Rows.FirstOrDefault(r => r._productData?.Item == id);
        if (row is not null)
        {
            row.OnBuyItem();
        }
        else
        {
            var data = life.Manager.DicProductData[id];
            // DictionaryPack holds only the cards the shop has made, so a product missing there
            // gets its card from CreatePack.
            var card = life.Shop.DictionaryPack.TryGetValue(id, out var shown)
                ? shown
                : life.Shop.CreatePack(data);
            // The card has one method per payment, and the currency must pick the right one:
            // RealMoney goes to the store, anything else is paid in gems.
            if (data.Currency == CurrencyType.RealMoney)
                card.OnBuyStore();
            else
                card.OnBuyGem();
        }

        life.Settle();

        var after = Wallet();
        // Only Cash is rewritten to the amount gained. The other values are compared as they stand
        // after the purchase.
        Assert.Equal(
            (cash, gems, spice, noAds, vehicle),
            after with
            {
                Cash = after.Cash - cashBefore,
            }
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailedOrCancelledPurchaseGivesAndTakesNothing(bool cancelled)
    {
        using var life = new ShopLife();
        GlobalValues.Diamond = 7;
        var before = Wallet();
        // Cancelling and failing are set by different switches on the same ServiceFaults, yet both
        // must end with the same untouched wallet.
        if (cancelled)
            life.Faults.PurchasesCancelled = true;
        else
            life.Faults[Services.ServiceName.Purchases].Fails = true;
        var bought = new List<ProductId>();
        GameEvents.BuyProduct += bought.Add;

        life.Row(ProductId.LargePackOfGem).OnBuyItem();
        life.Shop.DictionaryPack[ProductId.NoAd].OnBuyStore();
        life.Settle();
        // Buying the same card again shows that the first refusal left it usable, and the checks
        // below cover both attempts.
        life.Shop.DictionaryPack[ProductId.NoAd].OnBuyStore();
        life.Settle();

        Assert.Equal(before, Wallet());
        Assert.Empty(bought);
        Assert.Equal(0, GlobalValues.BuyIAPGet(ProductId.LargePackOfGem));
        Assert.True(life.Shop.DictionaryPack[ProductId.NoAd].Entity.ActiveSelf);
        Assert.False(life.Manager.IsPurchasing);
    }

    /// <summary>
    /// The pack holds 80 gems. The first purchase gives 160 and the second 80, so a new life ends
    /// at 240.
    /// </summary>
    [Fact]
    public void AFirstBuyRowDoublesOnlyItsFirstPurchaseAndThenDropsItsTag()
    {
        using var life = new ShopLife();
        var row = life.Row(ProductId.SmallPackOfGem);
        // The assertion also fails on null, so a row that has no tag at all cannot pass here or in
        // the check at the end.
        Assert.True(row._tagX2?.ActiveSelf);

        row.OnBuyItem();
        life.Settle();
        row.OnBuyItem();
        life.Settle();

        Assert.Equal(80 * 2 + 80, GlobalValues.Diamond);
        Assert.False(row._tagX2?.ActiveSelf);
    }

    /// <summary>
    /// Five gems are fewer than the 20 the small cash pack costs, so the purchase must stop before
    /// anything is granted or taken, and the gem popup opens with its three rows.
    /// </summary>
    [Fact]
    public void AShortGemPaymentOpensTheGemPopupAndGrantsNothing()
    {
        using var life = new ShopLife();
        GamePrefs.RestaurantBoosterCashUpgrade = Booster;
        GlobalValues.Diamond = 5;
        var cash = GlobalValues.Cash;

        life.Row(ProductId.SmallPackOfCash).OnBuyItem();
        life.Settle();

        Assert.Equal((cash, 5f), (GlobalValues.Cash, GlobalValues.Diamond));
        Assert.True(life.Parts.Gems.IsOpen);
        Assert.Equal(3, life.Parts.Gems.Rows.Count);
    }

    [Fact]
    public void NoAdsCardGoesWhenBoughtAndOwnershipRestoresNoAdsWhenTheShopIsBuilt()
    {
        using (var life = new ShopLife())
        {
            life.Shop.DictionaryPack[ProductId.NoAd].OnBuyStore();
            life.Settle();
            Assert.True(GlobalValues.NoAds);
            Assert.False(life.Shop.DictionaryPack[ProductId.NoAd].Entity.ActiveSelf);
        }

        // Only the purchase record survives: building the shop over it restores no-ads and shows no card.
        using var next = new ShopLife(beforeShop: static () =>
        {
            // This runs before the shop screen is built. Clearing the flag first means that a true
            // value afterwards can only come from the purchase record set on the next line.
            GlobalValues.NoAds = false;
            GlobalValues.BuyIAPSet(ProductId.NoAd);
        });
        Assert.True(GlobalValues.NoAds);
        Assert.False(next.Shop.DictionaryPack.ContainsKey(ProductId.NoAd));
    }

    [Fact]
    public void TheShippedCatalogueIsSoundAndHoldsEveryProductButTheChestAndTheCombo()
    {
        using var life = new ShopLife();

        Assert.Empty(life.Manager.Problems);
        var missing = Enum.GetValues<ProductId>().Except(life.Manager.DicProductData.Keys);
        // Order sorts by enum value, so the expected list must follow that order too, whatever
        // order the catalogue uses.
        Assert.Equal(
            [ProductId.NoAdCombo, ProductId.LargePackOfCashSaleOff, ProductId.RandomChest],
            missing.Order()
        );
        Assert.Equal(
            [
                TriggerType.AfterTutorial,
                TriggerType.AfterInterAds,
                TriggerType.AfterMinutes,
                TriggerType.AfterLevel,
            ],
            life.Manager.ListData.Select(g => g.Trigger)
        );
    }

    /// <summary>
    /// Needs no ShopLife, because it compares two sets of shipped data: each real-money entry must
    /// have its Id in the local price list. Selecting Item at the end makes a failure name the
    /// products that lack a price.
    /// </summary>
    [Fact]
    public void TheLocalStoreListsAPriceForEveryStoreRowOfTheShippedCatalogue()
    {
        var data = Corvane.Content.ShopCatalogue.Load();
        var unpriced = data
            .Products.Concat(data.Gems)
            .Concat(data.Cash)
            .Concat(data.Spices)
            .Where(r => r.Currency == CurrencyType.RealMoney)
            .Where(r => !Services.Purchases.LocalPriceList.Shipped.ContainsKey(r.Id))
            .Select(r => r.Item);
        Assert.Empty(unpriced);
    }

    [Fact]
    public void ABrokenCatalogueLosesOnlyItsBrokenRowsAndSaysWhy()
    {
        // The callback edits the configuration after the shipped values are applied and before the
        // manager starts, so the manager meets the damage on its first load.
        using var life = new ShopLife(catalogue: data =>
        {
            // Three separate faults are planted: a gem pack without rewards, an offer window that
            // lasts no time, and no chest settings. Each must add one entry to Problems.
            data.Gems[0].Rewards.Clear();
            data.Products[1].Recurring.Times[0].LifeTime = 0;
            data.RandomChest = null!;
        });

        Assert.Equal(3, life.Manager.Problems.Count);
        Assert.Contains(
            life.Manager.Problems,
            p => p.Contains("SmallPackOfGem") && p.Contains("no rewards")
        );
        Assert.Contains(
            life.Manager.Problems,
            p => p.Contains("StarterPack") && p.Contains("window")
        );
        Assert.False(life.Manager.DicProductData.ContainsKey(ProductId.SmallPackOfGem));
        // The two other gem packs still have their rows, so one bad entry does not take its whole
        // list with it.
        Assert.Equal(
            2,
            life.Shop.Rows.Count(r =>
                r._productData?.Item is ProductId.MediumPackOfGem or ProductId.LargePackOfGem
            )
        );
        // The missing chest settings are replaced by defaults of five claims and no free first
        // claim, and the chest view still loads from them.
        Assert.Equal(
            (5, false),
            (
                life.Remote.IapShopConfig.RandomChest.MaxCount,
                life.Remote.IapShopConfig.RandomChest.FreeFirstEveryDay
            )
        );
        Assert.True(life.Shop.GetRandomChestView.IsLoaded);
    }

    /// <summary>
    /// A row with MapId 0 matches a play in restaurant 3, a row for 2 matches 2, and a row for 2
    /// does not match 3.
    /// </summary>
    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(2, 2, true)]
    [InlineData(2, 3, false)]
    public void AnOfferTriggerMatchesItsRestaurantOrAny(int rowMap, int playedMap, bool matched)
    {
        var row = new TriggerData
        {
            Trigger = TriggerType.AfterLevel,
            Value = 5,
            MapId = rowMap,
        };

        Assert.Equal(
            matched,
            row.Matched(
                new TriggerData
                {
                    Trigger = TriggerType.AfterLevel,
                    Value = 5,
                    MapId = playedMap,
                }
            )
        );
        // The value must agree as well: 5.5 is not taken as 5, even in the cases where the
        // restaurant matches.
        Assert.False(
            row.Matched(
                new TriggerData
                {
                    Trigger = TriggerType.AfterLevel,
                    Value = 5.5f,
                    MapId = playedMap,
                }
            )
        );
    }

    /// <summary>
    /// The discount is undone by division, not by adding it back: 80 / (1 - 0.20) = 100, whereas 80
    /// plus 20 percent would be 96.
    /// </summary>
    [Fact]
    public void AGemCardOnSaleShowsItsPriceBeforeTheDiscount() =>
        Assert.Equal(100, PackItem.BeforePrice(80, 20));

    // What each card and its offer popup show as the price, and as the struck-through price before a sale.
    public static TheoryData<ProductId, string, string?> Prices() =>
        new()
        {
            // product, price on the buy button, "before" price (none: hidden)
            { ProductId.StarterPack, "$1.99", "$5" },
            { ProductId.NoAdKickoffPack, "$4.99", null },
            { ProductId.PremiumPack, "$9.99", null },
            { ProductId.MediumPackOfCashSaleOff, "80", "100" },
        };

    [Theory]
    [MemberData(nameof(Prices))]
    public void CardsAndOfferPopupsShowTheStorePriceAndASaleTheOneBeforeIt(
        ProductId id,
        string price,
        string? before
    )
    {
        using var life = new ShopLife();
        var row = life.Manager.DicProductData[id];
        var card = life.Shop.DictionaryPack.TryGetValue(id, out var shown)
            ? shown
            : life.Shop.CreatePack(row);
        // The popup is looked up in the world that ShopLife built. A missing one stops the test
        // with a clear message instead of a null reference further on.
        var popup =
            life.Meta.World.Find<RecurringPopup>()
            ?? throw new Xunit.Sdk.XunitException("no offer popup");
        popup.OnShow(row, 30);

        var byStore = row.Currency == CurrencyType.RealMoney;
        Assert.Equal(price, byStore ? card._priceReal.Content : card._priceGem.Content);
        // A hidden label may still hold text, so an inactive one is read as null, which is how the
        // table writes "no earlier price".
        Assert.Equal(before, card._priceFake.Entity.ActiveSelf ? card._priceFake.Content : null);
        Assert.Equal(price, byStore ? popup._priceReal.Content : popup._priceCurrency.Content);
        // The popup strikes through only a store price.
        Assert.Equal(
            byStore ? before : null,
            popup._priceFake.Entity.ActiveSelf ? popup._priceFake.Content : null
        );
        // The open-popup count outlives the life.
        popup.OnClosePopup();
    }

    [Fact]
    public void AStoreThatListsNoPriceLeavesTheButtonEmptyAndStrikesNothingThrough()
    {
        // An empty price list stands for a store that answers without prices. The starter pack
        // normally strikes through $5, so the hidden label here comes from the missing price and
        // not from a pack without a sale.
        using var life = new ShopLife(prices: new Dictionary<string, decimal>());
        var card = life.Shop.CreatePack(life.Manager.DicProductData[ProductId.StarterPack]);

        Assert.Equal("", card._priceReal.Content);
        Assert.False(card._priceFake.Entity.ActiveSelf);
        Assert.Equal("", life.Row(ProductId.SmallPackOfGem)._priceValue.Content);
    }
}
