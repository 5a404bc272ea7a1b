/*
 * Covers how an upgradable object loads, merges and writes its JSON record in Prefs. Post is a
 * minimal subclass whose saving id is set by the test; Make attaches it to an entity, and its
 * level is then read back without further setup. Records must therefore be placed in Prefs before
 * Make is called. The key is built from the current map id and the saving id, both of which the
 * tests vary.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Tests;

namespace Corvane.Game.Tests.Progression;

[Collection(CoreStateCollection.Name)]
public sealed class UpgradableRecordTests : IDisposable
{
    private readonly CoreLife _life = new();

    private sealed class Post : UpgradableScript
    {
        public string Id { get; init; } = "";

        public override string SavingID => Id;

        /// <summary>
        /// Sets the level and saves at once with both flags false, so a test can write a record
        /// without going through a full upgrade.
        /// </summary>
        public void Raise(int level)
        {
            Level = level;
            SaveData(false, false);
        }
    }

    public void Dispose() => _life.Dispose();

    private static Post Make(string id, int initialLevel = 0) =>
        new Entity(id).Add(new Post { Id = id, InitialLevel = initialLevel });

    [Fact]
    public void WithoutARecordTheEditorLevelStaysAndNothingIsWritten()
    {
        var post = Make("waitermanager_0", initialLevel: 1);
        // A checkpoint is a moment when objects may save, so it shows that an untouched object
        // leaves no record.
        _life.World.Checkpoint();
        Assert.Equal(1, post.Level);
        Assert.False(post.HasPrefData());
    }

    [Fact]
    public void StoredLevelBelowTheEditorLevelLoadsAsTheEditorLevel()
    {
        Prefs.SetString(
            "MAP_0_BUILDING_ID_table_1",
            """{"Level":0,"ModelIndex":1,"IsSelecting":false,"HasPaidAds":false}"""
        );
        var post = Make("table_1", initialLevel: 1);
        // The higher of stored 0 and editor 1 wins for the level, yet the model index is still
        // taken from the record.
        Assert.Equal(1, post.Level);
        Assert.Equal(1, post.ModelIndex);
    }

    [Fact]
    public void RecordIsCompactJsonInFieldOrderAndAPaidAdIsNeverForgotten()
    {
        var post = Make("table_2");
        post.SaveData(true, true);
        // Passing false clears the selecting flag but not the paid ad, which stays true through
        // this save and the one in Raise.
        post.SaveData(false, false);
        post.Raise(2);
        Assert.Equal(
            """{"Level":2,"ModelIndex":0,"IsSelecting":false,"HasPaidAds":true}""",
            Prefs.GetString("MAP_0_BUILDING_ID_table_2")
        );
        Assert.True(post.HasPaidAds);
        Assert.False(post.IsSelectingModel);
    }

    [Fact]
    public void MissingFieldsReadAsZeroAndUnreadableTextKeepsTheEditorLevel()
    {
        Prefs.SetString("MAP_0_BUILDING_ID_table_3", """{"Level":3}""");
        Prefs.SetString("MAP_0_BUILDING_ID_table_4", "not a record");
        var partial = Make("table_3");
        // The editor level of 1 differs from the default 0, so the check shows the fallback is the
        // editor level and not merely zero.
        var broken = Make("table_4", initialLevel: 1);
        Assert.Equal((3, 0, false), (partial.Level, partial.ModelIndex, partial.HasPaidAds));
        Assert.Equal(1, broken.Level);
    }

    [Fact]
    public void TheMapIdIsTheFirstPartOfTheKey()
    {
        Make("table_5").Raise(1);
        GamePrefs.MapId = 1;
        // The map id is static, so it is put back in finally even when an assertion fails.
        try
        {
            var other = Make("table_5");
            Assert.Equal(0, other.Level);
            other.Raise(2);
            Assert.Equal("MAP_1_BUILDING_ID_table_5", other.KeyName);
            // The level 2 saved on map 1 must leave the map 0 record at 1.
            Assert.Contains("\"Level\":1", Prefs.GetString("MAP_0_BUILDING_ID_table_5"));
        }
        finally
        {
            GamePrefs.MapId = 0;
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void ObjectWithoutASavingIdIsNeverLoadedNorSaved(string id)
    {
        // A blank id gives an empty key, so the save in Raise logs a message and writes nothing.
        var post = Make(id, initialLevel: 2);
        post.Raise(3);
        Assert.Equal("", post.KeyName);
        Assert.Contains(
            _life.Log.Lines,
            l => l.Message.Contains("Saving ID not set", StringComparison.Ordinal)
        );
        Assert.DoesNotContain(
            Prefs.Store.Keys,
            k => k.StartsWith("MAP_0_BUILDING_ID", StringComparison.Ordinal)
        );
    }

    [Theory]
    [InlineData(UpgradeType.Kitchen, 0, "FTUE2_unlock_kitchen")]
    [InlineData(UpgradeType.Receptionist, 0, "FTUE2_unlock_reception_table")]
    [InlineData(UpgradeType.Receptionist, 2, "FTUE6_map_2_reception")]
    [InlineData(UpgradeType.HR, 0, "FTUE21_hr_unlock")]
    public void UpgradeOfAKindLogsItsFunnelStep(UpgradeType kind, int map, string step)
    {
        // The map is set before the upgrade because the step name depends on it: a receptionist
        // logs one step on map 0 and another on map 2.
        GamePrefs.MapId = map;
        try
        {
            var post = new Entity("post").Add(new Post { Id = "post_0", _upgradeType = kind });
            post.OnUpgradeCompleted();
            Assert.Contains(AnalyticHelper.queueData, e => e.Name == step);
        }
        finally
        {
            GamePrefs.MapId = 0;
        }
    }
}
