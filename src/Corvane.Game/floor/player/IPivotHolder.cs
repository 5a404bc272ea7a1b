using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The points of a character model that stacks hang from, and where the body sits for each vehicle.</summary>
public interface IPivotHolder
{
    /// <summary>Hand target 0 (left), 1 (right) or 2 (centre), or null when the model lacks it.</summary>
    Transform? HandTarget(int index);

    /// <summary>Moves the body to the centre position of a vehicle id (0 is on foot).</summary>
    void SetVehicle(int id);
}
