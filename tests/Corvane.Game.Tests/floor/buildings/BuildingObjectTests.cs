/*
 * Checks what service objects take from the building above them and what they announce.
 * ServiceFloor supplies an emptied world, and a parent FakeBuilding, where there is one, supplies
 * income and use duration. No test steps the world, so each result must be there when the call
 * returns.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Tests.Floor.Buildings;

[Collection(CoreStateCollection.Name)]
public sealed class BuildingObjectTests : IDisposable
{
    private readonly ServiceFloor _floor = new();

    public void Dispose() => _floor.Dispose();

    [Fact]
    public void IncomeCarriesThePlayersIncomeBonus()
    {
        // A bonus of 25 percent turns the building's 40 into 40 × 1.25 = 50; the use duration is
        // passed on unchanged.
        GamePrefs.SkinCharacterCashInCome = 25;
        var building = new Entity("building").Add(
            new FakeBuilding { Income = 40, UseDuration = 7 }
        );
        var desk = new Entity("desk", building.Entity).Add(new ReceiptionObject());

        Assert.Equal(50f, desk.GetIncome(), 3);
        Assert.Equal(7f, desk.GetUseDuration());
    }

    [Fact]
    public void UnlinkedObjectEarnsNothingAndJoinsNoList()
    {
        // The region has no parent entity and so no building to ask. The table list was emptied by
        // ServiceFloor, so an entry could only come from AddNewTable.
        var region = new Entity("region").Add(new VipRegionObject());

        region.AddNewTable();

        Assert.Equal(0f, region.GetIncome());
        Assert.Empty(GlobalValues.AllTables);
    }

    [Fact]
    public void ModelWithoutAppearAnimationStillReportsTheChange()
    {
        var region = new Entity("region").Add(new VipRegionObject());
        Entity? reported = null;
        region.onModelChanged += model => reported = model;
        var model = new Entity("model");

        region.ChangeModel(model);

        Assert.Same(model, reported);
    }

    [Fact]
    public void ReadyAnnouncesTheBuildingKind()
    {
        var kinds = new List<BuildingType>();
        GameEvents.OnBuildingComplete += kinds.Add;
        var region = new Entity("region").Add(
            new VipRegionObject { BuildingType = BuildingType.Region }
        );

        region.ReadyToService();

        Assert.Equal([BuildingType.Region], kinds);
    }
}
