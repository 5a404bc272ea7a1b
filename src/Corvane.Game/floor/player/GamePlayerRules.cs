/*
 * Answers the player character's questions straight from GlobalValues and RemoteConfig at each
 * read, keeping no state of its own. Reports go the other way, out through TutorialEvents,
 * GameEvents and GamePrefs. Both loaders pass AssetLoader's result on to the caller's callback,
 * with the animator found in the model wrapped in an AnimatorPose.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The player's rules in the running game: the shared flags, stats, tutorial step and reports.</summary>
public sealed class GamePlayerRules : IPlayerRules
{
    public bool PopupOpen => GlobalValues.popupCount > 0;

    /// <summary>
    /// One flag is enough to hold the walk; all three must be released before the player may move
    /// again.
    /// </summary>
    public bool MovementHeld =>
        GlobalValues.waitingForLevelUp
        || GlobalValues.waitingForManageUpgrade
        || !GlobalValues.playerMovable;

    public float MoveSpeed => GlobalValues.GetMCMoveSpeed();

    public float BonusMoveSpeed => GlobalValues.mcBonusMoveSpeed;

    public float MinMovePercentage => RemoteConfig.Current.MinMovePercentage;

    public int SupplySpeedId => GlobalValues.currentSupplySpeedId;

    public float PickupRadius => GlobalValues.mcStat.PickupRadius;

    public void TouchedDown() => TutorialEvents.callStep.Raise(TutorialStep.Move);

    public void LoadModel(
        Transform parent,
        Action<Entity?, ICharacterPose?, IPivotHolder?> loaded
    ) =>
        AssetLoader.Instantiate(
            GlobalValues.characterSet.MainCharacters,
            parent.Entity,
            model =>
            {
                // The callback runs after a failed load too, with three nulls, so the caller is
                // not left waiting.
                if (model is null)
                {
                    Log.Error(
                        $"The player's model '{GlobalValues.characterSet.MainCharacters}' could not be loaded."
                    );
                    loaded(null, null, null);
                    return;
                }

                var animator = model.GetInChildren<Animator>();
                loaded(
                    model,
                    animator is null ? null : new AnimatorPose(animator),
                    model.GetInChildren<PivotTransformHolder>()
                );
            },
            parent.Entity
        );

    public void LoadVehicle(
        string key,
        Transform parent,
        Action<Entity?, ICharacterPose?> loaded
    ) =>
        AssetLoader.Instantiate(
            key,
            parent.Entity,
            vehicle =>
            {
                // A null vehicle also gives a null animator, so a failed load answers with two
                // nulls, while a vehicle without an animator still arrives, with a null pose.
                var animator = vehicle?.GetInChildren<Animator>();
                loaded(vehicle, animator is null ? null : new AnimatorPose(animator));
            },
            parent.Entity
        );

    public void StoreSkinPercents(int moveSpeed, int actionTime, int cashIncome)
    {
        GamePrefs.SkinCharacterMoveSpeed = moveSpeed;
        GamePrefs.SkinCharacterActionTime = actionTime;
        GamePrefs.SkinCharacterCashInCome = cashIncome;
        // Only the move-speed percent is also put into the shared values; the other two go to the
        // preferences alone.
        GlobalValues.skinCharacterMoveSpeed = moveSpeed;
    }

    public void WalkStarted()
    {
        // The flag is shared, so a new instance of these rules returns here too once a walk has
        // started.
        if (GlobalValues.hasFireGameStartEvent)
            return;
        GlobalValues.hasFireGameStartEvent = true;
    }

    public void ModelReady()
    {
        // Character-ready is raised before loading-completed; keep that order for listeners of the
        // second that count on the first.
        GameEvents.onMCReady.Raise();
        GameEvents.onSceneLoadingCompleted.Raise();
    }

    public void AddReadyListener(Action listener) => GameEvents.onMCReady += listener;

    public void RemoveReadyListener(Action listener) => GameEvents.onMCReady -= listener;
}
