/*
 * Builds the state machines that choose which character clip plays, driven by parameters that
 * callers set by name. Player makes one controller in which on-foot states blend by speed and
 * three ride states are wired from a shared table. Person makes another for guests and staff, and
 * WaitingStaff extends it with a blended idle and a one-shot wave. Each call builds a new
 * controller, while the clips come from static properties and are shared. States, parameters and
 * transitions are tied together only by strings, so a renamed state or parameter must change
 * everywhere it is mentioned.
 */
using Corvane.Content.Models.Vehicles;
using Corvane.Engine.Animation;

namespace Corvane.Content.Models.Characters;

/// <summary>The animator set-ups of the people: which clips play for which parameters.</summary>
public static class CharacterAnimators
{
    /// <summary>
    /// Passed as the blend to every transition here, so changing it alters how the player and all
    /// other people move between states.
    /// </summary>
    private const float Blend = 0.15f;

    /// <summary>
    /// Pairs each riding pose with the state that shows it; Player turns each row into transitions.
    /// A new pose needs a row here and a state of the same name in Player. Its number must be 1 or
    /// more, because a value below 0.5 means not riding and would lead straight back out.
    /// </summary>
    private static readonly (RidePose Pose, string State)[] RideStates =
    [
        (RidePose.Stand, "RideStand"),
        (RidePose.Seat, "Ride"),
        (RidePose.Low, "RideLow"),
    ];

    /// <summary>
    /// The player: "Speed" 0 stands and 1 runs (above 1 with a booster), "Hand" above 0 carries, "RidePose" above 0 rides
    /// (set by the ridden vehicle: 1 standing, 2 on a saddle, 3 sitting low).
    /// </summary>
    public static AnimatorController Player()
    {
        // Run sits at both 1 and 1.5 in the Move blend, so a boosted speed such as 1.25 blends Run
        // with itself and keeps the full running motion.
        var controller = new AnimatorController("Player")
            .Float("Speed")
            .Int("Hand")
            .Int("Vehicle")
            .Int(RiderSeat.PoseParameter)
            .State(
                "Move",
                new BlendTree(
                    "Speed",
                    (0f, CharacterClips.Idle),
                    (1f, CharacterClips.Run),
                    (1.5f, CharacterClips.Run)
                )
            )
            .State(
                "Carry",
                new BlendTree(
                    "Speed",
                    (0f, CharacterClips.CarryIdle),
                    (1f, CharacterClips.CarryWalk)
                )
            )
            .State("Ride", CharacterClips.Ride)
            .State("RideStand", RideClips.Stand)
            .State("RideLow", RideClips.Low);
        // Each row adds two ways in and one way out. For the saddle pose, Move and Carry both go
        // to Ride when the parameter equals 2, and Ride returns to Move once it drops to 0. Ride
        // states have no links to each other, so a change from one to another passes through Move.
        foreach (var (pose, state) in RideStates)
            controller
                .Transition(
                    "Move",
                    state,
                    Blend,
                    AnimatorCondition.Equal(RiderSeat.PoseParameter, (int)pose)
                )
                .Transition(
                    "Carry",
                    state,
                    Blend,
                    AnimatorCondition.Equal(RiderSeat.PoseParameter, (int)pose)
                )
                .Transition(
                    state,
                    "Move",
                    Blend,
                    AnimatorCondition.Less(RiderSeat.PoseParameter, 0.5f)
                );
        // Carry also requires a pose of 0, so a player with full hands who mounts from Move
        // matches only the ride transition. Getting off with Hand at 2 goes from the ride state to
        // Move and then on to Carry.
        return controller
            .Transition(
                "Move",
                "Carry",
                Blend,
                AnimatorCondition.Greater("Hand", 0.5f),
                AnimatorCondition.Less(RiderSeat.PoseParameter, 0.5f)
            )
            .Transition("Carry", "Move", Blend, AnimatorCondition.Less("Hand", 0.5f));
    }

    /// <summary>The idle state of a person who varies it: "IdleState" 2 stands, 3 glances around.</summary>
    public const float LookAroundIdle = 3f;

    /// <summary>The trigger of a person's wave, played once from standing.</summary>
    public const string WaveTrigger = "Wave";

    /// <summary>
    /// Staff who wait at their post: a person whose standing idle blends, by "IdleState", from the plain idle (2)
    /// to glancing around (3), and who waves once when "Wave" is triggered.
    /// </summary>
    public static AnimatorController WaitingStaff() =>
        Person()
            .Trigger(WaveTrigger)
            .State(
                "Idle",
                new BlendTree(
                    "IdleState",
                    (2f, CharacterClips.Idle),
                    (LookAroundIdle, CharacterClips.IdleLook)
                )
            )
            .State("Wave", CharacterClips.Wave)
            .Transition(
                "Idle",
                "Wave",
                Blend,
                AnimatorCondition.If(WaveTrigger),
                AnimatorCondition.IfNot("IsMoving"),
                AnimatorCondition.Less("Hand", 0.5f)
            )
            .TransitionAfter("Wave", "Idle", 1f, Blend)
            .Transition("Wave", "Walk", Blend, AnimatorCondition.If("IsMoving"));

    /// <summary>
    /// Guests and staff: "IsMoving" walks, "IsSitting" sits (with "IsEating" eats), "Hand" above 0 carries,
    /// "IdleState" picks the idle (0 and 1 eat while seated, 2 is the normal idle).
    /// </summary>
    public static AnimatorController Person()
    {
        // WaitingStaff builds on this controller and relies on its Idle and Walk states and its
        // IsMoving, Hand and IdleState parameters. IdleState starts at 2, which is the plain idle
        // end of that blend.
        var controller = new AnimatorController("Person")
            .Bool("IsMoving")
            .Bool("IsSitting")
            .Bool("IsEating")
            .Bool("IsWaitingRestroom")
            .Bool("IsCarrying")
            .Bool("IsCollecting")
            .Int("Hand")
            .Float("IdleState", 2f)
            .Float("Speed", 1f)
            .State("Idle", CharacterClips.Idle)
            .State("Walk", CharacterClips.Walk)
            .State("CarryIdle", CharacterClips.CarryIdle)
            .State("CarryWalk", CharacterClips.CarryWalk)
            .State("Sit", CharacterClips.Sit)
            .State("Eat", CharacterClips.Eat)
            .State("Wipe", CharacterClips.Wipe);
        // A null source names no starting state, so sitting, eating and wiping need no separate
        // link from Walk or the carrying states. Eat and Sit test IsEating in opposite ways, so
        // they cannot both match. Hand is a whole number, so 0.5 splits empty from holding: a
        // walker whose Hand goes from 0 to 1 enters CarryWalk, stopping leads to CarryIdle, and
        // emptying the hand there leads to Idle.
        return controller
            .Transition(
                null,
                "Eat",
                Blend,
                AnimatorCondition.If("IsSitting"),
                AnimatorCondition.If("IsEating")
            )
            .Transition(
                "Eat",
                "Sit",
                Blend,
                AnimatorCondition.IfNot("IsEating"),
                AnimatorCondition.If("IsSitting")
            )
            .Transition(
                null,
                "Sit",
                Blend,
                AnimatorCondition.If("IsSitting"),
                AnimatorCondition.IfNot("IsEating")
            )
            .Transition("Sit", "Idle", Blend, AnimatorCondition.IfNot("IsSitting"))
            .Transition("Eat", "Idle", Blend, AnimatorCondition.IfNot("IsSitting"))
            .Transition(
                null,
                "Wipe",
                Blend,
                AnimatorCondition.If("IsCollecting"),
                AnimatorCondition.IfNot("IsMoving")
            )
            .Transition("Wipe", "Idle", Blend, AnimatorCondition.IfNot("IsCollecting"))
            .Transition(
                "Idle",
                "Walk",
                Blend,
                AnimatorCondition.If("IsMoving"),
                AnimatorCondition.Less("Hand", 0.5f)
            )
            .Transition("Walk", "Idle", Blend, AnimatorCondition.IfNot("IsMoving"))
            .Transition(
                "Idle",
                "CarryIdle",
                Blend,
                AnimatorCondition.Greater("Hand", 0.5f),
                AnimatorCondition.IfNot("IsMoving")
            )
            .Transition("CarryIdle", "Idle", Blend, AnimatorCondition.Less("Hand", 0.5f))
            .Transition("CarryIdle", "CarryWalk", Blend, AnimatorCondition.If("IsMoving"))
            .Transition("Walk", "CarryWalk", Blend, AnimatorCondition.Greater("Hand", 0.5f))
            .Transition("CarryWalk", "Walk", Blend, AnimatorCondition.Less("Hand", 0.5f))
            .Transition("CarryWalk", "CarryIdle", Blend, AnimatorCondition.IfNot("IsMoving"));
    }
}
