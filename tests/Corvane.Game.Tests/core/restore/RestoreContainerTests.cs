/*
 * Exercises the per-map restore record: a container component holds lists of customers, VIPs and
 * restrooms and keeps them as JSON in Prefs. Each test opens a CoreLife first, and those that
 * touch storage set the map id before adding the container, because the key depends on it. The
 * test then changes the live lists and makes the world write them by destroying the entity, by a
 * checkpoint or by a pause. RestoreJson turns the stored text back into a record for checking, or
 * prepares one before the container exists.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class RestoreContainerTests
{
    /// <summary>
    /// The 2 here has to match the GamePrefs.MapId = 2 set in the tests. With another map id, the
    /// container's text and the text these tests read would be under different keys.
    /// </summary>
    private const string Key = "MAP_2_CUSTOMER_DATA";

    /// <summary>
    /// Each call makes a new entity, so calling it twice in one test gives two containers competing
    /// for RestoreContainer.Instance.
    /// </summary>
    private static RestoreContainer AddContainer() =>
        new Entity("restore").Add(new RestoreContainer());

    /// <summary>
    /// The model id serves as a marker: the tests compare ids to see which entries survived and in
    /// what order.
    /// </summary>
    private static CustomerObjectSavingData Record(int model) =>
        new() { ModelId = model, CurrentAction = ActionType.Pay };

    [Fact]
    public void AFirstVisitStartsEmptyAndLeavingWritesTheCustomersPresentWithTheirFieldNamesAndIntegerSteps()
    {
        using var life = new CoreLife();
        GamePrefs.MapId = 2;
        var container = AddContainer();
        // IsInited is checked only after one world step, while other tests use the lists straight
        // after adding the container.
        life.World.Step(0.02f);
        Assert.True(container.IsInited);
        Assert.Empty(container.CurrentRestoreData.CustomerSavingData);
        Assert.Empty(container.CurrentRestoreData.VIPSavingData);
        Assert.Empty(container.CurrentRestoreData.RestroomSavingStates);

        // The enum values matter below: Eat is expected in the text as 7 and Food_1 as 1.
        container.CurrentRestoreData.CustomerSavingData.Add(
            new CustomerObjectSavingData
            {
                CurrentAction = ActionType.Eat,
                TableType = BuildingType.Table,
                TableID = "table_1",
                SeatIndex = 2,
                Orders =
                [
                    new Order
                    {
                        subItemType = SubItemType.Food_1,
                        itemType = ItemType.Food,
                        required = 1,
                    },
                ],
            }
        );
        // Destroying the entity plays the part of leaving the map. The stored text is read only
        // after a further step, so the removal has been processed by then.
        life.World.Destroy(container.Entity);
        life.World.Step(0.02f);

        var json = Prefs.GetString(Key);
        // Field names and enum numbers are the stored format. Renaming TableID or renumbering
        // ActionType.Eat would make existing records unreadable or change their meaning, and these
        // checks catch it.
        Assert.Contains("\"CurrentAction\":7", json);
        Assert.Contains("\"TableID\":\"table_1\"", json);
        Assert.Contains("\"subItemType\":1", json);
        Assert.Contains("\"VIPSavingData\":[]", json);
        var back = RestoreJson.Read(json);
        Assert.Equal(ActionType.Eat, Assert.Single(back.CustomerSavingData).CurrentAction);
    }

    [Fact]
    public void ACheckpointWritesTheWholeRecordUnderTheSameKeyAndAPauseDoesToo()
    {
        using var life = new CoreLife();
        GamePrefs.MapId = 2;
        var container = AddContainer();
        container.CurrentRestoreData.CustomerSavingData.Add(Record(3));
        life.World.Checkpoint();
        // SavedJson is compared with the stored text itself, so both must come from the same
        // write.
        Assert.Equal(container.SavedJson, Prefs.GetString(Key));
        Assert.Equal(
            3,
            Assert.Single(RestoreJson.Read(Prefs.GetString(Key)).CustomerSavingData).ModelId
        );

        // A second entry makes the two writes distinguishable: the checkpoint stored one customer,
        // and only a new write on pause can bring the count to 2.
        container.CurrentRestoreData.CustomerSavingData.Add(Record(4));
        life.World.Pause(true);
        Assert.Equal(2, RestoreJson.Read(Prefs.GetString(Key)).CustomerSavingData.Count);
    }

    [Fact]
    public void TheNextVisitReadsTheRecordBack()
    {
        using var life = new CoreLife();
        GamePrefs.MapId = 2;
        // The record has to be stored before the container is added, since the ids are read back
        // without any world step in between.
        Prefs.SetString(
            Key,
            RestoreJson.Write(new RestoreData { CustomerSavingData = [Record(1), Record(2)] })
        );
        var container = AddContainer();
        Assert.Equal(
            [1, 2],
            container.CurrentRestoreData.CustomerSavingData.Select(c => c.ModelId)
        );
    }

    /// <summary>
    /// The cases are text that is not JSON, a number where a list belongs, an enum given by name
    /// instead of number, a JSON null, a null list beside a list holding a null entry, and empty
    /// text. All must end as an empty record, not as an exception.
    /// </summary>
    [Theory]
    [InlineData("not a record")]
    [InlineData("{\"CustomerSavingData\":5}")]
    [InlineData("{\"CustomerSavingData\":[{\"CurrentAction\":\"Eat\"}]}")]
    [InlineData("null")]
    [InlineData("{\"CustomerSavingData\":null,\"VIPSavingData\":[null]}")]
    [InlineData("")]
    public void ARecordThatCannotBeReadLeavesAnEmptyRecordThatOwnersCanAddTo(string stored)
    {
        using var life = new CoreLife();
        GamePrefs.MapId = 2;
        Prefs.SetString(Key, stored);
        var container = AddContainer();
        Assert.Empty(container.CurrentRestoreData.CustomerSavingData);
        Assert.Empty(container.CurrentRestoreData.VIPSavingData);
        // An empty list is not enough: it must also accept additions, which a null or fixed-size
        // list would not.
        container.CurrentRestoreData.CustomerSavingData.Add(Record(0));
        Assert.Single(container.CurrentRestoreData.CustomerSavingData);
    }

    [Fact]
    public void RemovingPositionsOneAndThreeOfFiveLeavesTheEntriesAtZeroTwoAndFour()
    {
        using var life = new CoreLife();
        var container = AddContainer();
        for (var i = 0; i < 5; i++)
            container.CurrentRestoreData.CustomerSavingData.Add(Record(i));
        // Both positions refer to the list as it was before the call. Removing 1 and then 3 one
        // after the other would shift the entries: [0, 2, 3, 4] would lose its 4 and leave [0, 2,
        // 3] instead of [0, 2, 4].
        container.RemoveCustomerSavingData([1, 3]);
        Assert.Equal(
            [0, 2, 4],
            container.CurrentRestoreData.CustomerSavingData.Select(c => c.ModelId)
        );
    }

    /// <summary>
    /// The list holds two entries, so only 0 and 1 are valid. Both -1 and 2 must give null instead
    /// of throwing.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheVipEntryBeingLoadedIsNoneOutsideTheList(int index, bool found)
    {
        using var life = new CoreLife();
        var container = AddContainer();
        container.CurrentRestoreData.VIPSavingData.Add(new VIPCustomerObjectSavingData());
        container.CurrentRestoreData.VIPSavingData.Add(new VIPCustomerObjectSavingData());
        container.LoadingVipIndex = index;
        Assert.Equal(found, container.GetVipSavingData() is not null);
    }

    [Fact]
    public void RestroomEntriesAreFoundByTheirExactId()
    {
        using var life = new CoreLife();
        var container = AddContainer();
        container.AddRestroomData(
            new RestroomSavingState { Id = "restroom_0", CountUsage = [99, 99] }
        );
        container.AddRestroomData(new RestroomSavingState { Id = "restroom_1", CountUsage = [99] });
        Assert.Equal([99, 99], container.GetRestroomData("restroom_0")?.CountUsage);
        // A missing entry turns into an empty list here, so the check fails as an ordinary
        // assertion.
        Assert.Single(container.GetRestroomData("restroom_1")?.CountUsage ?? []);
        Assert.Null(container.GetRestroomData("restroom_2"));
        // The capital R shows that ids are matched case-sensitively.
        Assert.Null(container.GetRestroomData("Restroom_0"));
    }

    [Fact]
    public void ASecondContainerIsRemovedAndWritesNothing()
    {
        using var life = new CoreLife();
        GamePrefs.MapId = 2;
        var first = AddContainer();
        first.CurrentRestoreData.CustomerSavingData.Add(Record(7));
        var second = AddContainer();
        // The step comes before the alive check because the duplicate's removal is observed after
        // a world step.
        life.World.Step(0.02f);
        Assert.False(second.IsAlive());
        Assert.Same(first, RestoreContainer.Instance);
        // The duplicate's own record holds no customers. Finding model 7 after the checkpoint
        // shows that it did not overwrite the first container's data.
        life.World.Checkpoint();
        Assert.Equal(
            7,
            Assert.Single(RestoreJson.Read(Prefs.GetString(Key)).CustomerSavingData).ModelId
        );
    }
}
