using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Showcase;

/// <summary>A guest of the showcase corner: walks from seat to seat round the tables and sits a while at each.</summary>
public sealed class CornerWalker : Component
{
    private const float SitSeconds = 3.5f;

    private int _next;
    private float _sitLeft;

    public required AgentMover Mover { get; init; }
    public required Animator Animator { get; init; }

    /// <summary>The seats to visit in turn; each is a marker where a seated body's root goes.</summary>
    public required Transform[] Seats { get; init; }

    /// <summary>Which seat comes first, so two guests keep apart.</summary>
    public int FirstSeat { get; init; }

    protected override void OnFirstFrame()
    {
        _next = FirstSeat % Seats.Length;
        Mover.OnPathComplete = Sit;
        WalkOn();
    }

    protected override void OnUpdate()
    {
        if (_sitLeft <= 0f)
            return;
        _sitLeft -= GameTime.Delta;
        if (_sitLeft <= 0f)
            StandUp();
    }

    private void WalkOn()
    {
        Animator.SetBool("IsMoving", true);
        Mover.Move(Seats[_next].Position);
    }

    private void Sit()
    {
        var seat = Seats[_next];
        Mover.EnableAgent(false);
        Transform.Position = seat.Position;
        Transform.Rotation = seat.Rotation;
        Animator.SetBool("IsMoving", false);
        Animator.SetBool("IsSitting", true);
        _sitLeft = SitSeconds;
    }

    private void StandUp()
    {
        Animator.SetBool("IsSitting", false);
        var seat = Seats[_next];
        // Step out beside the chair before walking on.
        Transform.Position = (
            seat.Position + Vector3.Transform(new Vector3(0f, 0f, -0.7f), seat.Rotation)
        ) with
        {
            Y = 0f,
        };
        Mover.EnableAgent(true);
        _next = (_next + 1) % Seats.Length;
        WalkOn();
    }
}
