using System.Reflection;
using System.Text.Json;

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
            // Guests arrive from the street: only their spawner stands outside.
            if (building.Kind != PlanBuilding.Spawner && !Inside(building.X, building.Z))
                throw new InvalidDataException(
                    $"{file}: Buildings[{i}] '{building.Id}' stands outside the room."
                );
        }

        for (var i = 0; i < Buildings.Count; i++)
        {
            var building = Buildings[i];
            if (building.Cost < 0f)
                throw new InvalidDataException(
                    $"{file}: Buildings[{i}] '{building.Id}' has a negative cost."
                );
            if (
                (building.Cost > 0f || building.Requires.Count > 0)
                && !PlanBuilding.Bought.Contains(building.Kind)
            )
                throw new InvalidDataException(
                    $"{file}: Buildings[{i}] '{building.Id}': only tables, VIP rooms, the wine bar and its store are bought on a spot yet."
                );
            foreach (var other in building.Requires)
            {
                if (other == building.Id || !ids.Contains(other))
                    throw new InvalidDataException(
                        $"{file}: Buildings[{i}] '{building.Id}' requires '{other}', which is no other building."
                    );
            }
        }

        if (!Inside(Player.X, Player.Z))
            throw new InvalidDataException($"{file}: the player starts outside the room.");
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

    /// <summary>Tile colours, light then dark, as "#RRGGBB"; the palette's when empty.</summary>
    public List<string> Colors { get; set; } = [];
}

/// <summary>A point on the floor.</summary>
public sealed class PlanPoint
{
    public float X { get; set; }
    public float Z { get; set; }
}

/// <summary>A decorative piece: a plant, a lamp, a tree or a bench.</summary>
public sealed class PlanProp
{
    /// <summary>A VIP room: a booth table where VIP guests sit and may place special orders.</summary>
    public const string RoomVip = "RoomVip";

    /// <summary>A pair of swing doors across an opening, opened by the customers who pass.</summary>
    public const string Door = "Door";

    /// <summary>The kinds a plan may place.</summary>
    public static readonly HashSet<string> Kinds =
    [
        Door,
        "Plant",
        "FloorLamp",
        "WallLamp",
        "Tree",
        "StreetLamp",
        "Bench",
    ];

    public string Model { get; set; } = "";
    public int Variant { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    public float Z { get; set; }
    public float Yaw { get; set; }
}

/// <summary>A placed building or floor object: its saving id, kind, place and heading.</summary>
public sealed class PlanBuilding
{
    /// <summary>The reception desk with the food shelf beside it.</summary>
    public const string Reception = "Reception";

    /// <summary>A kitchen station with its chef; the id is the station's source ("kitchen_0").</summary>
    public const string Kitchen = "Kitchen";

    /// <summary>A dining table for two.</summary>
    public const string Table = "Table";

    /// <summary>A trash bin.</summary>
    public const string TrashBox = "TrashBox";

    /// <summary>Where guests appear, with the seat checker and the store of guests between sessions.</summary>
    public const string Spawner = "Spawner";

    /// <summary>The wine bar: a counter with its stools, where guests may stop after the meal.</summary>
    public const string WineBar = "WineBar";

    /// <summary>The wine store the wine bar is refilled from.</summary>
    public const string WineStore = "WineStore";

    /// <summary>A VIP room: a booth table where VIP guests sit and may place special orders.</summary>
    public const string RoomVip = "RoomVip";

    /// <summary>A pair of swing doors across an opening, opened by the customers who pass.</summary>
    public const string Door = "Door";

    /// <summary>The kinds a plan may place.</summary>
    public static readonly HashSet<string> Kinds =
    [
        Door,
        RoomVip,
        Reception,
        Kitchen,
        Table,
        TrashBox,
        Spawner,
        WineBar,
        WineStore,
    ];

    /// <summary>The kinds that may be bought on a pay-in spot.</summary>
    public static readonly HashSet<string> Bought = [Table, RoomVip, WineBar, WineStore];

    /// <summary>The ids of the kitchen stations, one for each food.</summary>
    public static readonly HashSet<string> KitchenIds = ["kitchen_0", "kitchen_1", "kitchen_2"];

    /// <summary>The saving id, unique in the restaurant, lower case "prefix_index".</summary>
    public string Id { get; set; } = "";

    public string Kind { get; set; } = "";
    public float X { get; set; }
    public float Z { get; set; }
    public float Yaw { get; set; }

    /// <summary>
    /// The cash its pay-in spot asks for the first level; 0 opens the building already built. A bought building
    /// starts unbuilt with its spot where it will stand.
    /// </summary>
    public float Cost { get; set; }

    /// <summary>The ids of the buildings that must be built before its spot is offered.</summary>
    public List<string> Requires { get; set; } = [];
}
