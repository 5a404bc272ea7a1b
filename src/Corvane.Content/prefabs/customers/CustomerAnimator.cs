/*
 * Builds the state graph that turns a customer's movement, hand, sitting and eating parameters
 * into body clips. GuestBody.Build calls it for each guest and hands the result to that guest's
 * Animator, which the customer's scripts then share. The four upright states form a square of
 * standing or moving against empty or loaded hands. Sit is entered from any of them, Eat only from
 * Sit, and both return through Idle.
 */
using Corvane.Content.Models.Characters;
using Corvane.Engine.Animation;

namespace Corvane.Content.Prefabs.Customers;

/// <summary>The animator states of a customer: standing, walking, carrying, sitting and eating.</summary>
public static class CustomerAnimator
{
    private const float Blend = 0.15f;
    /// <summary>
    /// The hand parameter is an Int, so it can never equal 0.5: 0 counts as empty-handed, 1 or more
    /// as carrying, and exactly one of the two conditions holds.
    /// </summary>
    private const float CarryingThreshold = 0.5f;

    /// <summary>A controller with the parameters the customer's code sets.</summary>
    public static AnimatorController Build()
    {
        var carrying = AnimatorCondition.Greater(
            CustomerCarryScript.HandParameter,
            CarryingThreshold
        );
        var emptyHanded = AnimatorCondition.Less(
            CustomerCarryScript.HandParameter,
            CarryingThreshold
        );
        // Idle goes to Walk only with empty hands; a loaded guest who sets off from Idle passes
        // through CarryIdle to CarryWalk instead.
        var moving = AnimatorCondition.If(MovementScript.IsMovingParameter);
        var standing = AnimatorCondition.IfNot(MovementScript.IsMovingParameter);
        var sitting = AnimatorCondition.If(CustomerBase.IsSittingParameter);
        // Tested from Eat as well as Sit, so a guest who rises while the eating flag is still set
        // can leave Eat directly.
        var risen = AnimatorCondition.IfNot(CustomerBase.IsSittingParameter);
        // Tested only from Sit, so the flag has no effect on a guest who is upright.
        var eating = AnimatorCondition.If(EatScript.IsEatingParameter);
        var notEating = AnimatorCondition.IfNot(EatScript.IsEatingParameter);
        return new AnimatorController("Customer")
            .Bool(MovementScript.IsMovingParameter)
            .Bool(CustomerBase.IsSittingParameter)
            .Bool(EatScript.IsEatingParameter)
            .Bool("IsWaitingRestroom")
            .Int(CustomerCarryScript.HandParameter)
            .Float(EatScript.IdleStateParameter, EatScript.NormalIdleState)
            // Standing, "IdleState" blends from the plain idle to glancing around (a guest waiting in line).
            .State(
                "Idle",
                new BlendTree(
                    EatScript.IdleStateParameter,
                    (EatScript.NormalIdleState, CharacterClips.Idle),
                    (CharacterAnimators.LookAroundIdle, CharacterClips.IdleLook)
                )
            )
            .State("Walk", CharacterClips.Walk)
            .State("CarryIdle", CharacterClips.CarryIdle)
            .State("CarryWalk", CharacterClips.CarryWalk)
            .State("Sit", CharacterClips.Sit)
            .State("Eat", CharacterClips.Eat)
            .Transition("Idle", "Sit", Blend, sitting)
            .Transition("CarryIdle", "Sit", Blend, sitting)
            .Transition("Walk", "Sit", Blend, sitting)
            .Transition("CarryWalk", "Sit", Blend, sitting)
            .Transition("Sit", "Eat", Blend, eating)
            .Transition("Eat", "Sit", Blend, notEating)
            .Transition("Sit", "Idle", Blend, risen)
            .Transition("Eat", "Idle", Blend, risen)
            .Transition("Idle", "Walk", Blend, moving, emptyHanded)
            .Transition("Walk", "Idle", Blend, standing)
            .Transition("Idle", "CarryIdle", Blend, carrying)
            .Transition("CarryIdle", "Idle", Blend, emptyHanded)
            .Transition("Walk", "CarryWalk", Blend, carrying)
            .Transition("CarryWalk", "Walk", Blend, emptyHanded)
            .Transition("CarryIdle", "CarryWalk", Blend, moving)
            .Transition("CarryWalk", "CarryIdle", Blend, standing);
    }
}
