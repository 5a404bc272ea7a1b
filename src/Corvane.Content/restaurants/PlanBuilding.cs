namespace Corvane.Content.Restaurants;

/// <summary>A placed building or floor object: its saving id, kind, place, heading and the levels it is bought in.</summary>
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

    /// <summary>A VIP room: a booth table where VIP guests sit and may place special orders.</summary>
    public const string RoomVip = "RoomVip";

    /// <summary>The wine bar: a counter with its stools, where guests may stop after the meal.</summary>
    public const string WineBar = "WineBar";

    /// <summary>The wine store the wine bar is refilled from.</summary>
    public const string WineStore = "WineStore";

    /// <summary>A restroom: stalls whose paper runs out and is refilled.</summary>
    public const string Restroom = "Restroom";

    /// <summary>The paper store the restroom is refilled from.</summary>
    public const string PaperStore = "PaperStore";

    /// <summary>A pair of swing doors across an opening, opened by the customers who pass.</summary>
    public const string Door = "Door";

    /// <summary>A waiter's post: the waiter is hired on its spot, or at the HR desk, and upgraded there.</summary>
    public const string WaiterPost = "WaiterPost";

    /// <summary>A warehouse worker's post.</summary>
    public const string WorkerPost = "WorkerPost";

    /// <summary>The HR desk, from which the restaurant's waiters and workers are hired and upgraded.</summary>
    public const string HrDesk = "HrDesk";

    /// <summary>The menu board, where a player who stops opens the restaurant's menu once recipes are unlocked.</summary>
    public const string MenuBoard = "MenuBoard";

    /// <summary>The kinds a plan may place.</summary>
    public static readonly HashSet<string> Kinds =
    [
        Reception,
        Kitchen,
        Table,
        TrashBox,
        Spawner,
        RoomVip,
        WineBar,
        WineStore,
        Restroom,
        PaperStore,
        Door,
        WaiterPost,
        WorkerPost,
        HrDesk,
        MenuBoard,
    ];

    /// <summary>The staff posts, whose levels are hires and upgrades of their staff member.</summary>
    public static readonly HashSet<string> StaffPosts = [WaiterPost, WorkerPost];

    /// <summary>The ids of the kitchen stations, one for each food.</summary>
    public static readonly HashSet<string> KitchenIds = ["kitchen_0", "kitchen_1", "kitchen_2"];

    /// <summary>The saving id, unique in the restaurant, lower case "prefix_index".</summary>
    public string Id { get; set; } = "";

    public string Kind { get; set; } = "";
    public float X { get; set; }
    public float Z { get; set; }
    public float Yaw { get; set; }

    /// <summary>
    /// The levels bought on its pay-in spot, level 1 first. With none the building opens already built; with some it
    /// starts unbuilt and its spot offers each level in turn.
    /// </summary>
    public List<PlanLevel> Levels { get; set; } = [];

    /// <summary>
    /// A table where a VIP may also place a special order, as in a VIP room. VIPs take plain tables first, so without a
    /// few such tables special orders come only when every plain table is taken.
    /// </summary>
    public bool SpecialOrders { get; set; }

    /// <summary>
    /// For a reception: where its food shelf stands, in metres from the desk's centre along the desk's own x and z (the
    /// guests queue toward -z). None puts it beside the desk's -x end with an aisle between them.
    /// </summary>
    public PlanPoint? Shelf { get; set; }

    /// <summary>Shorthand for a building of one level: the cash its spot asks; 0 opens it built.</summary>
    public float Cost { get; set; }

    /// <summary>Shorthand for a building of one level: the ids of the buildings that must stand first.</summary>
    public List<string> Requires { get; set; } = [];

    /// <summary>The most levels a kind can be bought in; 0 for floor objects that are never bought.</summary>
    public static int MostLevels(string kind) =>
        kind switch
        {
            Table => 3,
            Kitchen => 3,
            Reception => 2,
            RoomVip => 3,
            WineBar => 2,
            WineStore => 1,
            Restroom => 1,
            PaperStore => 1,
            WaiterPost or WorkerPost => 5,
            HrDesk => 1,
            _ => 0,
        };

    /// <summary>Its levels, or the one level its <see cref="Cost"/> shorthand describes.</summary>
    public IReadOnlyList<PlanLevel> LevelsOrShorthand()
    {
        if (Levels.Count > 0 || Cost <= 0f)
            return Levels;
        return [new PlanLevel { Cost = Cost, Requires = Requires }];
    }
}
