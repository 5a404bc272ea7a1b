using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Models.Vehicles;

/// <summary>
/// Sits the rider on a vehicle: once the vehicle is under the player, it raises the body to the vehicle's seat and
/// sets the body's riding pose; when the vehicle goes, the pose goes with it.
/// </summary>
public sealed class RiderSeat : Component
{
    /// <summary>Name of the body animator's riding-pose parameter.</summary>
    public const string PoseParameter = "RidePose";

    /// <summary>How the body rides.</summary>
    public RidePose Pose { get; init; }

    /// <summary>Where the body's centre goes, local to the player's turning child.</summary>
    public Vector3 Seat { get; init; }

    private Animator? _rider;

    protected override void OnFirstFrame()
    {
        var parent = Transform.Parent;
        if (parent is null)
            return;
        foreach (var sibling in parent.Children)
        {
            if (sibling == Transform)
                continue;
            if (sibling.Entity.Get<PivotTransformHolder>() is { } pivots)
                pivots._centerPivot.LocalPosition = Seat;
            if (sibling.Entity.GetInChildren<Animator>() is { } animator)
            {
                _rider = animator;
                animator.SetInt(PoseParameter, (int)Pose);
            }
        }
    }

    protected override void OnDestroyed()
    {
        if (_rider.IsAlive())
            _rider.SetInt(PoseParameter, (int)RidePose.None);
    }
}
