/*
 * Turns each animator parameter name into an int through NameId.Of and keeps it in a static field.
 * InitScript.OnCreate calls Init during boot; until then every field holds 0, so nothing should
 * read an id earlier.
 */
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The ids of the animator parameters, made once at boot so that hot code passes ints.</summary>
public static class AnimationId
{
    public static int IsMoving;
    public static int IsEating;
    public static int IsCarrying;
    public static int IsCarryingBoth;
    public static int IsWaitingRestroom;
    public static int IsSitting;
    public static int IsCollecting;
    public static int Vehicle;
    public static int Speed;
    public static int Hand;
    public static int Upgrade;
    public static int IdleState;
    public static int AlternativeIdle;

    /// <summary>Fills every id from its parameter name.</summary>
    public static void Init()
    {
        // The field's own name is the text looked up, so IsMoving asks for "IsMoving"; renaming a
        // field also changes the parameter it refers to, and the animator's name must change with
        // it.
        IsMoving = NameId.Of(nameof(IsMoving));
        IsEating = NameId.Of(nameof(IsEating));
        IsCarrying = NameId.Of(nameof(IsCarrying));
        IsCarryingBoth = NameId.Of(nameof(IsCarryingBoth));
        IsWaitingRestroom = NameId.Of(nameof(IsWaitingRestroom));
        IsSitting = NameId.Of(nameof(IsSitting));
        IsCollecting = NameId.Of(nameof(IsCollecting));
        Vehicle = NameId.Of(nameof(Vehicle));
        Speed = NameId.Of(nameof(Speed));
        Hand = NameId.Of(nameof(Hand));
        Upgrade = NameId.Of(nameof(Upgrade));
        IdleState = NameId.Of(nameof(IdleState));
        AlternativeIdle = NameId.Of(nameof(AlternativeIdle));
    }
}
