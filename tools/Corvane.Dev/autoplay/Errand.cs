using System.Numerics;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// A walk to a place of the floor and a stay there until the thing is done or the bot's patience runs out, as a player
/// walks to the counter and waits for his hands to fill.
/// </summary>
internal sealed class Errand(
    string name,
    Vector3 at,
    Func<bool> done,
    float patience,
    float reach = Walker.Arrived
)
{
    /// <summary>How near the place counts as standing on it (a wide spot need not be stood on in its middle).</summary>
    public float Reach { get; } = reach;

    /// <summary>What the errand is for, for the progress lines.</summary>
    public string Name { get; } = name;

    /// <summary>Where the player stands for it.</summary>
    public Vector3 At { get; } = at;

    /// <summary>Game seconds spent on it so far.</summary>
    public float Seconds { get; private set; }

    /// <summary>True once it is done or has taken longer than its patience.</summary>
    public bool Over => done() || Seconds > patience;

    /// <summary>True while the thing it was for is done.</summary>
    public bool Done => done();

    /// <summary>Counts a frame spent on it.</summary>
    public void Tick(float dt) => Seconds += dt;
}
