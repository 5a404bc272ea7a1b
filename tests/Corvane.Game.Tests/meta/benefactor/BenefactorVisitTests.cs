/*
 * Runs visits on a small service floor with a spawner, two money bags, an offer popup and one
 * table of two seats. The constructor sets the globals and preferences before it builds the
 * spawner, then opens the table for service. A visit test waits until the visitor counts down at
 * the door, settles the offer or lets it lapse, and steps frames until the visitor is gone. The
 * loops have a frame limit, so a stuck visitor ends in a failed assertion and not in a hang.
 */
using System.Numerics;
using Corvane.Content.Prefabs.Boosters;
using Corvane.Content.Screens.Boosters;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Tests.Floor.Buildings;

namespace Corvane.Tests.Meta.Benefactor;

/// <summary>The benefactor's visit: accepted it pays, sits, eats and goes; ignored or refused it goes and holds nothing.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class BenefactorVisitTests : IDisposable
{
    private const float CashBooster = 1000f;

    private readonly ServiceFloor _floor = new();
    private readonly BenefactorSpawner _spawner;
    private readonly BenefactorPopup _popup;
    private readonly TableObject _table;

    public BenefactorVisitTests()
    {
        var remote = new Entity("remote").Add(new RemoteConfig());
        remote.BenefactorConfig.LifeTime = 5f;
        remote.BenefactorConfig.TimeStart = 1f;
        // The longest test steps about 10 + 30 + 3 + 20 = 63 seconds at 60 frames a second, less
        // than this interval, so a second visit does not mix with the first.
        remote.BenefactorConfig.Interval = 100f;
        remote.TutorialConfigData.EnableTutBenefactor = false;
        GamePrefs.RestaurantLevel = 2;
        GamePrefs.RestaurantBoosterCashUpgrade = CashBooster;
        GlobalValues.IsBenefactorSeat = false;
        GlobalValues.roomVips.Clear();
        GlobalValues.tables.Clear();
        GlobalValues.customerVipStat = new CharacterStatLevel { MoveSpeed = 6f };
        // The visitor is looked up by this key, so the key and the prefab registration on the next
        // line belong together and must precede the first spawn.
        GlobalValues.characterSet = new CharacterSetData { Benefactor = BenefactorPrefabs.Key };
        BenefactorPrefabs.Register(AssetRegistry.Of(_floor.World));

        var root = new Entity("benefactor");
        _spawner = root.Add(
            new BenefactorSpawner
            {
                _startTransform = Point(root, new Vector3(0f, 0f, -6f)),
                _doorTransform = Point(root, new Vector3(0f, 0f, -2f)),
                _receiptTransform = Point(root, new Vector3(3f, 0f, 0f)),
                _kitchenTransform = Point(root, new Vector3(3f, 0f, 4f)),
                _moneyAreaReceipt = BenefactorPrefabs.Bag(
                    root,
                    "receipt bag",
                    new Vector3(4f, 0f, 0f)
                ),
                _moneyAreaKitchen = BenefactorPrefabs.Bag(
                    root,
                    "kitchen bag",
                    new Vector3(4f, 0f, 4f)
                ),
                _isSpawnInMap = true,
            }
        );
        _popup = BenefactorPopupScreen.Build(UiElements.Canvas("canvas"));
        _spawner._benefactorPopup = _popup;
        _table = _floor.Table(2);
        _floor.Step();
        _table.SetSavingID("table_0");
        _table.ReadyToService();
    }

    /// <summary>
    /// The table list and the seat flag are static and outlive the floor, so they are reset for the
    /// tests that follow.
    /// </summary>
    public void Dispose()
    {
        _floor.Dispose();
        GlobalValues.tables.Clear();
        GlobalValues.IsBenefactorSeat = false;
    }

    private static Transform Point(Entity parent, Vector3 at)
    {
        var point = new Entity("point", parent);
        point.Transform.Position = at;
        return point.Transform;
    }

    /// <summary>
    /// Steps up to 600 frames until the visitor's bubble is counting. Visitor is null before the
    /// spawn, and null differs from true, so the loop simply goes on.
    /// </summary>
    private BenefactorObject WaitingVisitor()
    {
        for (var i = 0; i < 60 * 10 && _spawner.Visitor?.Bubble.Counting != true; i++)
            _floor.Step();
        var visitor = _spawner.Visitor;
        Assert.NotNull(visitor);
        Assert.True(visitor.Bubble.Counting, "the visitor never began to wait at the door");
        return visitor;
    }

    [Fact]
    public void AnAcceptedVisitorFillsBothBagsSitsIsServedTipsAndLeavesItsSeatToBeCleaned()
    {
        var visitor = WaitingVisitor();
        // Twenty gems against a price of 10 tell the cases apart: no charge would leave 20 and a
        // double charge 0.
        GlobalValues.Diamond = 20f;
        visitor.OnShowPopup(() => { });
        Assert.True(_popup.IsOpen);
        _popup.OnGemClick();
        Assert.Equal(10f, GlobalValues.Diamond);
        Assert.True(visitor.Accepted);

        // Ends as soon as a seat is assigned; both bags have to be full by then.
        for (var i = 0; i < 60 * 30 && visitor.TargetSeat is null; i++)
            _floor.Step();
        // A quarter of 1.1 times the cash booster in each bag.
        Assert.Equal(275f, _spawner.MoneyReceipt.CurrentMoney);
        Assert.Equal(275f, _spawner.MoneyKitchen.CurrentMoney);
        Assert.NotNull(visitor.TargetSeat);
        // The table is kept for the visitor alone while it eats.
        Assert.False(_table.SeatAcceptable);
        Assert.False(GlobalValues.IsBenefactorSeat);

        // Done ends the meal by hand, so the test does not depend on how long eating takes.
        _floor.StepSeconds(3f);
        visitor.EatScript.Done();
        for (var i = 0; i < 60 * 20 && visitor.IsAlive(); i++)
            _floor.Step();
        Assert.False(visitor.IsAlive(), "the visitor did not go home");
        Assert.True(_spawner.IsFree);
        // Leaving gives the table back and also marks it dirty, so both states are checked.
        Assert.True(_table.SeatAcceptable);
        Assert.True(_table.IsDirty);
        Assert.Empty(_floor.Errors);
    }

    [Fact]
    public void AnIgnoredVisitorGoesHomeWithNothingAndHoldsNoSeat()
    {
        var visitor = WaitingVisitor();
        // The offer is never opened, so the LifeTime of 5 runs out; 20 seconds cover that wait and
        // the walk home.
        for (var i = 0; i < 60 * 20 && visitor.IsAlive(); i++)
            _floor.Step();
        Assert.False(visitor.IsAlive(), "the visitor never left");
        Assert.False(_spawner.MoneyReceipt.Filled);
        Assert.Equal(2, _table.GetAvailableSeatCount());
        Assert.False(GlobalValues.IsBenefactorSeat);
        Assert.True(_spawner.IsFree);
    }

    [Fact]
    public void TheCountdownWaitsWhileTheOfferIsOpenAndARefusedVisitorLeaves()
    {
        var visitor = WaitingVisitor();
        visitor.OnShowPopup(() => { });
        // Eight seconds exceed the LifeTime of 5, so a countdown that kept running behind the
        // popup would send the visitor away here.
        _floor.StepSeconds(8f);
        Assert.True(
            visitor.IsAlive() && !visitor.Leaving,
            "the visitor left while its offer stood open"
        );

        _popup.OnCloseClick();
        for (var i = 0; i < 60 * 20 && visitor.IsAlive(); i++)
            _floor.Step();
        Assert.False(visitor.IsAlive());
        // The counter is static, and a refusal must not be counted as an acceptance.
        Assert.Equal(0, BenefactorPopup.AcceptCount);
        Assert.Equal(2, _table.GetAvailableSeatCount());
    }

    /// <summary>
    /// The first row gives 1.1 * 1000 / 4 = 275 for a bag. In the second, 1.1 * 10 / 4 = 2.75 is
    /// rounded up to 3, while the drop comes out as 0.
    /// </summary>
    [Theory]
    [InlineData(1000f, 275f, 23f)]
    [InlineData(10f, 3f, 0f)]
    public void BagsAndDropsShareTheVisitsCash(float cashBooster, float bag, float drop)
    {
        GamePrefs.RestaurantBoosterCashUpgrade = cashBooster;
        Assert.Equal(bag, BenefactorObject.BagAmount());
        Assert.Equal(drop, BenefactorObject.DropAmount());
    }
}
