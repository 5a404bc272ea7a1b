using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The carrying points of a character model and the centre position for each vehicle.</summary>
public sealed class PivotTransformHolder : Component, IPivotHolder
{
    public required Transform _centerPivot;
    public Transform[] _targets = [];
    public Vector3[] _centerPositions = [Vector3.Zero];

    /// <summary>The hand targets: left, right, centre.</summary>
    public Transform[] Targets => _targets;

    /// <summary>A hand target (0 left, 1 right, 2 centre), or none when the model lacks it.</summary>
    public Transform? HandTarget(int index) =>
        index >= 0 && index < _targets.Length ? _targets[index] : null;

    /// <summary>Moves the centre pivot to the position of a vehicle id (wrapping round the list).</summary>
    public void SetVehicle(int id)
    {
        if (_centerPositions.Length == 0)
            return;
        var index =
            ((id % _centerPositions.Length) + _centerPositions.Length) % _centerPositions.Length;
        _centerPivot.LocalPosition = _centerPositions[index];
    }
}
