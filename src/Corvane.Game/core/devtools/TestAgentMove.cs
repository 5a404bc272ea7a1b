/*
 * Gives the agent its speed on the first frame; Move then sends it off and hooks the callbacks
 * that log the trip. The start callback stores the time that the completion callback subtracts
 * from the clock.
 */
using System.Globalization;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A path-finding check: sends an agent to a target and logs the path's length, changes and travel time.</summary>
public sealed class TestAgentMove : Component
{
    public required AgentMover agentMover;
    public required Transform target;
    /// <summary>
    /// Handed to the agent once, on the first frame; a later change alters only the logged
    /// estimate.
    /// </summary>
    public float speed = 3.5f;
    public float _startingTime;

    protected override void OnFirstFrame() => agentMover.SetSpeed(speed);

    /// <summary>Sends the agent to the target and logs its progress.</summary>
    public void Move()
    {
        agentMover.Move(target.Position);
        agentMover.OnPathStart = () =>
        {
            _startingTime = GameTime.Time;
            // The estimate assumes constant full speed: 7 left at speed 3.5 gives 2.
            var left = agentMover.RemainingDistance;
            Log.Info(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Path length {0} | Time start {1} | Estimated time {2}",
                    left,
                    _startingTime,
                    left / speed
                )
            );
        };
        // Plain assignment replaces the earlier handler, so repeated moves do not multiply the log
        // lines.
        agentMover.OnPathChanged = () => Log.Info("Change path");
        agentMover.OnAgentMoving = () =>
            Log.Info(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Path length {0}",
                    agentMover.RemainingDistance
                )
            );
        agentMover.OnPathComplete = () =>
            Log.Info(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Time travelled {0}",
                    GameTime.Time - _startingTime
                )
            );
    }
}
