using System.Globalization;

namespace Corvane;

/// <summary>
/// Plays a restaurant's level design through on paper with free options only: at each level the spots that open must
/// give the experience to leave it, and at the last level one more upgrade must remain to finish the restaurant.
/// </summary>
public static class LevelDesignCheck
{
    /// <summary>
    /// The reasons a design is refused (empty when it plays through): each names the level and what its spots give.
    /// Experience is added one upgrade at a time, as the level keeper does, raising at most one level per upgrade.
    /// </summary>
    public static IReadOnlyList<string> Check(
        LevelDesignScriptableData design,
        IReadOnlyList<UpgradeStateScript> states,
        int rebuildCount = 0
    )
    {
        var problems = new List<string>();
        var caps = design.maxLevels;
        if (caps.Length == 0)
        {
            problems.Add("the design has no level caps");
            return problems;
        }

        var baseLevel = rebuildCount <= 0 ? 0 : caps[Math.Min(rebuildCount - 1, caps.Length - 1)];
        var maxLevel = caps[Math.Clamp(rebuildCount, 0, caps.Length - 1)];
        var levels = new Dictionary<UpgradableScript, int>();
        foreach (var state in states)
            levels[state.Building] = state.Building.InitialLevel;
        int LevelOf(UpgradableScript upgradable) =>
            levels.TryGetValue(upgradable, out var level) ? level : upgradable.InitialLevel;

        // A rebuild raises the level it finished at by one, so every tier opens one above its base.
        var restaurantLevel = baseLevel + 1;
        var exp = 0;
        while (Next(states, LevelOf, restaurantLevel, baseLevel) is { } state)
        {
            var building = state.Building;
            var level = LevelOf(building) + 1;
            levels[building] = level;
            exp += FreeExp(building, level, rebuildCount);
            var need = design.GetExpRequire(restaurantLevel);
            if (restaurantLevel < maxLevel && exp >= need)
            {
                exp -= need;
                restaurantLevel++;
            }
        }

        if (restaurantLevel < maxLevel)
            problems.Add(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "level {0}: its open spots give {1} of the {2} experience needed to leave it",
                    restaurantLevel,
                    exp,
                    design.GetExpRequire(restaurantLevel)
                )
            );
        else if (exp < design.GetExpRequire(maxLevel))
            problems.Add(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "level {0} (the last): the upgrades left give {1} of the {2} experience that finishes the restaurant",
                    maxLevel,
                    exp,
                    design.GetExpRequire(maxLevel)
                )
            );
        return problems;
    }

    private static UpgradeStateScript? Next(
        IReadOnlyList<UpgradeStateScript> states,
        Func<UpgradableScript, int> levelOf,
        int restaurantLevel,
        int baseLevel
    )
    {
        foreach (var state in states)
        {
            var target = levelOf(state.Building) + 1;
            if (target >= state.UpgradeRequires.Length)
                continue;
            var row = state.UpgradeRequires[target];
            if (restaurantLevel < row.restaurantLevelRequire + baseLevel)
                continue;
            if (row.buildingRequires.All(r => levelOf(r.building) >= r.level))
                return state;
        }

        return null;
    }

    /// <summary>Experience of a level with its first free option; warehouses, areas and non-buildings give none.</summary>
    private static int FreeExp(UpgradableScript upgradable, int level, int rebuildCount)
    {
        if (upgradable is not BuildingScript building)
            return 0;
        if (building.UpgradeType is UpgradeType.Warehouse or UpgradeType.Region)
            return 0;
        if (level < 0 || level >= building.LevelData.Length)
            return 0;
        var row = building.LevelData[level];
        var isAds = row.assets.Length > 0 && row.assets.All(option => option.isAds);
        return row.GetExp(isAds, rebuildCount);
    }
}
