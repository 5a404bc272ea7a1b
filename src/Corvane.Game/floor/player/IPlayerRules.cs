using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// What the player character reads from and tells the rest of the game: the shared flags that hold it still, its
/// speed, the joystick's minimum speed share, and the reports of a touch-down, a first walk and a loaded model.
/// </summary>
public interface IPlayerRules
{
    /// <summary>A popup is open; the player stands.</summary>
    bool PopupOpen { get; }

    /// <summary>Walking is held back: a level-up or manage-upgrade wait, or movement switched off.</summary>
    bool MovementHeld { get; }

    /// <summary>Metres per second at full stick, bonuses included.</summary>
    float MoveSpeed { get; }

    /// <summary>The speed bonus factor, shown as the walk animation's speed.</summary>
    float BonusMoveSpeed { get; }

    /// <summary>Share of full speed at the smallest deflection when the speed follows the stick.</summary>
    float MinMovePercentage { get; }

    /// <summary>The finger (or the keys) went down: the guided "move" step is told.</summary>
    void TouchedDown();

    /// <summary>The vehicle id of the running speed booster, -1 on foot.</summary>
    int SupplySpeedId { get; }

    /// <summary>
    /// Loads the player's character model under a parent. The answer (the model, its animator and its pivot holder, or
    /// nulls when the load failed) comes later, never inside the call.
    /// </summary>
    void LoadModel(Transform parent, Action<Entity?, ICharacterPose?, IPivotHolder?> loaded);

    /// <summary>
    /// Loads a vehicle model by asset key under a parent. The answer (the model and its animator, or nulls when the
    /// load failed) comes later, never inside the call.
    /// </summary>
    void LoadVehicle(string key, Transform parent, Action<Entity?, ICharacterPose?> loaded);

    /// <summary>The radius of the player's pickup reach before skin bonuses.</summary>
    float PickupRadius { get; }

    /// <summary>
    /// Stores the equipped skin's move-speed, action-time and cash-income percents in the preferences and makes the
    /// move-speed percent count in <see cref="MoveSpeed"/>.
    /// </summary>
    void StoreSkinPercents(int moveSpeed, int actionTime, int cashIncome);

    /// <summary>The player started walking; reports the start of play once per run of the app.</summary>
    void WalkStarted();

    /// <summary>The character's model is in place: raises the ready and the loading-completed reports.</summary>
    void ModelReady();

    /// <summary>Subscribes to the character-ready report (raised by <see cref="ModelReady"/>).</summary>
    void AddReadyListener(Action listener);

    /// <summary>Ends a subscription made by <see cref="AddReadyListener"/>.</summary>
    void RemoveReadyListener(Action listener);
}
