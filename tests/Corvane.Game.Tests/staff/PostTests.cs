/*
 * Runs waiter posts in a small world with the shipped configuration and checks what hiring, saves,
 * offers and tables do to them. The constructor resets the static game state, builds the rig and
 * registers the staff prefabs; `Post` then creates a post and lets it start. Tests hire by calling
 * `OnUpgradeCompleted` and running the world for a moment. Saved data has to be written before
 * `Post`, and a look handler has to be subscribed before the hire that needs it.
 */
using System.Numerics;
using Corvane.Content;
using Corvane.Content.Prefabs.Staff;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Serving;

namespace Corvane.Tests.Staff;

/// <summary>Staff posts: hiring, stats by level and look, saved looks, sponsor offers and the hint arrow.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class PostTests : IDisposable
{
    private readonly CoreLife _life = new();
    private readonly StaffRig _rig;
    private readonly RemoteConfig _config;

    /// <summary>
    /// These lists and counters are static and outlive a test, so leftovers would change the table
    /// and waiter counts asserted below. The character set has to exist before `Fill` can write the
    /// looks into it.
    /// </summary>
    public PostTests()
    {
        GamePrefs.MapId = 0;
        GlobalValues.AllStaff.Clear();
        GlobalValues.kitchens.Clear();
        GlobalValues.tables.Clear();
        GlobalValues.waitressCount = 0;
        _rig = new StaffRig(_life.World);
        _config = new Entity("configuration").Add(new RemoteConfig());
        ShippedConfiguration.ApplyTo(_config);
        GlobalValues.characterSet = new CharacterSetData();
        StaffPrefabs.Fill(GlobalValues.characterSet);
        StaffPrefabs.Register(AssetRegistry.Of(_life.World));
    }

    public void Dispose()
    {
        _life.Dispose();
        GlobalValues.AllStaff.Clear();
        GlobalValues.tables.Clear();
        GlobalValues.waitressCount = 0;
    }

    /// <summary>
    /// The id serves as both entity name and saving id, so it appears in the camera log and in the
    /// key of the saved level.
    /// </summary>
    private WaiterManagerNew Post(string id = "waiter_0", Entity? arrow = null)
    {
        var post = new Entity(id).Add(
            new WaiterManagerNew
            {
                SavingId = id,
                StaffName = "waiter",
                _upgradeType = UpgradeType.Waitress,
                _offerType = UpgradeOfferType.Staff,
                TutorialArrow = arrow,
            }
        );
        _rig.Run(0.1f);
        return post;
    }

    // Each look choice takes the look asked for.
    private void Choosing(int look) =>
        GameEvents.createUpgradeSelectorCharacter += (post, _, _) =>
        {
            // The look is selected before the choice is completed, so that completion finds the
            // wanted look in place.
            post.OnUpgradeSelected(look);
            post.OnUpgradeSelectCompleted();
        };

    /// <summary>
    /// The row for level 1 expects the free stats although look 0 is chosen at the very first
    /// level; the paid ones are expected only with look 2.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "pay")]
    [InlineData(2, 1, "free")]
    [InlineData(1, 0, "free")]
    [InlineData(5, 2, "pay")]
    public void TheLevelsLastLookBringsItsPaidStatsAndAnyOtherTheFreeOnes(
        int level,
        int look,
        string stats
    )
    {
        Choosing(look);
        var post = Post();
        // One completed upgrade adds one level, and the short run after it lets the look choice
        // and the new stats take effect before the next.
        for (var i = 0; i < level; i++)
        {
            post.OnUpgradeCompleted();
            _rig.Run(0.1f);
        }

        // Levels count from 1 and rows from 0, so level 2 reads `Stats[1]` and level 5 reads
        // `Stats[4]`.
        var row = _config.WaiterStatsConfig.Stats[level - 1];
        var expected = stats == "pay" ? row.StatPay : row.StatFree;
        Assert.Same(expected, post.Staff!.Stat);
        Assert.Equal(expected.Stack, post.Staff.Container!.Capacity);
    }

    [Fact]
    public void ALevelBeyondTheStatsTableUsesItsLastRow()
    {
        Prefs.SetString(
            GamePrefs.Format(KeySaveLoadDefine.BUILDING_LEVEL, 0, "waiter_0"),
            new UpgradeSavingData { Level = 7, ModelIndex = 0 }.ToJson()
        );
        var post = Post();
        // The saved waiter is looked at only after this event and a short run, since no hire takes
        // place in this test to bring him out.
        GameEvents.onAllBuildingsReady.Raise();
        _rig.Run(0.2f);

        var rows = _config.WaiterStatsConfig.Stats;
        Assert.Same(rows[^1].StatFree, post.Staff!.Stat);
    }

    [Fact]
    public void ASavedLookBeyondTheLevelsLooksStartsAtTheFirst()
    {
        Prefs.SetString(
            GamePrefs.Format(KeySaveLoadDefine.BUILDING_LEVEL, 0, "waiter_0"),
            new UpgradeSavingData { Level = 3, ModelIndex = 5 }.ToJson()
        );

        // A post drops a saved look that is out of range to 0, unlike the selector panel, which
        // moves to its last card.
        Assert.Equal(0, Post().ModelIndex);
    }

    [Fact]
    public void TheFirstHireShowsTheWaiterWithHisGuideBubbleOnceAndTheCameraLetsGo()
    {
        var follows = new List<string>();
        GameEvents.enableCameraFollow += t => follows.Add("follow " + t.Entity.Name);
        GameEvents.disableCameraFollow += () => follows.Add("let go");
        var post = Post();

        post.OnUpgradeCompleted();
        _rig.Run(0.2f);
        var bubble = post.Staff!.BubbleGuide!;
        Assert.True(bubble.ActiveSelf);
        // The wait outlasts the bubble, so the same run covers its hiding and the camera's
        // release.
        _rig.Run(3.5f);

        Assert.False(bubble.ActiveSelf);
        // The order matters: the camera goes to the post, then to the waiter who appears, and only
        // then is let go.
        Assert.Equal(["follow waiter_0", "follow Waiter", "let go"], follows);
        Assert.Equal(1, Prefs.GetInt(StaffManager.KEY_STAFF_BUBBLE_GUIDE, 0));
        Assert.Contains(post, GlobalValues.AllStaff);
        Assert.Equal(1, GlobalValues.waitressCount);
    }

    [Fact]
    public void ASponsorOfferGivesThePremiumLookAndItsStatsAtOnce()
    {
        Choosing(0);
        var post = Post();
        post.OnUpgradeCompleted();
        _rig.Run(0.1f);
        post.OnUpgradeCompleted();
        _rig.Run(0.1f);

        GameEvents.GetUpgradeOffer.Raise(UpgradeOfferType.Staff, 0);

        Assert.Equal(2, post.ModelIndex);
        // Two hires make level 2, whose row is `Stats[1]`. The offer thus swaps look and stats
        // within the level and does not add one.
        Assert.Same(_config.WaiterStatsConfig.Stats[1].StatPay, post.Staff!.Stat);
        Assert.True(post.HasPaidAds);
    }

    [Fact]
    public void TheHintArrowShowsOnceEnoughTablesStandAndNeverForAHiredPost()
    {
        var arrow = new Entity("arrow", active: false);
        var other = new Entity("other arrow", active: false);
        Post("waiter_0", arrow);
        var hired = Post("waiter_1", other);
        hired.OnUpgradeCompleted();
        var table = new Entity("table").Add(new TableObject { BuildingType = BuildingType.Table });
        // The same table is added three times because the list's count is what matters. The arrow
        // must stay hidden at one and two tables and show at the third.
        for (var i = 0; i < 3; i++)
        {
            GlobalValues.tables.Add(table);
            GameEvents.onTableAdded.Raise();
            Assert.Equal(i == 2, arrow.ActiveSelf);
        }

        Assert.False(other.ActiveSelf);
    }

    [Fact]
    public void AWaiterPostWithNoFiltersTakesEveryKitchensProducerAndLaterOnesAsTheyStart()
    {
        var post = Post();
        post.OnUpgradeCompleted();
        _rig.Run(0.2f);
        var waiter = (CarrierObject)post.Staff!;

        // The producer is created after the waiter was hired, so it can only reach his carry job
        // by being picked up as it starts.
        var producer = _rig.Producer(SubItemType.Food_2, new Vector3(3f, 0f, 3f));
        _rig.Run(0.1f);

        Assert.Contains(producer, post.Producers);
        Assert.Contains(SubItemType.Food_2, waiter.Jobs.OfType<CarryJob>().Single().Products);
    }
}
