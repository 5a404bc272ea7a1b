/*
 * Collects every problem as text in one shared list instead of stopping at the first, so a caller
 * sees them together. Check walks the states in order, testing each table's costs and, for a
 * BuildingScript, its level rows. The cycle search runs once afterwards, because a loop can pass
 * through several upgradables' tables. Nothing here changes the tables or the upgradables.
 */
using System.Globalization;

namespace Corvane;

/// <summary>
/// Checks a restaurant's requirement tables and level rows before they are played: costs above 0 and rising, no
/// requirement cycle, a built model unlike the unbuilt one, and wine bars with one option per level.
/// </summary>
public static class RequirementCheck
{
    /// <summary>The reasons the tables are refused, each naming the upgradable and the level; empty when sound.</summary>
    public static IReadOnlyList<string> Check(IReadOnlyList<UpgradeStateScript> states)
    {
        var problems = new List<string>();
        foreach (var state in states)
        {
            var id = state.Building.SavingID;
            CheckCosts(id, state.UpgradeRequires, problems);
            if (state.Building is BuildingScript building)
                CheckRows(id, building, problems);
        }

        CheckCycles(states, problems);
        return problems;
    }

    /// <summary>
    /// Row 0 is skipped, since the row at index L prices reaching level L. An equal cost passes;
    /// only a drop is reported.
    /// </summary>
    private static void CheckCosts(string id, UpgradeRequiresByLevel[] rows, List<string> problems)
    {
        var previous = 0f;
        for (var level = 1; level < rows.Length; level++)
        {
            var cost = rows[level].cashRequire;
            if (cost <= 0f)
                problems.Add(Say("{0} level {1}: the cost {2} is not above 0", id, level, cost));
            else if (cost < previous)
                problems.Add(
                    Say(
                        "{0} level {1}: the cost {2} is below the previous level's {3}",
                        id,
                        level,
                        cost,
                        previous
                    )
                );
            // Keeps the highest cost so far, so one dip does not lower the bar: with 100, 50, 80,
            // both 50 and 80 are reported against 100.
            previous = Math.Max(previous, cost);
        }
    }

    private static void CheckRows(string id, BuildingScript building, List<string> problems)
    {
        var rows = building.LevelData;
        // The length tests come first so that short tables or rows without assets are passed over
        // rather than indexed. Only the first option of rows 0 and 1 is compared.
        if (
            rows.Length > 1
            && rows[0].assets.Length > 0
            && rows[1].assets.Length > 0
            && rows[0].assets[0].assetRef == rows[1].assets[0].assetRef
        )
            problems.Add(
                Say("{0} level 1: its model is the unbuilt one, so it never reports ready", id)
            );
        if (building is not WineBarBuilding)
            return;
        for (var level = 1; level < rows.Length; level++)
        {
            if (rows[level].assets.Length > 1)
                problems.Add(
                    Say(
                        "{0} level {1}: a wine bar opens no selector, so it takes one option",
                        id,
                        level
                    )
                );
        }
    }

    /// <summary>
    /// A level needs its own previous level and the levels its row names; a loop through those needs can never be
    /// met, so its spots would never open.
    /// </summary>
    private static void CheckCycles(IReadOnlyList<UpgradeStateScript> states, List<string> problems)
    {
        var tables = new Dictionary<UpgradableScript, UpgradeRequiresByLevel[]>();
        foreach (var state in states)
            tables[state.Building] = state.UpgradeRequires;
        var done = new HashSet<(UpgradableScript, int)>();
        var onPath = new HashSet<(UpgradableScript, int)>();
        var reported = new HashSet<UpgradableScript>();

        // Depth-first walk that returns true when it runs into a level still open on the current
        // path. If A level 2 needs B level 1 and B level 1 needs A level 2, the walk from A2
        // reaches B1, then A2 again, and both calls return true.
        bool Visit(UpgradableScript upgradable, int level)
        {
            var node = (upgradable, level);
            // Levels held from the start need nothing, which ends the downward recursion. A
            // finished level answers false even if it looped, so B1 above is not reported again
            // after A2.
            if (level <= upgradable.InitialLevel || done.Contains(node))
                return false;
            if (!onPath.Add(node))
                return true;
            var looped = Visit(upgradable, level - 1);
            // An upgradable without a table, or a level past its end, adds no needs beyond its own
            // lower levels.
            if (!looped && tables.TryGetValue(upgradable, out var rows) && level < rows.Length)
            {
                foreach (var need in rows[level].buildingRequires)
                {
                    if (Visit(need.building, need.level))
                    {
                        looped = true;
                        break;
                    }
                }
            }

            // Leaving the path matters: two branches may share a need without forming a loop.
            onPath.Remove(node);
            done.Add(node);
            return looped;
        }

        foreach (var (upgradable, rows) in tables)
        {
            for (var level = 1; level < rows.Length; level++)
            {
                if (!Visit(upgradable, level) || !reported.Add(upgradable))
                    continue;
                problems.Add(
                    Say(
                        "{0} level {1}: its requirements loop back to it",
                        upgradable.SavingID,
                        level
                    )
                );
                // One report per upgradable is enough, as its higher levels depend on the looped
                // one.
                break;
            }
        }
    }

    private static string Say(string format, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
