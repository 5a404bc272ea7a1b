using Corvane.Engine.Animation;

namespace Corvane.Content.Models.Characters;

/// <summary>The animator set-ups of the people: which clips play for which parameters.</summary>
public static class CharacterAnimators
{
    private const float Blend = 0.15f;

    /// <summary>
    /// The player: "Speed" 0 stands and 1 runs (above 1 with a booster), "Hand" above 0 carries, "Vehicle" above 0 rides.
    /// </summary>
    public static AnimatorController Player()
    {
        var controller = new AnimatorController("Player")
            .Float("Speed")
            .Int("Hand")
            .Int("Vehicle")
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
            .State("Ride", CharacterClips.Ride);
        return controller
            .Transition(null, "Ride", Blend, AnimatorCondition.Greater("Vehicle", 0.5f))
            .Transition("Ride", "Move", Blend, AnimatorCondition.Less("Vehicle", 0.5f))
            .Transition(
                "Move",
                "Carry",
                Blend,
                AnimatorCondition.Greater("Hand", 0.5f),
                AnimatorCondition.Less("Vehicle", 0.5f)
            )
            .Transition("Carry", "Move", Blend, AnimatorCondition.Less("Hand", 0.5f));
    }

    /// <summary>
    /// Guests and staff: "IsMoving" walks, "IsSitting" sits (with "IsEating" eats), "Hand" above 0 carries,
    /// "IdleState" picks the idle (0 and 1 eat while seated, 2 is the normal idle).
    /// </summary>
    public static AnimatorController Person()
    {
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
