using Corvane.Content.Prefabs.Service;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Assets;

namespace Corvane.Content.Restaurants;

/// <summary>
/// The level rows of each kind of building: the models a level offers, what a guest pays and how long a use takes.
/// Row 0 is the unbuilt state. What a plan prices and rewards is laid over them level by level.
/// </summary>
public static class BuildingRows
{
    /// <summary>What a first-level table earns per guest.</summary>
    public const float TableIncome = 10f;

    /// <summary>Seconds a guest eats at a first-level table.</summary>
    public const float TableUseDuration = 6f;

    /// <summary>What a first-level wine bar earns per guest, before the guest's tip factor.</summary>
    public const float WineBarIncome = 4f;

    /// <summary>What a guest pays at a dressed, second-level wine bar.</summary>
    public const float WineBarDressedIncome = 6f;

    /// <summary>Seconds a guest drinks at a first-level wine bar.</summary>
    public const float WineBarUseDuration = 4f;

    private static readonly float[] TableIncomes = [0f, TableIncome, 15f, 22f];
    private static readonly float[] VipRoomIncomes = [0f, 15f, 22f, 30f];
    private static readonly float[] TableDurations = [0f, TableUseDuration, 5.5f, 5f];

    // A guest is quicker to serve at a better desk: its row's use duration is the serving time.
    private static readonly float[] DeskDurations = [0f, UpgradableScript.DefaultUseDuration, 4f];

    /// <summary>
    /// A table's rows: level 1 has one model; levels 2 and 3 offer two free models and a third for watching an
    /// advertisement, so that a card turned into an advertised one still leaves a free choice.
    /// </summary>
    public static BuildingUpgradeLevelData[] Table(IReadOnlyList<PlanLevel> levels)
    {
        var rows = new List<BuildingUpgradeLevelData> { Unbuilt() };
        for (var level = 1; level <= Math.Max(levels.Count, 1); level++)
        {
            var options = level == 1 ? 1 : 3;
            rows.Add(
                Row(
                    levels,
                    level,
                    TableIncomes[level],
                    [
                        .. Enumerable
                            .Range(0, options)
                            .Select(option =>
                                Option(
                                    TablePrefabs.ModelKey(level, option),
                                    TableDurations[level],
                                    isAds: options > 1 && option == options - 1,
                                    icon: options > 1 ? Icons.TableStyle(level, option) : ""
                                )
                            ),
                    ],
                    "Table",
                    level == 1 ? "Seats two guests" : "Guests tip more and eat sooner"
                )
            );
        }

        return [.. rows];
    }

    /// <summary>A kitchen's rows: one station model a level.</summary>
    public static BuildingUpgradeLevelData[] Kitchen(IReadOnlyList<PlanLevel> levels)
    {
        var rows = new List<BuildingUpgradeLevelData> { Unbuilt() };
        for (var level = 1; level <= Math.Max(levels.Count, 1); level++)
            rows.Add(
                Row(
                    levels,
                    level,
                    TableIncome,
                    [Option(KitchenPrefabs.ModelKey(level), UpgradableScript.DefaultUseDuration)],
                    "Kitchen",
                    level == 1 ? "The chef cooks burgers" : "A better stove"
                )
            );
        return [.. rows];
    }

    /// <summary>
    /// The reception's rows: level 1 wakes the desk with one model; level 2 hires a receptionist and offers the
    /// better desk for free or, second, the best one with paid statistics for watching an advertisement.
    /// </summary>
    public static BuildingUpgradeLevelData[] Reception(IReadOnlyList<PlanLevel> levels)
    {
        var rows = new List<BuildingUpgradeLevelData> { Unbuilt() };
        for (var level = 1; level <= Math.Max(levels.Count, 1); level++)
        {
            BuildingAssetPrefab[] options =
                level == 1
                    ? [Option(ReceptionPrefabs.ModelKey(1), DeskDurations[1])]
                    :
                    [
                        Option(
                            ReceptionPrefabs.ModelKey(2),
                            DeskDurations[2],
                            icon: Icons.DeskStyle(2)
                        ),
                        Option(
                            ReceptionPrefabs.ModelKey(3),
                            DeskDurations[2],
                            isAds: true,
                            icon: Icons.DeskStyle(3)
                        ),
                    ];
            rows.Add(
                Row(
                    levels,
                    level,
                    TableIncome,
                    options,
                    "Reception",
                    level == 1 ? "Guests come in" : "Hire a receptionist"
                )
            );
        }

        return [.. rows];
    }

    /// <summary>A VIP room's rows: one model a level, earning more than a table.</summary>
    public static BuildingUpgradeLevelData[] RoomVip(IReadOnlyList<PlanLevel> levels) =>
        OneModelRows(
            levels,
            VipRoomPrefabs.ModelKey,
            VipRoomIncomes,
            TableUseDuration,
            "VIP room",
            "VIPs dine here"
        );

    /// <summary>The wine bar's rows: one model a level.</summary>
    public static BuildingUpgradeLevelData[] WineBar(IReadOnlyList<PlanLevel> levels) =>
        OneModelRows(
            levels,
            // One model from level 1 on: the second level dresses the model in place.
            _ => Prefabs.Stands.WineBarPrefabs.ModelKey(1),
            [0f, WineBarIncome, WineBarDressedIncome],
            WineBarUseDuration,
            "Wine bar",
            "Guests stop for a glass"
        );

    /// <summary>The wine store's rows: one model a level.</summary>
    public static BuildingUpgradeLevelData[] WineStore(IReadOnlyList<PlanLevel> levels) =>
        OneModelRows(
            levels,
            Prefabs.Stands.WineStorePrefabs.ModelKey,
            [0f, 0f],
            UpgradableScript.DefaultUseDuration,
            "Wine store",
            "Wine for the bar"
        );

    /// <summary>The restroom's rows: one model.</summary>
    public static BuildingUpgradeLevelData[] Restroom(IReadOnlyList<PlanLevel> levels) =>
        OneModelRows(
            levels,
            Prefabs.Stands.RestroomPrefabs.ModelKey,
            [0f, WineBarIncome],
            WineBarUseDuration,
            "Restroom",
            "Keep it stocked with paper"
        );

    /// <summary>The paper store's rows: one model.</summary>
    public static BuildingUpgradeLevelData[] PaperStore(IReadOnlyList<PlanLevel> levels) =>
        OneModelRows(
            levels,
            Prefabs.Stands.RestroomPrefabs.StoreModelKey,
            [0f, 0f],
            UpgradableScript.DefaultUseDuration,
            "Paper store",
            "Paper for the restroom"
        );

    private static BuildingUpgradeLevelData[] OneModelRows(
        IReadOnlyList<PlanLevel> levels,
        Func<int, string> modelKey,
        float[] incomes,
        float useDuration,
        string title,
        string description
    )
    {
        var rows = new List<BuildingUpgradeLevelData> { Unbuilt() };
        for (var level = 1; level <= Math.Max(levels.Count, 1); level++)
            rows.Add(
                Row(
                    levels,
                    level,
                    incomes[Math.Min(level, incomes.Length - 1)],
                    [Option(modelKey(level), useDuration)],
                    title,
                    description
                )
            );
        return [.. rows];
    }

    private static BuildingUpgradeLevelData Unbuilt() => new() { income = 0f };

    private static BuildingAssetPrefab Option(
        string key,
        float useDuration,
        bool isAds = false,
        string icon = ""
    ) =>
        new()
        {
            assetRef = new AssetRef(key),
            useDuration = useDuration,
            isAds = isAds,
            icon = icon,
        };

    // The plan's figures for a level, or nothing for a building that opens built.
    private static BuildingUpgradeLevelData Row(
        IReadOnlyList<PlanLevel> levels,
        int level,
        float income,
        BuildingAssetPrefab[] options,
        string title,
        string description
    )
    {
        var planned = level <= levels.Count ? levels[level - 1] : null;
        var exp = planned?.Exp.ToArray() ?? [];
        var adExp = planned is { AdExp.Count: > 0 } ? planned.AdExp.ToArray() : exp;
        return new BuildingUpgradeLevelData
        {
            Title = title,
            Description = description,
            income = planned is { Income: > 0f } ? planned.Income : income,
            expRewards = exp,
            expRewardsAds = adExp,
            assets = options,
            FakeStatsDescription = $"Income {income:0}",
            FakeStatsDescriptionAds = $"Income {income:0}, faster",
        };
    }
}
