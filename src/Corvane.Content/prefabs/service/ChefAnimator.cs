/*
 * Builds the chef's animation state machine: three parameters, five states and the blended
 * transitions between them. Build first makes its conditions as opposite pairs, then chains
 * parameters, states and transitions onto one controller. Stir is entered from Idle alone, and
 * carrying leads out of it into CarryIdle, so a chef with a dish gets back to stirring only by way
 * of Idle.
 */
using Corvane.Content.Models.Characters;
using Corvane.Engine.Animation;

namespace Corvane.Content.Prefabs.Service;

/// <summary>The chef's states: standing, walking, carrying a dish and stirring at the stove.</summary>
public static class ChefAnimator
{
    private const float Blend = 0.2f;
    /// <summary>
    /// Splits a value into off and on: a hand value of 0 falls below 0.5 and 1 above it. The hand
    /// parameter is an Int, so it cannot land on the threshold itself.
    /// </summary>
    private const float Threshold = 0.5f;

    /// <summary>A controller with the parameters the chef's code sets.</summary>
    public static AnimatorController Build()
    {
        var moving = AnimatorCondition.If(MovementScript.IsMovingParameter);
        var standing = AnimatorCondition.IfNot(MovementScript.IsMovingParameter);
        var carrying = AnimatorCondition.Greater(ChefObject.HandParameter, Threshold);
        var emptyHanded = AnimatorCondition.Less(ChefObject.HandParameter, Threshold);
        // The parameter starts at 0, under the threshold, so a new controller stays out of Stir
        // until the value is raised.
        var cooking = AnimatorCondition.Greater(ChefObject.IdleStateParameter, Threshold);
        var notCooking = AnimatorCondition.Less(ChefObject.IdleStateParameter, Threshold);
        return new AnimatorController("Chef")
            .Bool(MovementScript.IsMovingParameter)
            .Int(ChefObject.HandParameter)
            .Float(ChefObject.IdleStateParameter, 0f)
            .State("Idle", CharacterClips.Idle)
            .State("Walk", CharacterClips.Walk)
            .State("Stir", CharacterClips.Stir)
            .State("CarryIdle", CharacterClips.CarryIdle)
            .State("CarryWalk", CharacterClips.CarryWalk)
            .Transition("Idle", "Stir", Blend, cooking, standing, emptyHanded)
            .Transition("Stir", "Idle", Blend, notCooking)
            .Transition("Stir", "CarryIdle", Blend, carrying)
            .Transition("Stir", "Walk", Blend, moving)
            .Transition("Idle", "Walk", Blend, moving, emptyHanded)
            .Transition("Walk", "Idle", Blend, standing, emptyHanded)
            .Transition("Idle", "CarryIdle", Blend, carrying)
            .Transition("CarryIdle", "Idle", Blend, emptyHanded)
            .Transition("CarryIdle", "CarryWalk", Blend, moving)
            .Transition("CarryWalk", "CarryIdle", Blend, standing)
            .Transition("Walk", "CarryWalk", Blend, carrying)
            .Transition("CarryWalk", "Walk", Blend, emptyHanded);
    }
}
