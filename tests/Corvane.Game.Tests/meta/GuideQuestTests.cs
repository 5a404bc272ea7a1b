/*
 * Tests how game events become quest progress, and how the view turns finished quests into rewards
 * and the next quest. Start adds a GuideQuestManager over a chain of quests; the tests then raise
 * GameEvents and read the manager's data, the view or the stored record. Progress is kept twice:
 * currentValue for the current quest, and allTimeValues, indexed by GuideQuestType, for the
 * lifetime. Events, preferences and global values are static, so each test opens a MetaLife before
 * it calls Start.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class GuideQuestTests
{
    /// <summary>
    /// Gives each quest type a description. The doubled braces survive interpolation as a
    /// placeholder, so HIRE_WAITER gets "HIRE_WAITER {0}".
    /// </summary>
    private static GuideQuestConfig Chain(params GuideQuestElement[] quests) =>
        new()
        {
            Quests = quests,
            QuestDescriptions = Enum.GetValues<GuideQuestType>()
                .Select(type => new GuideQuestDescription { Type = type, Text = $"{type} {{0}}" })
                .ToArray(),
        };

    private static GuideQuestElement Quest(
        GuideQuestType type,
        int require,
        GuideQuestActionType action = GuideQuestActionType.ONETIME
    ) =>
        new()
        {
            Type = type,
            Require = require,
            ActionType = action,
            RewardCash = 10,
            RewardGem = 2,
        };

    /// <summary>
    /// The unlock flag is written before the manager exists, and onMCReady is raised only once the
    /// manager has been added and can hear it.
    /// </summary>
    private static GuideQuestManager Start(GuideQuestConfig config, bool unlocked = true)
    {
        if (unlocked)
            Prefs.SetInt(nameof(LevelUpUnlockType.QuestUnlock), 1);
        var manager = new Entity("quests").Add(new GuideQuestManager { _config = config });
        GameEvents.onMCReady.Raise();
        return manager;
    }

    /// <summary>
    /// The two halves tell the rounding apart: half-to-even turns 2.5 into 2 and 3.5 into 4, while
    /// rounding halves up would give 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(0.4f, 0)]
    [InlineData(10.6f, 11)]
    public void CashCountsToTheNearestWholeUnitWithHalvesToEven(float cash, int counted)
    {
        using var life = new MetaLife();
        var manager = Start(Chain(Quest(GuideQuestType.COLLECT_CASH, 100)));

        GameEvents.onCashCollected.Raise(cash);

        Assert.Equal(counted, manager.Data.currentValue);
        Assert.Equal(counted, manager.Data.allTimeValues[(int)GuideQuestType.COLLECT_CASH]);
    }

    [Fact]
    public void OneTimeQuestsCountFromNowAndAllTimeQuestsFromTheFirstCustomer()
    {
        using var life = new MetaLife();
        var manager = Start(
            Chain(
                Quest(GuideQuestType.WELCOME_CUSTOMER, 1),
                Quest(GuideQuestType.SERVE_CUSTOMER, 5),
                Quest(GuideQuestType.SERVE_CUSTOMER, 5, GuideQuestActionType.ALLTIME)
            )
        );
        // WELCOME_CUSTOMER is current, so these three meals raise only the lifetime counter of
        // SERVE_CUSTOMER.
        for (var i = 0; i < 3; i++)
            GameEvents.onCustomerEatCompleted.Raise();
        Assert.Equal(0, manager.Data.currentValue);
        GameEvents.onCustomerReceived.Raise();

        // The one-time quest starts at 0 despite the three earlier meals, so the next meal makes
        // 1. The all-time quest after it starts from the lifetime counter, 3 + 1 = 4.
        GameEvents.onGuideQuestClaimed.Raise();
        GameEvents.onCustomerEatCompleted.Raise();
        Assert.Equal(1, manager.Data.currentValue);

        GameEvents.onGuideQuestClaimed.Raise();
        Assert.Equal(4, manager.Data.currentValue);
    }

    [Fact]
    public void ProgressStopsOnceTheTargetIsMetButTheLifetimeCounterGoesOn()
    {
        using var life = new MetaLife();
        var manager = Start(Chain(Quest(GuideQuestType.RECEIVE_TIP, 5)));

        // Against a target of 5 the current value goes 4, 8, 8: the second tip overshoots without
        // being cut to the target, and the third is not added. The lifetime counter goes 4, 8, 12.
        GameEvents.onCustomerTipped.Raise(4f);
        GameEvents.onCustomerTipped.Raise(4f);
        GameEvents.onCustomerTipped.Raise(4f);

        Assert.Equal(8, manager.Data.currentValue);
        Assert.Equal(12, manager.Data.allTimeValues[(int)GuideQuestType.RECEIVE_TIP]);
    }

    [Theory]
    [InlineData(
        BuildingType.Table,
        2,
        true,
        new[] { GuideQuestType.UPGRADE_TABLE, GuideQuestType.HAVE_LUXURY_TABLE }
    )]
    [InlineData(BuildingType.TableFour, 3, false, new[] { GuideQuestType.UPGRADE_TABLE })]
    [InlineData(BuildingType.RoomVip, 1, true, new GuideQuestType[0])]
    [InlineData(BuildingType.WineBar, 1, false, new[] { GuideQuestType.HAVE_WINEBAR })]
    [InlineData(BuildingType.WineBar, 2, false, new GuideQuestType[0])]
    [InlineData(BuildingType.Kitchen, 2, true, new GuideQuestType[0])]
    public void BuildingsCountByKindLevelAndModel(
        BuildingType kind,
        int level,
        bool ads,
        GuideQuestType[] counted
    )
    {
        using var life = new MetaLife();
        var manager = Start(Chain(Quest(GuideQuestType.SERVE_CUSTOMER, 1)));

        manager.CountBuilding(kind, level, ads);

        // The whole array is compared, so a building that raised an unlisted counter would fail
        // too.
        var expected = new int[GuideQuestData.TypeCount];
        foreach (var type in counted)
            expected[(int)type] = 1;
        Assert.Equal(expected, manager.Data.allTimeValues);
    }

    [Fact]
    public void TheViewPaysEachRewardOnceAndTheNextQuestIsSaved()
    {
        using var life = new MetaLife();
        GamePrefs.MapId = 0;
        Start(Chain(Quest(GuideQuestType.HIRE_WAITER, 1), Quest(GuideQuestType.HIRE_CASHIER, 1)));
        var view = new Entity("quest view").Add(new GuideQuestView());
        life.Step();
        GameEvents.onWaiterHired.Raise();
        Assert.True(view.WaitingComplete);
        life.Seconds(2.1f);
        Assert.True(view.Completed);
        var gems = GlobalValues.Diamond;

        // The first click pays and moves on to HIRE_CASHIER, whose target is unmet, so the second
        // must pay nothing: gems rise by 2, not 4.
        view.ClickButtonClaim();
        view.ClickButtonClaim();

        Assert.Equal(gems + 2, GlobalValues.Diamond);
        Assert.Equal(10f, GlobalValues.Cash);
        Assert.Equal(GuideQuestType.HIRE_CASHIER, view.Quest!.Type);
        Assert.Contains(
            "\"currentIndex\":1",
            Prefs.GetString(GuideQuestManager.KEY_GUIDE_QUEST_DATA)
        );
    }

    [Fact]
    public void AnAllTimeQuestMetWhenItBecomesCurrentWaitsTwoSecondsAfterTheReset()
    {
        using var life = new MetaLife();
        Start(
            Chain(
                Quest(GuideQuestType.SERVE_CUSTOMER, 1),
                Quest(GuideQuestType.SERVE_CUSTOMER, 1, GuideQuestActionType.ALLTIME)
            )
        );
        var view = new Entity("quest view").Add(new GuideQuestView());
        life.Step();
        GameEvents.onCustomerEatCompleted.Raise();
        life.Seconds(2.1f);
        // The meal also raised the lifetime counter to 1, so the all-time quest is already met
        // when this claim makes it current. Its wait still starts afresh: not over after 1.5
        // seconds, over after 2.1.
        view.ClickButtonClaim();

        life.Seconds(1.5f);
        Assert.False(view.Completed);
        life.Seconds(0.6f);
        Assert.True(view.Completed);
    }

    [Fact]
    public void TheQuestUnlockAnimationStartsTheQuestsASecondLater()
    {
        using var life = new MetaLife();
        var manager = Start(Chain(Quest(GuideQuestType.SERVE_CUSTOMER, 3)), unlocked: false);
        var shown = new List<int>();
        GameEvents.onGuideQuestUpdated += (_, _, value) => shown.Add(value);
        var other = new Entity("unlock").Add(new LevelUpUnlockItem());
        other.Init(new LevelUpData { Type = LevelUpUnlockType.OutfitUnlock });
        var quests = new Entity("unlock").Add(new LevelUpUnlockItem());
        quests.Init(new LevelUpData { Type = LevelUpUnlockType.QuestUnlock });

        // An unlock of another kind must not start the quests, even after 1.5 seconds; the quest
        // unlock starts them between 0.8 and 1.2 seconds after its event.
        GameEvents.OnLevelUpAnimationUnlocked.Raise(other, () => { });
        life.Seconds(1.5f);
        Assert.False(manager.Ready);
        GameEvents.OnLevelUpAnimationUnlocked.Raise(quests, () => { });
        life.Seconds(0.8f);
        Assert.False(manager.Ready);
        life.Seconds(0.4f);

        Assert.True(manager.Ready);
        Assert.Equal([0], shown);
    }

    [Fact]
    public void LockedQuestsStillCountAndACheckpointWritesTheCounters()
    {
        using var life = new MetaLife();
        var manager = Start(Chain(Quest(GuideQuestType.DEVELOP_RECIPE, 2)), unlocked: false);

        // While the quests are locked, the event leaves currentValue at 0 but still raises the
        // DEVELOP_RECIPE counter, the ninth of eleven in the stored record.
        GameEvents.onRecipeDeveloped.Raise(new RecipeConfig());
        life.World.Checkpoint();
        life.Step();

        Assert.False(manager.Ready);
        Assert.Equal(0, manager.Data.currentValue);
        Assert.Contains(
            "\"allTimeValues\":[0,0,0,0,0,0,0,0,1,0,0]",
            Prefs.GetString(GuideQuestManager.KEY_GUIDE_QUEST_DATA)
        );
    }

    [Fact]
    public void ARecordWithFewerKindsKeepsItsCountersAndGainsTheNewOnes()
    {
        using var life = new MetaLife();
        // The record must be stored before Start creates the manager. Its two counters are
        // extended to TypeCount: index 0 keeps its 7, and index 10, absent from the record, counts
        // the wine bar from 0 to 1.
        Prefs.SetString(
            GuideQuestManager.KEY_GUIDE_QUEST_DATA,
            "{\"allTimeValues\":[7,1],\"currentIndex\":0,\"currentValue\":3}"
        );

        var manager = Start(
            Chain(Quest(GuideQuestType.HAVE_WINEBAR, 1, GuideQuestActionType.ALLTIME))
        );
        manager.CountBuilding(BuildingType.WineBar, 1, false);

        Assert.Equal(GuideQuestData.TypeCount, manager.Data.allTimeValues.Length);
        Assert.Equal((7, 1), (manager.Data.allTimeValues[0], manager.Data.allTimeValues[10]));
    }
}
