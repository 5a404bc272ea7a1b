/*
 * Checks LevelDesignCheck, which compares the experience each restaurant level needs with what the
 * upgrades open at that level can give. Spot builds an upgradable with its requirements, Design
 * builds the table of needs, and Check returns one text per problem, so an empty result means the
 * design passes. Experience left over at one level counts toward the next.
 */
using Corvane.Engine.Scenes;
using Corvane.Tests;

namespace Corvane.Game.Tests.Progression;

[Collection(CoreStateCollection.Name)]
public sealed class LevelDesignCheckTests : IDisposable
{
    private readonly CoreLife _life = new();

    public void Dispose() => _life.Dispose();

    /// <summary>An upgradable whose levels give this experience, bought at these restaurant levels.</summary>
    private static UpgradeStateScript Spot(
        string id,
        int[] exp,
        int[] restaurantLevels,
        UpgradeType kind = UpgradeType.Table,
        (UpgradableScript Building, int Level)? needs = null
    )
    {
        var building = new Entity(id).Add(
            new BuildingScript
            {
                _savingID = id,
                _upgradeType = kind,
                _levelData =
                [
                    ProgressionRig.Row(0, 0, "m"),
                    .. exp.Select(e => ProgressionRig.Row(10, e, "m")),
                ],
            }
        );
        // Requirements line up with the building's rows: entry 0 is the unbuilt state, and each
        // later entry names the restaurant level for that upgrade. When needs is given, every one
        // of those upgrades also waits for that building.
        return new Entity(id + " state").Add(
            new UpgradeStateScript
            {
                Building = building,
                _requires =
                [
                    ProgressionRig.Require(0),
                    .. restaurantLevels.Select(level =>
                        needs is { } n
                            ? ProgressionRig.Require(100, level, n)
                            : ProgressionRig.Require(100, level)
                    ),
                ],
            }
        );
    }

    /// <summary>
    /// The leading 0 makes the index equal the level, so the first argument is what level 1 needs.
    /// The last level is the number of arguments.
    /// </summary>
    private static LevelDesignScriptableData Design(params int[] expRequires) =>
        new() { expRequires = [0, .. expRequires], maxLevels = [expRequires.Length] };

    /// <summary>
    /// Level 1 gives 70 and needs 60, leaving 10. Level 2 then has 10 + 70 = 80 for 60, leaving 20,
    /// and level 3 has 20 + 40 = 60 for 50.
    /// </summary>
    [Fact]
    public void DesignWhoseSpotsCarryEveryLevelAndFinishTheRestaurantPasses()
    {
        var table = Spot("table_0", [40, 40, 40], [1, 2, 3]);
        var kitchen = Spot("kitchen_0", [30, 30], [1, 2], UpgradeType.Kitchen, (table.Building, 1));
        Assert.Empty(LevelDesignCheck.Check(Design(60, 60, 50), [table, kitchen]));
    }

    public static TheoryData<int[], string> Refusals =>
        new()
        {
            // experience needed per level; the spots give 40, 30 at level 1, then 40, 30 at level 2, then 40 at 3
            { new[] { 60, 90, 50 }, "level 2: its open spots give 80 of the 90" },
            { new[] { 60, 60, 70 }, "level 3 (the last): the upgrades left give 60 of the 70" },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void LevelThatItsOpenSpotsCannotLeaveIsRefused(int[] needs, string reason)
    {
        var table = Spot("table_0", [40, 40, 40], [1, 2, 3]);
        var kitchen = Spot("kitchen_0", [30, 30], [1, 2], UpgradeType.Kitchen, (table.Building, 1));
        var problems = LevelDesignCheck.Check(Design(needs), [table, kitchen]);
        Assert.Contains(problems, p => p.StartsWith(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void AreasGiveNoExperienceToTheCheck()
    {
        // The 500 would easily cover the 60 needed, so a reported 0 shows that the Region type is
        // left out of the sum.
        var area = Spot("region_0", [500], [1], UpgradeType.Region);
        var problems = LevelDesignCheck.Check(Design(60, 60), [area]);
        Assert.Equal(
            ["level 1: its open spots give 0 of the 60 experience needed to leave it"],
            problems
        );
    }

    [Fact]
    public void ARebuiltTierOpensOneLevelAboveItsBaseWhereItsFirstSpotsAreOffered()
    {
        // After one rebuild the restaurant runs levels 3 to 5; "level 1" spots are offered at once, at level 3.
        var table = Spot("table_0", [40, 40, 40], [1, 2, 3]);
        // Levels 3 to 5 need 40 each, 120 in all, which is exactly what the table's three upgrades
        // give.
        var design = new LevelDesignScriptableData
        {
            expRequires = [0, 30, 30, 40, 40, 40],
            maxLevels = [2, 5],
        };
        Assert.Empty(LevelDesignCheck.Check(design, [table], rebuildCount: 1));
    }
}
