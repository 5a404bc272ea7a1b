/*
 * Turns show and hide requests from the event hub into focus requests for the guide line, which
 * draws the text. OnCreate builds the pending list from the stored keys, and OnFirstFrame destroys
 * the entity if the bubble tutorial is already over. A show request makes its step current, passes
 * target and text through Display and takes the step off the list. A hide request counts only for
 * the current step; it withdraws the focus and, with the list empty, ends the tutorial.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// The first restaurant's short hints, each shown once as the guide line's bubble when the game asks for it. A shown
/// hint stores its key (three never do); the bubble tutorial ends for good at the first matching hide once no hint is
/// left pending.
/// </summary>
public sealed class BubbleTutorialManager : Component
{
    private const int SpeedShowings = 2;
    private static readonly Vector3 ServeFoodOffset = new(0f, 2f, 0f);

    /// <summary>
    /// Holds only steps that can delay the end of the tutorial. PickUpChest, PickUpSpeed and
    /// CleanTableDone are never added, so the tutorial can end without them.
    /// </summary>
    private readonly List<BubbleStep> _tutorialActions = [];
    private BubbleStep _bubbleStepCurrent = BubbleStep.PickUpMoney;
    private Transform? _currentTarget;
    /// <summary>
    /// Kept in memory only, so the count of speed showings starts again with each new instance.
    /// </summary>
    private int _speedCount;
    private bool _ended;

    /// <summary>Hints still pending in this scene.</summary>
    public IReadOnlyList<BubbleStep> Pending => _tutorialActions;

    /// <summary>The hint last requested.</summary>
    public BubbleStep Current => _bubbleStepCurrent;

    protected override void OnCreate()
    {
        GameEvents.BubbleTextShow += OnBubbleTextShow;
        GameEvents.BubbleTextHide += OnBubbleTextHide;
        GameEvents.onCustomerCompleteOrder += OnCustomerCompleteOrder;
        GameEvents.onKitchenReady += OnKitchenReady;
        TutorialEvents.onInitialized += OnInitialized;

        BubbleStep[] all =
        [
            BubbleStep.BuildTheKitchen,
            BubbleStep.BuyATable,
            BubbleStep.BuyATable2,
            BubbleStep.SelectYourColor,
            BubbleStep.PickUpFood,
            BubbleStep.ServeFood,
            BubbleStep.PrepareTheBill,
            BubbleStep.CleanTable,
            BubbleStep.HireCashier,
        ];
        foreach (var step in all)
        {
            if (!Prefs.HasKey(step.ToString()))
                _tutorialActions.Add(step);
        }

        // A pending hint keeps the tutorial from ending, so this one is added only when the map
        // has cash collecting switched on.
        if (
            RemoteConfig.Current.MapConfig.CollectCash
            && !Prefs.HasKey(nameof(BubbleStep.PickUpMoney))
        )
            _tutorialActions.Add(BubbleStep.PickUpMoney);
    }

    protected override void OnFirstFrame()
    {
        if (TutorialPrefs.IsBubbleTutorial)
            return;
        _ended = true;
        World.Destroy(Entity);
    }

    protected override void OnDestroyed()
    {
        GameEvents.BubbleTextShow -= OnBubbleTextShow;
        GameEvents.BubbleTextHide -= OnBubbleTextHide;
        GameEvents.onCustomerCompleteOrder -= OnCustomerCompleteOrder;
        GameEvents.onKitchenReady -= OnKitchenReady;
        TutorialEvents.onInitialized -= OnInitialized;
    }

    /// <summary>A hint is asked for, at a target (none for hints that only clear the previous one).</summary>
    public void OnBubbleTextShow(BubbleStep step, Transform? target)
    {
        // A stored key blocks a repeat for good. PickUpMoney, BuildTheKitchen and HireCashier
        // store none here, so they can show again on each request.
        if (_ended || !TutorialPrefs.IsBubbleTutorial || Prefs.HasKey(step.ToString()))
            return;
        _bubbleStepCurrent = step;
        switch (step)
        {
            case BubbleStep.PickUpMoney:
                Display(target, BubbleTutorialText.PickUpMoney);
                break;
            case BubbleStep.BuildTheKitchen:
                Display(target, BubbleTutorialText.BuildTheKitchen);
                break;
            case BubbleStep.HireCashier:
                Display(target, BubbleTutorialText.HireCashier);
                break;
            case BubbleStep.BuyATable:
            case BubbleStep.BuyATable2:
                Display(target, BubbleTutorialText.BuyATable);
                MarkShown(step);
                break;
            case BubbleStep.SelectYourColor:
                Display(target, BubbleTutorialText.SelectYourColor);
                MarkShown(step);
                break;
            case BubbleStep.PickUpFood:
                Display(target, BubbleTutorialText.PickUpFood);
                MarkShown(step);
                break;
            case BubbleStep.PrepareTheBill:
                Display(target, BubbleTutorialText.PrepareTheBill);
                MarkShown(step);
                break;
            case BubbleStep.PickUpChest:
                Display(target, BubbleTutorialText.PickUpChest);
                MarkShown(step);
                break;
            case BubbleStep.ServeFood:
                // The only hint that asks for the pointer; the guide line adds the offset to the
                // target's position, which puts the pointer 2 units above it.
                Display(target, BubbleTutorialText.ServeFood, true, ServeFoodOffset);
                MarkShown(step);
                break;
            case BubbleStep.CleanTable:
                // With no dirty table there is nothing to point at. The step is already current,
                // so the raised hide passes its check and clears the previous focus; returning
                // early stores no key and leaves the step pending for a later request.
                if (GlobalValues.GetDirtyTable() is null)
                {
                    GameEvents.BubbleTextHide.Raise(BubbleStep.CleanTable);
                    return;
                }

                Display(target, BubbleTutorialText.CleanTable);
                MarkShown(step);
                break;
            case BubbleStep.PickUpSpeed:
                Display(target, BubbleTutorialText.PickUpSpeed);
                _speedCount++;
                // The first showing leaves the count at 1 and stores nothing; the second reaches 2
                // and stores the key, so a third request stops at the guard above.
                if (_speedCount >= SpeedShowings)
                    MarkShown(step);
                break;
            case BubbleStep.CleanTableDone:
                MarkShown(step);
                if (Prefs.HasKey(nameof(BubbleStep.CleanTable)))
                {
                    GameEvents.BubbleTextHide.Raise(BubbleStep.CleanTableDone);
                    return;
                }

                // The table was cleaned before its hint ever showed, so that hint is dropped and
                // marked as shown. PrepareTheBill becomes current, so the next hide that matches
                // is the one for that step.
                if (_tutorialActions.Remove(BubbleStep.CleanTable))
                {
                    MarkShown(BubbleStep.CleanTable);
                    _bubbleStepCurrent = BubbleStep.PrepareTheBill;
                }

                break;
            default:
                break;
        }

        // Does nothing for steps not on the list. For a step without a stored key the removal
        // lasts only for this instance, as OnCreate adds it again.
        _tutorialActions.Remove(step);
    }

    /// <summary>A hint is no longer wanted; only the current one is hidden.</summary>
    public void OnBubbleTextHide(BubbleStep step)
    {
        if (_ended || step != _bubbleStepCurrent)
            return;
        // The hide of the last shown hint gets here, not its show, so that hint stays visible
        // until it is no longer wanted. The focus is still withdrawn below after the destroy
        // request.
        if (_tutorialActions.Count == 0)
        {
            _ended = true;
            TutorialPrefs.IsBubbleTutorial = false;
            World.Destroy(Entity);
        }

        if (_currentTarget is { } target && target.Entity.IsAlive())
            GameEvents.removeLineArrowFocus.Raise(target);
    }

    private void Display(
        Transform? target,
        string text,
        bool pointer = false,
        Vector3 offset = default
    )
    {
        // The guide line shows its oldest target first, so the previous one must leave the queue
        // before a new target can show. A null target therefore only clears.
        if (_currentTarget is { } current && current.Entity.IsAlive() && current != target)
            GameEvents.removeLineArrowFocus.Raise(current);
        _currentTarget = target;
        if (target is null)
            return;
        GameEvents.callLineArrowFocus.Raise(new LineArrowTarget(target, offset, text, pointer));
    }

    /// <summary>
    /// The key is the enum member's name, so renaming a member makes its hint count as not yet
    /// shown in existing saves.
    /// </summary>
    private static void MarkShown(BubbleStep step) => Prefs.SetInt(step.ToString(), 1);

    private void OnCustomerCompleteOrder(SubItemType product) =>
        GameEvents.BubbleTextHide.Raise(BubbleStep.ServeFood);

    private void OnKitchenReady(KitchenObject kitchen) { }

    private void OnInitialized() { }
}
