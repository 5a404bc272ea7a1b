namespace Corvane.Content.Restaurants;

/// <summary>One level of a bought building: what its spot asks, when it is offered and what it gives.</summary>
public sealed class PlanLevel
{
    /// <summary>The cash the spot asks for this level; above the level before's.</summary>
    public float Cost { get; set; }

    /// <summary>The restaurant level at which the spot is offered, counted from the tier's first: 1 is at once.</summary>
    public int Level { get; set; } = 1;

    /// <summary>What must stand first: "id" for a building's first level, "id:level" for a later one.</summary>
    public List<string> Requires { get; set; } = [];

    /// <summary>Restaurant experience for the level with a free model, one entry per rebuild; none gives none.</summary>
    public List<int> Exp { get; set; } = [];

    /// <summary>Experience for the level with the advertised model, per rebuild; the free one's when empty.</summary>
    public List<int> AdExp { get; set; } = [];

    /// <summary>What a guest pays per use at this level; the kind's own figure when 0.</summary>
    public float Income { get; set; }

    /// <summary>The camera flies to the spot when it is offered.</summary>
    public bool Focus { get; set; }

    /// <summary>Another building the camera shows once this level is bought (what the new level works with); none when empty.</summary>
    public string Show { get; set; } = "";

    /// <summary>How long the camera stays on <see cref="Show"/>, in seconds.</summary>
    public float ShowFor { get; set; } = 2f;
}
