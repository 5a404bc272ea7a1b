using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Corvane.Content.Screens.Rebuild;

namespace Corvane.Content.Restaurants;

/// <summary>
/// The room of a restaurant as a designer writes it: its size, floor zones, wall segments, door, props and the
/// player's start. Coordinates are metres on the floor, x to the right and z away from the street.
/// </summary>
public sealed class RestaurantPlan
{
    /// <summary>The scene address the plan builds.</summary>
    public string Scene { get; set; } = "";

    public float Width { get; set; }
    public float Depth { get; set; }

    /// <summary>Where the door stands along the front wall.</summary>
    public float DoorX { get; set; }

    public List<FloorZone> Zones { get; set; } = [];

    /// <summary>Two-metre segments of the back wall from left to right: "Plain", "Window" or "Picture".</summary>
    public List<string> BackWall { get; set; } = [];

    /// <summary>Two-metre segments of the right wall from the back to the front.</summary>
    public List<string> RightWall { get; set; } = [];

    public List<PlanProp> Props { get; set; } = [];

    /// <summary>The service buildings and floor objects, each under its saving id.</summary>
    public List<PlanBuilding> Buildings { get; set; } = [];

    public PlanPoint Player { get; set; } = new();

    /// <summary>The floor, wall and street themes; a plan without one keeps the first restaurant's look.</summary>
    public Themes.PlanTheme? Theme { get; set; }

    /// <summary>Reads a plan shipped with the game, refusing a bad one with its name, the entry and the reason.</summary>
    public static RestaurantPlan Load(string name)
    {
        var resource = $"{name}.json";
        using var stream =
            Assembly.GetExecutingAssembly().GetManifestResourceStream(resource)
            ?? throw new InvalidDataException($"Restaurant '{name}': there is no file {resource}.");
        RestaurantPlan? plan;
        try
        {
            plan = JsonSerializer.Deserialize<RestaurantPlan>(stream);
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException(
                $"Restaurant '{name}': {resource} is not valid: {ex.Message}",
                ex
            );
        }

        if (plan is null)
            throw new InvalidDataException($"Restaurant '{name}': {resource} is empty.");
        plan.Check(resource);
        return plan;
    }

    /// <summary>Refuses a plan that cannot be built, naming the entry and the reason.</summary>
    public void Check(string file)
    {
        if (Width < 4f || Depth < 4f)
            throw new InvalidDataException(
                $"{file}: the room must be at least 4 by 4 metres, not {Width} by {Depth}."
            );
        if (DoorX < 1f || DoorX > Width - 1f)
            throw new InvalidDataException(
                $"{file}: DoorX {DoorX} must leave a metre of wall on each side."
            );
        for (var i = 0; i < Zones.Count; i++)
        {
            var zone = Zones[i];
            if (
                zone.X < 0
                || zone.Z < 0
                || zone.X + zone.Width > Width + 0.01f
                || zone.Z + zone.Depth > Depth + 0.01f
            )
                throw new InvalidDataException($"{file}: Zones[{i}] reaches outside the room.");
        }

        foreach (
            var (wall, segments, length) in new[]
            {
                ("BackWall", BackWall, Width),
                ("RightWall", RightWall, Depth),
            }
        )
        {
            for (var i = 0; i < segments.Count; i++)
            {
                if (!Enum.TryParse<Models.Building.WallFeature>(segments[i], out _))
                    throw new InvalidDataException(
                        $"{file}: {wall}[{i}] '{segments[i]}' is not Plain, Window or Picture."
                    );
            }

            if (segments.Count * 2f > length + 0.01f)
                throw new InvalidDataException(
                    $"{file}: {wall} has more segments than fit in {length} metres."
                );
        }

        for (var i = 0; i < Props.Count; i++)
        {
            if (!PlanProp.Kinds.Contains(Props[i].Model))
                throw new InvalidDataException(
                    $"{file}: Props[{i}] model '{Props[i].Model}' is unknown."
                );
        }

        var ids = new HashSet<string>();
        for (var i = 0; i < Buildings.Count; i++)
        {
            var building = Buildings[i];
            if (!PlanBuilding.Kinds.Contains(building.Kind))
                throw new InvalidDataException(
                    $"{file}: Buildings[{i}] kind '{building.Kind}' is unknown."
                );
            if (string.IsNullOrWhiteSpace(building.Id) || !ids.Add(building.Id))
                throw new InvalidDataException(
                    $"{file}: Buildings[{i}] needs an id of its own, not '{building.Id}'."
                );
            if (
                building.Kind == PlanBuilding.Kitchen
                && !PlanBuilding.KitchenIds.Contains(building.Id)
            )
                throw new InvalidDataException(
                    $"{file}: Buildings[{i}] kitchen '{building.Id}' must be kitchen_0, kitchen_1 or kitchen_2."
                );
            if (building.SpecialOrders && building.Kind != PlanBuilding.Table)
                throw new InvalidDataException(
                    $"{file}: Buildings[{i}] '{building.Id}' takes special orders, which only a table is told to do."
                );
            if (building.Shelf is not null && building.Kind != PlanBuilding.Reception)
                throw new InvalidDataException(
                    $"{file}: Buildings[{i}] '{building.Id}' places a food shelf, which only a reception has."
                );
            // Guests arrive from the street: only their spawner stands outside.
            if (building.Kind != PlanBuilding.Spawner && !Inside(building.X, building.Z))
                throw new InvalidDataException(
                    $"{file}: Buildings[{i}] '{building.Id}' stands outside the room."
                );
        }

        var byId = Buildings.Where(b => b.Id.Length > 0).ToDictionary(b => b.Id);
        for (var i = 0; i < Buildings.Count; i++)
            CheckLevels(file, i, Buildings[i], byId);

        if (!Inside(Player.X, Player.Z))
            throw new InvalidDataException($"{file}: the player starts outside the room.");
        Theme?.Check(file, Zones);
    }

    // A bought building's levels: each priced above the one before, opened at a restaurant level, and waiting only for
    // levels that other buildings of the plan have.
    private static void CheckLevels(
        string file,
        int index,
        PlanBuilding building,
        IReadOnlyDictionary<string, PlanBuilding> byId
    )
    {
        var entry = $"{file}: Buildings[{index}] '{building.Id}'";
        if (building.Cost < 0f)
            throw new InvalidDataException($"{entry} has a negative cost.");
        var levels = building.LevelsOrShorthand();
        if (levels.Count == 0 && PlanBuilding.StaffPosts.Contains(building.Kind))
            throw new InvalidDataException(
                $"{entry}: a staff post needs the cost of its first hire."
            );
        if (levels.Count == 0)
            return;
        var most = PlanBuilding.MostLevels(building.Kind);
        if (most == 0)
            throw new InvalidDataException(
                $"{entry}: a {building.Kind} is never bought on a spot."
            );
        if (levels.Count > most)
            throw new InvalidDataException(
                $"{entry} has {levels.Count} levels; a {building.Kind} has at most {most}."
            );
        if (!RebuildClears(building))
            throw new InvalidDataException(
                $"{entry}: a rebuild would keep it; its id needs a prefix of the rebuild's list and a lower index."
            );
        var previous = 0f;
        for (var l = 0; l < levels.Count; l++)
        {
            var level = levels[l];
            var where = $"{entry} level {l + 1}";
            if (level.Cost <= previous)
                throw new InvalidDataException(
                    $"{where}: the cost {level.Cost} must be above {previous}, the level before's."
                );
            previous = level.Cost;
            if (level.Level < 1)
                throw new InvalidDataException(
                    $"{where}: the restaurant level {level.Level} must be 1 or more."
                );
            if (level.Exp.Any(e => e < 0) || level.AdExp.Any(e => e < 0))
                throw new InvalidDataException($"{where}: experience must not be negative.");
            if (
                level.Show.Length > 0
                && (level.Show == building.Id || !byId.ContainsKey(level.Show))
            )
                throw new InvalidDataException(
                    $"{where} shows '{level.Show}', which is no other building."
                );
            if (level.Show.Length > 0 && level.ShowFor <= 0f)
                throw new InvalidDataException(
                    $"{where}: the camera must show '{level.Show}' for more than 0 s."
                );
            foreach (var text in level.Requires)
            {
                if (!PlanRequirement.TryParse(text, out var need))
                    throw new InvalidDataException(
                        $"{where} requires '{text}', which is not \"id\" or \"id:level\"."
                    );
                if (need.Id == building.Id || !byId.TryGetValue(need.Id, out var other))
                    throw new InvalidDataException(
                        $"{where} requires '{need.Id}', which is no other building."
                    );
                if (need.Level > Math.Max(other.LevelsOrShorthand().Count, 1))
                    throw new InvalidDataException(
                        $"{where} requires '{need.Id}' at level {need.Level}, which it never reaches."
                    );
            }
        }
    }

    // A rebuild clears the records of its listed prefixes by index; a bought building outside them would stay built.
    private static bool RebuildClears(PlanBuilding building)
    {
        var cut = building.Id.LastIndexOf('_');
        if (
            cut <= 0
            || !int.TryParse(
                building.Id[(cut + 1)..],
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out var index
            )
        )
            return false;
        var prefix = building.Id[..cut];
        if (!RebuildPanel.BuildingKeys.Contains(prefix))
            return false;
        return PlanBuilding.StaffPosts.Contains(building.Kind)
            ? RebuildPanel.StaffKeys.Contains(prefix) && index < RestaurantRebuild.StaffIdsPerPrefix
            : index < RestaurantRebuild.BuildingIdsPerPrefix;
    }

    private bool Inside(float x, float z) =>
        x > 0.3f && z > 0.3f && x < Width - 0.3f && z < Depth - 0.3f;
}

/// <summary>A rectangle of floor with its covering.</summary>
public sealed class FloorZone
{
    /// <summary>"Planks" or "Tiles".</summary>
    public string Floor { get; set; } = "Planks";

    public float X { get; set; }
    public float Z { get; set; }
    public float Width { get; set; }
    public float Depth { get; set; }

    /// <summary>
    /// Colours as "#RRGGBB", the palette's when empty: tiles take light then dark, planks take their wood's colour.
    /// </summary>
    public List<string> Colors { get; set; } = [];

    /// <summary>In a themed plan, the floor theme of this zone; the plan's when empty.</summary>
    public string Ground { get; set; } = "";
}

/// <summary>A point on the floor.</summary>
public sealed class PlanPoint
{
    public float X { get; set; }
    public float Z { get; set; }
}

/// <summary>A decorative piece: a plant, a lamp, a rug, a tree or a bench.</summary>
public sealed class PlanProp
{
    /// <summary>The kinds a plan may place.</summary>
    public static readonly HashSet<string> Kinds =
    [
        "Plant",
        "FloorLamp",
        "Rug",
        "WallLamp",
        "Tree",
        "StreetLamp",
        "Bench",
        .. Themes.ThemeProps.Kinds,
    ];

    public string Model { get; set; } = "";
    public int Variant { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    public float Z { get; set; }
    public float Yaw { get; set; }
}
