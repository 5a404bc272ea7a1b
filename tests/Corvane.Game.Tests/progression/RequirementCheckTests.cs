/*
 * Checks RequirementCheck.Check, which takes the requirement states of a restaurant and returns
 * one text per problem. Building and State make small upgradables with their requirement rows,
 * without a world step, as the check reads the tables alone. One test passes a sound set; the
 * other starts from a sound set, breaks a single thing and expects exactly that problem.
 */
using Corvane.Engine.Scenes;
using Corvane.Tests;

namespace Corvane.Game.Tests.Progression;

[Collection(CoreStateCollection.Name)]
public sealed class RequirementCheckTests : IDisposable
{
    private readonly CoreLife _life = new();

    public void Dispose() => _life.Dispose();

    /// <summary>
    /// Row 0 uses model "a", the unbuilt look. Passing "a" for level one therefore creates the
    /// unbuilt model fault, and options above 1 repeat the model to create a choice.
    /// </summary>
    private static BuildingScript Building(
        string id,
        bool wineBar = false,
        string levelOneModel = "b",
        int options = 1
    )
    {
        BuildingUpgradeLevelData[] rows =
        [
            ProgressionRig.Row(0, 0, "a"),
            ProgressionRig.Row(10, 5, [.. Enumerable.Repeat(levelOneModel, options)]),
            ProgressionRig.Row(20, 5, "c"),
        ];
        var entity = new Entity(id);
        return wineBar
            ? entity.Add(new WineBarBuilding { _savingID = id, _levelData = rows })
            : entity.Add(new BuildingScript { _savingID = id, _levelData = rows });
    }

    /// <summary>
    /// A free row for level 0 is put in front, so the first row passed is the need of level 1.
    /// </summary>
    private static UpgradeStateScript State(
        UpgradableScript building,
        params UpgradeRequiresByLevel[] rows
    ) =>
        new Entity(building.SavingID + " state").Add(
            new UpgradeStateScript
            {
                Building = building,
                _requires = [ProgressionRig.Require(0), .. rows],
            }
        );

    [Fact]
    public void SoundTablesPass()
    {
        var table = Building("table_0");
        var kitchen = Building("kitchen_0");
        // The two buildings need each other without a loop, because the levels can be bought in
        // turn: table 1, kitchen 1, table 2, kitchen 2.
        var problems = RequirementCheck.Check([
            State(table, ProgressionRig.Require(100), ProgressionRig.Require(300, 1, (kitchen, 1))),
            State(
                kitchen,
                ProgressionRig.Require(200, 1, (table, 1)),
                ProgressionRig.Require(400, 1, (table, 2))
            ),
        ]);
        Assert.Empty(problems);
    }

    public static TheoryData<string, string> Faults =>
        new()
        {
            { "free level", "table_0 level 1: the cost 0 is not above 0" },
            { "falling cost", "table_0 level 2: the cost 50 is below the previous level's 100" },
            { "unbuilt model", "table_0 level 1: its model is the unbuilt one" },
            { "wine bar options", "winebar_0 level 1: a wine bar opens no selector" },
            { "cycle", "table_0 level 2: its requirements loop back to it" },
        };

    [Theory]
    [MemberData(nameof(Faults))]
    public void FaultyTablesAreRefusedWithTheUpgradableAndTheLevel(string fault, string reason)
    {
        var table = Building("table_0", levelOneModel: fault == "unbuilt model" ? "a" : "b");
        var kitchen = Building("kitchen_0");
        var bar = Building(
            "winebar_0",
            wineBar: true,
            options: fault == "wine bar options" ? 2 : 1
        );
        // The sound costs are 100 and 300. Each fault changes one value: a first cost of 0, or a
        // second cost of 50, which is below 100.
        var first = fault == "free level" ? 0f : 100f;
        var second = fault == "falling cost" ? 50f : 300f;
        // Table level 2 needs kitchen level 1. If that in turn needs table level 2, neither can
        // come first; with table level 1 the order works.
        var kitchenNeeds = fault == "cycle" ? 2 : 1;
        var problems = RequirementCheck.Check([
            State(
                table,
                ProgressionRig.Require(first),
                ProgressionRig.Require(second, 1, (kitchen, 1))
            ),
            State(kitchen, ProgressionRig.Require(200, 1, (table, kitchenNeeds))),
            State(bar, ProgressionRig.Require(100), ProgressionRig.Require(200)),
        ]);
        Assert.Contains(problems, p => p.Contains(reason, StringComparison.Ordinal));
        // One fault must give one message, so a loop through two buildings is not reported again
        // for the kitchen.
        Assert.Single(problems);
    }
}
