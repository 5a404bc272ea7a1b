/*
 * Moves items between sources, three carried stacks and receptacles, driven by the trigger
 * callbacks. OnTriggerStay first tries a pick, which starts the action ring; when the ring
 * completes, a finish method spawns the item, pushes it and starts the ring again while there is
 * room. It then tries a drop, limited by one cool-down shared by receptacles and trash boxes. Both
 * sides keep the item total, the "MAX" state and the character's carrying pose in step with the
 * stacks, and LoadCapacity must have run before anything can be picked.
 */
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The player's hands: a mixed food stack, a wine stack and a paper stack under one shared capacity. Standing still
/// at a source fills them one timed pick at a time; walking through a receptacle empties them one item per drop
/// cool-down; standing at a trash box throws items away. Food and wine may be carried together, paper only alone.
/// </summary>
public sealed class MCCarrierScript : Component, ICarrier
{
    /// <summary>Tags of the triggers the carrier answers.</summary>
    public const string FoodSpawnerTag = "FoodSpawner",
        WineSpawnerTag = "WineSpawner",
        PaperSpawnerTag = "PaperSpawner",
        FoodReceptacleTag = "FoodReceptacle",
        WineReceptacleTag = "WineReceptacle",
        PaperReceptacleTag = "PaperReceptacle",
        TrashBoxTag = "TrashBox";

    private const string PickLocation = "gameplay";

    /// <summary>Raised after each dish picked up, with the items carried and the dish's product.</summary>
    public Action<int, SubItemType>? onPickup;

    private float _lastTimeDrop;
    /// <summary>
    /// Moved forward only by a successful drop, so a failed attempt is tried again at the next
    /// trigger callback.
    /// </summary>
    private float _nextTimeDrop;
    private int _capacity;
    /// <summary>
    /// Kept apart from the total so that a capacity reload caused by a booster still counts the
    /// skin's bonus.
    /// </summary>
    private int _capacityPlus;
    /// <summary>
    /// Counted by hand across the three stacks: each push here adds one and each pop takes one off.
    /// A push or pop without its count would upset both the capacity check and the pose.
    /// </summary>
    private int _itemCount;
    /// <summary>
    /// Not the same as being full: a refused mix sets it with room left, and a drop attempt can
    /// clear it.
    /// </summary>
    private bool _isMax;

    /// <summary>The player character.</summary>
    public required MainCharacterController MainCharacterController { get; init; }

    /// <summary>The mixed food stack.</summary>
    public required ContainerFoodScript FoodContainer { get; init; }

    /// <summary>The wine stack (kind drink).</summary>
    public required ContainerItemScript WineContainer { get; init; }

    /// <summary>The paper stack (kind paper).</summary>
    public required ContainerItemScript PaperContainer { get; init; }

    /// <summary>The character's action ring.</summary>
    public required ActionTimerScript ActionScript { get; init; }

    /// <summary>
    /// With 0.15, a drop at 2.00 seconds holds back the next one until the running time is past
    /// 2.15.
    /// </summary>
    private float _dropCooldown = 0.15f;

    /// <summary>Least seconds between two drops.</summary>
    public float DropCooldown
    {
        get => _dropCooldown;
        init => _dropCooldown = value;
    }

    /// <summary>The "MAX" label over the character.</summary>
    public CarrierMaxScript? MaxLabel { get; init; }

    private ITargetIndicator? _trashIndicator;

    /// <summary>The screen arrow toward the nearest trash box.</summary>
    public ITargetIndicator? TrashIndicator
    {
        get => _trashIndicator;
        set => _trashIndicator = value;
    }

    /// <summary>Items carried in all stacks.</summary>
    public int ItemCount => _itemCount;

    /// <summary>Wine carried.</summary>
    public int WineCount => WineContainer.ItemCount;

    /// <summary>Running time of the last drop.</summary>
    public float LastTimeDrop => _lastTimeDrop;

    /// <summary>The most items carried in all stacks: stats, stack booster and skin bonus.</summary>
    public int Capacity => _capacity;

    /// <summary>True when the hands are full.</summary>
    public bool HasMaxItemCount => _itemCount >= _capacity;

    /// <summary>True in the "MAX" state: full, or a pick refused by the mixing rules.</summary>
    public bool IsMax => _isMax;

    /// <summary>Recomputes the capacity and gives it to the food stack.</summary>
    public void LoadCapacity()
    {
        // A stack stat of 3, a booster bonus of 2 and a skin bonus of 1 give 6. If the sum later
        // falls below the items carried, they stay in hand and picking stops until enough are
        // dropped.
        _capacity = GlobalValues.mcStat.Stats.Stack + GlobalValues.mcBonusStack + _capacityPlus;
        // Only the food stack takes the shared limit as its own; wine and paper picks test the
        // total and their stack's CanPush separately.
        FoodContainer.MaxCount = _capacity;
    }

    /// <summary>Sets the ring's duration to the player's action time.</summary>
    public void LoadActionTime() => ActionScript.Duration = GlobalValues.GetMCActionTime();

    /// <summary>Takes the equipped skin's stack bonus and reloads the action time and capacity.</summary>
    public void LoadAllStats(int stackValue)
    {
        // Must be stored before LoadCapacity, which adds it in.
        _capacityPlus = stackValue;
        LoadActionTime();
        LoadCapacity();
    }

    /// <summary>Leaves the "MAX" state.</summary>
    public void MaxDisable() => _isMax = false;

    /// <summary>Hides the label, or shows it while in the "MAX" state.</summary>
    public void MaxShow(bool value)
    {
        // Hiding always goes through; a request to show does nothing outside the "MAX" state.
        if (!value || _isMax)
            MaxLabel.OrNone()?.OnShow(value);
    }

    /// <summary>
    /// Paired with the removal in OnDestroyed, without which the event would go on calling a
    /// destroyed carrier.
    /// </summary>
    protected override void OnCreate() => GameEvents.onStackBoosterActive += OnStackBooster;

    protected override void OnDestroyed() => GameEvents.onStackBoosterActive -= OnStackBooster;

    protected override void OnFirstFrame()
    {
        // Until this or LoadAllStats has run the capacity is 0, so empty hands already count as
        // full.
        LoadCapacity();
        LoadActionTime();
    }

    protected override void OnTriggerStay(Collider other)
    {
        var entity = other.Entity;
        PickSide(entity);
        if (GameTime.Time > _nextTimeDrop)
            DropSide(entity);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var tag = other.Entity.Tag;
        // Leaving a receptacle or trash box must not cancel a pick, so only the sources get past
        // this line.
        if (tag is not (FoodSpawnerTag or WineSpawnerTag or PaperSpawnerTag))
            return;
        GlobalValues.isMCWorking = false;
        ActionScript.StopAction();
        TrashIndicator?.SetTarget(null);
        TrashIndicator?.Show(false);
        // Hides the label but leaves the "MAX" state set, so MaxShow can bring it back.
        MaxLabel.OrNone()?.OnShow(false);
    }

    /// <summary>
    /// Ignores both arguments; the bonus is read from the shared values as they stand when the
    /// event arrives.
    /// </summary>
    private void OnStackBooster(BoosterData booster, float duration) => LoadCapacity();

    private void PickSide(Entity source)
    {
        if (MainCharacterController.LastMovingState)
        {
            GlobalValues.isMCWorking = false;
            return;
        }

        // This runs again and again while the player stands in the trigger; without the check each
        // call would start the ring anew.
        if (ActionScript.IsRunning)
            return;
        switch (source.Tag)
        {
            // A tagged entity without the expected component matches no case and is ignored.
            case FoodSpawnerTag when source.Get<ItemBaseSpawner>() is { } kitchen:
                PickFood(kitchen);
                break;
            case WineSpawnerTag when source.Get<ItemBaseSpawner>() is { } wine:
                PickItem(wine, WineContainer);
                break;
            case PaperSpawnerTag when source.Get<ItemBaseSpawner>() is { } paper:
                PickItem(paper, PaperContainer);
                break;
        }
    }

    private void DropSide(Entity target)
    {
        switch (target.Tag)
        {
            case FoodReceptacleTag when target.Get<TableContainerScript>() is { } slot:
                ServeFood(slot);
                break;
            case WineReceptacleTag when target.Get<ContainerItemScript>() is { } stand:
                DropItem(WineContainer, stand);
                // Raised after every attempt, even when no bottle moved, so listeners may get the
                // same count repeatedly.
                GameEvents.onMCCarryWineUpdated.Raise(WineContainer.ItemCount);
                break;
            case PaperReceptacleTag when target.Get<ContainerItemScript>() is { } stand:
                DropItem(PaperContainer, stand);
                GameEvents.onMCCarryPaperUpdated.Raise(PaperContainer.ItemCount);
                break;
            case TrashBoxTag when target.Get<TrashBoxScript>() is { } box:
                Trash(box);
                break;
        }
    }

    /// <summary>
    /// Wine does not forbid food but uses up the shared room: with a capacity of 4 and 3 wines, one
    /// dish still fits. Any paper forbids it.
    /// </summary>
    private bool CanPickFood =>
        _itemCount < _capacity && PaperContainer.ItemCount == 0 && FoodContainer.CanPush;

    private void PickFood(ItemBaseSpawner kitchen)
    {
        if (CanPickFood)
        {
            ActionScript.actionType = ActionType.PickFood;
            // Set before the ring starts. FinishFoodPick restarts the ring without setting it
            // again, so the same kitchen serves the whole run of picks.
            ActionScript.onCompleted = () => FinishFoodPick(kitchen);
            ActionScript.StartAction(true);
            GlobalValues.isMCWorking = true;
            AnalyticGameplay.UserPickUp(PickLocation, kitchen.SubItemType.ToString());
            AnalyticFTUE.PickUpFood();
        }
        else
        {
            MaxLabel.OrNone()?.OnShow(_isMax || HasMaxItemCount);
        }

        // Paper makes CanPickFood false, so this follows the refusal above and overrides its label
        // choice: the player is sent to a trash box.
        if (PaperContainer.ItemCount > 0)
            ShowTrashArrow();
    }

    private void FinishFoodPick(ItemBaseSpawner kitchen)
    {
        // Cleared before the early returns, so a pick that yields nothing does not leave the
        // player marked as working.
        GlobalValues.isMCWorking = false;
        // The kitchen may have been destroyed while the ring was filling.
        if (!kitchen.IsAlive())
            return;
        SoundManager.Instance?.PlayActionSound();
        var item = kitchen.SpawnItem(true);
        if (item is null)
            return;
        // Counted before CanPickFood is read below: at a capacity of 3 the third dish makes the
        // count 3, which ends the run and shows "MAX".
        _itemCount++;
        item.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        FoodContainer.Push(item, true);
        Feedback();
        AnalyticGameplay.UserPickUpSuccess(PickLocation, kitchen.SubItemType.ToString());
        SetHand(WineContainer.ItemCount == 0 ? 1 : 2);
        if (CanPickFood)
        {
            GlobalValues.isMCWorking = true;
            ActionScript.StartAction(true);
            _isMax = false;
        }
        else
        {
            _isMax = true;
            MaxLabel.OrNone()?.OnShow(true);
        }

        // Raised last, when stacks, pose and "MAX" state are settled. Wine and paper picks do not
        // raise it.
        onPickup?.Invoke(_itemCount, item.SubItemType);
    }

    private void PickItem(ItemBaseSpawner source, ContainerItemScript stack)
    {
        // Tested before the mixing rules, so full hands get the label without the trash arrow.
        if (_itemCount >= _capacity || !stack.CanPush)
        {
            _isMax = true;
            MaxLabel.OrNone()?.OnShow(true);
            return;
        }

        // Any stack other than the wine stack is treated as paper. Wine is refused only by paper
        // in hand, paper by either food or wine.
        var isWine = stack == WineContainer;
        var refused = isWine
            ? PaperContainer.ItemCount > 0
            : FoodContainer.ItemCount > 0 || WineContainer.ItemCount > 0;
        if (refused)
        {
            ShowTrashArrow();
            return;
        }

        ActionScript.actionType = isWine ? ActionType.PickWine : ActionType.PickPaper;
        ActionScript.onCompleted = () => FinishItemPick(source, stack);
        GlobalValues.isMCWorking = true;
        ActionScript.StartAction(true);
    }

    private void FinishItemPick(ItemBaseSpawner source, ContainerItemScript stack)
    {
        GlobalValues.isMCWorking = false;
        if (!source.IsAlive())
            return;
        SoundManager.Instance?.PlayActionSound();
        var item = source.SpawnItem(true);
        if (item is null)
            return;
        _itemCount++;
        item.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        stack.Push(item, true);
        Feedback();
        if (stack == WineContainer)
        {
            GameEvents.onMCCarryWineUpdated.Raise(stack.ItemCount);
            SetHand(FoodContainer.ItemCount == 0 ? 1 : 2);
        }
        else
        {
            GameEvents.onMCCarryPaperUpdated.Raise(stack.ItemCount);
            // Paper is carried alone, so the pose set for the first sheet stays right for the
            // later ones.
            if (stack.ItemCount == 1)
                SetHand(1);
        }

        if (_itemCount < _capacity && stack.CanPush)
        {
            _isMax = false;
            MaxLabel.OrNone()?.OnShow(false);
            GlobalValues.isMCWorking = true;
            ActionScript.StartAction(true);
        }
        else
        {
            _isMax = true;
            MaxLabel.OrNone()?.OnShow(true);
        }
    }

    private void ServeFood(TableContainerScript slot)
    {
        if (FoodContainer.ItemCount == 0)
            return;
        // Leaves the "MAX" state as soon as food is offered, even if no order below takes a dish.
        _isMax = false;
        var orders = slot.Orders;
        if (orders is null)
            return;
        // Takes the first order in list order that is unfilled, matches a carried dish and has
        // room in the slot. With a first order at 2 of 2 and a second at 1 of 3, the first is
        // skipped and the second goes to 2.
        var order = orders.Find(o =>
            o is not null
            && o.current < o.required
            && FoodContainer.HasItemSub(o.subItemType)
            && slot.CanPush(o.itemType, o.subItemType)
        );
        if (order is null)
            return;
        var item = FoodContainer.PopByOrder(order);
        if (item is null)
            return;
        _itemCount--;
        order.current++;
        slot.Push(item);
        Feedback(dropped: true);
        TutorialEvents.callStep.Raise(TutorialStep.ShowTrash);
        Dropped();
        var foodEmpty = FoodContainer.ItemCount == 0;
        var wineEmpty = WineContainer.ItemCount == 0;
        // With both stacks still holding items neither branch runs, and the two-handed pose stays.
        if (foodEmpty && wineEmpty)
        {
            SetHand(0);
            GameEvents.BubbleTextHide.Raise(BubbleStep.ServeFood);
        }
        else if (foodEmpty != wineEmpty)
        {
            SetHand(1);
        }
    }

    private void DropItem(ContainerItemScript stack, ContainerItemScript receptacle)
    {
        if (stack.ItemCount == 0)
            return;
        _isMax = false;
        // Checked before the pop, since a popped item with nowhere to go would be lost from the
        // stack.
        if (!receptacle.CanPush)
            return;
        var item = stack.Pop();
        if (item is null)
            return;
        _itemCount--;
        receptacle.Push(item, true);
        Feedback(dropped: true);
        Dropped();
        if (stack.ItemCount > 0)
            return;
        // Reached only when the stack has just run empty: food left beside the wine needs one
        // hand, and paper leaves nothing behind.
        if (stack == WineContainer)
            SetHand(FoodContainer.ItemCount == 0 ? 0 : 1);
        else
            SetHand(0);
    }

    private void Trash(TrashBoxScript box)
    {
        // Unlike serving, throwing away needs the player to stand still, so walking past a box
        // costs nothing.
        if (MainCharacterController.LastMovingState || !box.CanPush)
            return;
        // Empty hands throw nothing: no count, no sound, no report.
        var stack =
            FoodContainer.ItemCount > 0 ? FoodContainer
            : WineContainer.ItemCount > 0 ? WineContainer
            : PaperContainer.ItemCount > 0 ? (ContainerBaseScript)PaperContainer
            : null;
        // Food goes first, then wine, then paper, one item per cool-down; with empty hands the
        // stack is null and so is the item.
        var item = stack?.Pop();
        if (item is null)
            return;
        _itemCount--;
        box.Push(item, true);
        Feedback(dropped: true);
        TutorialEvents.removeStep.Raise(TutorialStep.ShowTrash);
        Dropped();
        if (stack == WineContainer)
            GameEvents.onMCCarryWineUpdated.Raise(WineContainer.ItemCount);
        else if (stack == PaperContainer)
            GameEvents.onMCCarryPaperUpdated.Raise(PaperContainer.ItemCount);
        RefreshHand();
        _isMax = false;
    }

    private void Dropped()
    {
        var now = GameTime.Time;
        _nextTimeDrop = now + DropCooldown;
        _lastTimeDrop = now;
    }

    private void RefreshHand()
    {
        // Relies on the count having been lowered already. Paper alone leaves food and wine at 0
        // and so gives one hand; only food and wine together give two.
        if (_itemCount == 0)
            SetHand(0);
        else if (FoodContainer.ItemCount == 0 || WineContainer.ItemCount == 0)
            SetHand(1);
        else
            SetHand(2);
    }

    private void ShowTrashArrow()
    {
        // Without an indicator or a trash box there is no arrow, but the "MAX" state and label
        // below still tell of the refusal.
        if (TrashIndicator is not null && GlobalValues.trashBoxes.Count > 0)
        {
            TrashIndicator.SetTarget(
                Utils.GetClosetFromList(GlobalValues.trashBoxes, Transform.Position)
            );
            TrashIndicator.Show(true);
        }

        _isMax = true;
        MaxLabel.OrNone()?.OnShow(true);
    }

    private void SetHand(int hands)
    {
        // Turns a number of hands into a pose call; anything other than 0 or 1 means both hands.
        switch (hands)
        {
            case 0:
                MainCharacterController.SetNotCarrying();
                break;
            case 1:
                MainCharacterController.SetCarryingOneHand();
                break;
            default:
                MainCharacterController.SetCarryingBothHand();
                break;
        }
    }

    /// <summary>The pulse and the sound of an item changing hands: taken up, or put down.</summary>
    private static void Feedback(bool dropped = false)
    {
        // Haptics and sound are optional: a missing manager is skipped and the item still changes
        // hands.
        HapticManager.Instance?.TriggerHaptic();
        var sound = SoundManager.Instance;
        sound?.PlayOnShot(dropped ? sound.sfx_item_drop : sound.sfx_food_taking);
    }
}
