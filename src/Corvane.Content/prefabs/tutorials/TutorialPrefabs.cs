using System.Numerics;
using Corvane.Content.Prefabs.Progression;
using Corvane.Content.Prefabs.Service;
using Corvane.Content.Restaurants;
using Corvane.Content.Screens.Kit;
using Corvane.Content.Screens.Tutorials;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;
using Corvane.Engine.Ui;

namespace Corvane.Content.Prefabs.Tutorials;

/// <summary>
/// The guidance a restaurant scene carries: the guide line with its bubble in every restaurant, and, in the first one,
/// the step machine wired to the buildings of the first build order (first table, kitchen, reception, second table),
/// the swipe hand, the desk's arrow and the start-cash pile.
/// </summary>
public static class TutorialPrefabs
{
    /// <summary>The scene of the first restaurant, the only one with the step machine.</summary>
    public const string FirstRestaurant = "Map0";

    /// <summary>The model of the bobbing tutorial arrow, by asset key.</summary>
    public const string ArrowModelKey = "TutorialArrow";

    private const float ArrowHeight = 2.2f;
    private const float BobHeight = 0.35f;
    private const float BobSeconds = 0.5f;
    private const float BubbleFromBottom = 230f;
    private const float SpotArrowLift = 3.9f;
    private const int NextTables = 2;
    private static readonly Vector2 BubbleSize = new(620f, 120f);
    private static readonly Vector3 StartMoneyOffset = new(-1.5f, 0f, 0f);

    /// <summary>Builds the guidance of a restaurant: the guide line always, the step machine in the first restaurant.</summary>
    public static void Build(
        Entity root,
        RestaurantPlan plan,
        MainCharacterController player,
        UiRect gameUi
    )
    {
        BuildGuide(player, gameUi);
        BuildWorldMapGuides(root, gameUi);
        new Entity("Shop button hint", root).Add(new ShopButtonHint());
        FeatureGuides.RecipeWalkthrough(root);
        FeatureGuides.HrHints(root, plan, gameUi);
        FeatureGuides.FloorHints(root, plan);
        FeatureGuides.SupplyGuide(root, plan);
        if (plan.Scene != FirstRestaurant)
            return;
        BuildStepMachine(root, plan, player, gameUi);
        var starterOffer = new Entity("Starter offer", root, active: false);
        starterOffer.Add(new TutStarterpack());
        new Entity("After the tutorial", root).Add(
            new AfterFirstTutorial { Objects = [starterOffer] }
        );
    }

    private static Transform? WorldMapButton() => UIManager.Instance?._worldMapBtn.Transform;

    // The world-map guide outlives the scene until it is done, so it sits at the top of the scene, not under its root.
    private static void BuildWorldMapGuides(Entity root, UiRect gameUi)
    {
        var guideEntity = new Entity("World map guide");
        var focus = new Entity("World map focus", guideEntity, active: false);
        TutorialWorldMap? guide = null;
        focus.Add(
            new SpotlightStep
            {
                Target = WorldMapButton,
                OnClick = () => guide?.ClickButtonWorldMap(),
                Shape = MaskType.Circle,
            }
        );
        guide = guideEntity.Add(new TutorialWorldMap { _goFocusButtonWorldMap = focus });

        var hand = TutorialScreens.PointingHand(gameUi);
        hand.Entity.Add(new HandAtButton { Rect = hand, Target = WorldMapButton });
        new Entity("World map hint", root).Add(new TutWorldMapSoft { _goHand = hand.Entity });
    }

    /// <summary>The guide line that follows the player, its pointer and its text bubble over the player's head.</summary>
    public static TutorialLineArrow BuildGuide(MainCharacterController player, UiRect gameUi)
    {
        var entity = new Entity("Guide line", player.Entity);
        var line = new Entity("Line", entity);
        line.Add(
            new MeshRenderer
            {
                Mesh = TutorialModels.GuideLine(),
                Unlit = true,
                Transparent = true,
                CastsShadow = false,
            }
        );
        var pointer = Arrow(null, "Guide pointer");

        // The bubble stands near the bottom of the screen, where it hides neither the player, who is always in the
        // middle, nor the buildings and the bar at the top.
        var bubbleRect = UiElements.Rect("Guide bubble", gameUi, BubbleSize.X, BubbleSize.Y);
        bubbleRect.Place(
            new Vector2(0.5f, 0f),
            new Vector2(0.5f, 0f),
            new Vector2(0.5f, 0f),
            new Vector2(0f, BubbleFromBottom),
            BubbleSize
        );
        var panel = UiKit.Panel(bubbleRect, BubbleSize.X, BubbleSize.Y, "Bubble panel");
        panel.RaycastTarget = false;
        var text = UiKit.PanelText(
            panel.Rect,
            "",
            UiKit.BodyTextSize,
            BubbleSize.X - 48f,
            BubbleSize.Y - 24f
        );
        // The floor's labels keep clear of the bubble rather than slip under it.
        bubbleRect.Entity.Add(new LabelObstacle());
        var bubble = bubbleRect.Entity.Add(new BubbleTutorialView { _description = text });
        bubbleRect.Entity.SetActive(false);
        return entity.Add(
            new TutorialLineArrow
            {
                _bubble = bubble,
                _line = line,
                _arrow = pointer,
                Follow = player.Transform,
            }
        );
    }

    /// <summary>A bobbing arrow pointing down at its parent's position.</summary>
    public static Entity Arrow(Entity? parent, string name, bool active = true)
    {
        var entity = new Entity(name, parent, active);
        var model = new Entity("Arrow model", entity);
        model.Transform.LocalPosition = new Vector3(0f, ArrowHeight, 0f);
        model.Add(new MeshRenderer { Mesh = TutorialModels.Arrow(), CastsShadow = false });
        Tween
            .LocalMove(model.Transform, new Vector3(0f, ArrowHeight + BobHeight, 0f), BobSeconds)
            .Ease(Ease.InOutSine)
            .Loops(-1, LoopStyle.Yoyo)
            .SetTarget(model.Transform);
        return entity;
    }

    /// <summary>Registers the arrow model that tutorial arrows load.</summary>
    public static void Register(AssetRegistry assets) =>
        assets.RegisterPrefab(ArrowModelKey, ArrowModel);

    /// <summary>The place of the desk's arrow, shown by the tutorial when the first guest waits to be welcomed.</summary>
    public static Entity DeskArrow(Entity parent) => new("Desk arrow", parent, active: false);

    /// <summary>
    /// A tutorial arrow that completes when any target reports done and asks for its hint when a target wants it.
    /// </summary>
    public static TutorialArrow TutorialArrowOn(
        Entity entity,
        string key,
        BubbleStep step,
        IReadOnlyList<ITutorialArrowTarget> targets,
        IReadOnlyList<ITutorialBubble> bubbles,
        string text = "",
        bool bubbleWhenShown = false,
        bool tutorialOnly = true
    ) =>
        entity.Add(
            new TutorialArrow
            {
                _arrowAsset = new AssetRef(ArrowModelKey),
                KeyPref = TutorialArrow.KeyPrefix + key,
                _bubbleStep = step,
                _bubbleText = text,
                _targets = targets,
                _bubbles = bubbles,
                _isTutorialOnly = tutorialOnly,
                _angles = Vector3.Zero,
                BubbleWhenShown = bubbleWhenShown,
            }
        );

    private static Entity ArrowModel(Entity? parent)
    {
        var entity = new Entity("Tutorial arrow model", parent);
        entity.Transform.LocalPosition = new Vector3(0f, ArrowHeight - BobHeight, 0f);
        entity.Add(new MeshRenderer { Mesh = TutorialModels.Arrow(), CastsShadow = false });
        entity.Add(new TutorialArrowModel());
        return entity;
    }

    // An arrow over each spot of the first build order: it shows with its spot and goes when the spot is paid.
    private static void SpotArrow(
        Entity root,
        string id,
        BubbleStep step,
        bool bubble,
        bool tutorialOnly = true
    )
    {
        if (root.Transform.Find($"{id} spot")?.Entity.Get<UpgradeObject>() is not { } spot)
            return;
        var holder = new Entity($"{id} arrow", spot.Entity);
        // Above the spot's own label, which is drawn over the world.
        holder.Transform.LocalPosition = new Vector3(0f, SpotArrowLift, 0f);
        TutorialArrowOn(
            holder,
            id.ToUpperInvariant(),
            step,
            [spot],
            bubble ? [spot] : [],
            tutorialOnly: tutorialOnly
        );
        SoftGuides.GroundArrow(holder, spot.Transform.Position);
    }

    // The start cash laid out as a pile, when the remote configuration asks for it to be collected.
    private static MoneyArea StartMoneyPile(Entity parent, Vector3 position)
    {
        var entity = ServiceParts.Marker(parent, "Start money", position, active: false);
        var origin = ServiceParts.Marker(entity, "Origin", Vector3.Zero);
        ServiceParts.TriggerBox(entity, new Vector3(1.6f, 1.2f, 1.6f));
        return entity.Add(
            new MoneyArea
            {
                OwnerType = UpgradeType.Table,
                StartingTransform = origin.Transform,
                SceneId = MoneyArea.TutorialId,
            }
        );
    }

    // The reception's next level hires a receptionist: its arrow shows when that level is offered, once.
    private static void HireCashierArrow(Entity root, TutorialRoles roles)
    {
        var reception = root.Transform.Find(roles.Reception);
        var state = reception?.Find($"{roles.Reception} state")?.Entity.Get<UpgradeStateScript>();
        if (
            root.Transform.Find($"{roles.Reception} spot")?.Entity.Get<UpgradeObject>()
            is not { } spot
        )
            return;
        if (state is null)
            return;
        var loader = new Entity("Hire cashier arrow loader", spot.Entity).Add(
            new TutorialArrowLoader()
        );
        var holder = new Entity("Hire cashier arrow", loader.Entity, active: false);
        holder.Transform.LocalPosition = new Vector3(0f, SpotArrowLift, 0f);
        TutorialArrowOn(
            holder,
            "HIRE_CASHIER",
            BubbleStep.HireCashier,
            [spot],
            [],
            bubbleWhenShown: true,
            tutorialOnly: false
        );
        state.onStateUpdated += (active, level) =>
        {
            if (active && level == 1)
                loader.ShowTutorialArrow();
        };
    }

    // After the tutorial, the next two tables are pointed at as soon as the player can pay for them.
    private static void BuildNextTables(Entity root, RestaurantPlan plan, TutorialRoles roles)
    {
        var targets = new List<DynamicTutTarget>();
        foreach (var placed in plan.Buildings)
        {
            if (
                placed.Kind != PlanBuilding.Table
                || placed.Id == roles.FirstTable
                || placed.Id == roles.SecondTable
                || targets.Count == NextTables
            )
                continue;
            var state = root
                .Transform.Find(placed.Id)
                ?.Find($"{placed.Id} state")
                ?.Entity.Get<UpgradeStateScript>();
            if (state is null)
                continue;
            targets.Add(
                new DynamicTutTarget
                {
                    script = state,
                    text = BubbleTutorialText.BuyATable,
                    activeArrow = true,
                }
            );
        }

        if (targets.Count > 0)
            new Entity("Next tables", root).Add(
                new DynamicTutArrowManager { _tutTargets = targets }
            );
    }

    private static void BuildStepMachine(
        Entity root,
        RestaurantPlan plan,
        MainCharacterController player,
        UiRect gameUi
    )
    {
        var roles = TutorialRoles.Of(plan);
        var cast = TutorialCast.Find(
            plan.Scene,
            roles,
            player,
            id => root.Transform.Find(id)?.Entity.Get<BuildingScript>(),
            id => root.Transform.Find($"{id} spot")?.Entity.Get<UpgradeObject>()
        );
        var kitchen = cast.Kitchen;
        var desk = cast.Desk;

        var machine = new Entity("Tutorial", root);
        var startMoney = new Entity("Start money point", machine);
        startMoney.Transform.Position =
            new Vector3(plan.Player.X, 0f, plan.Player.Z) + StartMoneyOffset;
        var pile = StartMoneyPile(machine, startMoney.Transform.Position);
        var pileArrow = Arrow(pile.Entity, "Start money arrow", active: false);
        var hand = TutorialScreens.SwipeHand(gameUi);

        if (desk.TutorialArrow is { } deskArrow && desk.TransformTrigger is { } trigger)
        {
            deskArrow.Transform.Position = trigger.Position;
            TutorialArrowOn(
                deskArrow,
                "RECEPTION",
                BubbleStep.PrepareTheBill,
                [desk],
                [],
                bubbleWhenShown: true
            );
        }

        SpotArrow(root, roles.FirstTable, BubbleStep.BuyATable, true);
        SpotArrow(root, roles.Kitchen, BubbleStep.BuildTheKitchen, true);
        SpotArrow(root, roles.Reception, BubbleStep.UnlockArea, false);
        // The second table's spot is released as the tutorial ends: its arrow must outlive the tutorial.
        SpotArrow(root, roles.SecondTable, BubbleStep.BuyATable2, true, tutorialOnly: false);

        var counter = kitchen.Entity.GetInChildren<ItemBaseSpawner>(includeInactive: true);
        if (counter is not null)
        {
            var counterArrow = new Entity("Counter arrow", machine, active: false);
            counterArrow.Transform.Position = counter.Transform.Position;
            TutorialArrowOn(
                counterArrow,
                "COUNTER",
                BubbleStep.PickUpFood,
                [counter],
                [],
                bubbleWhenShown: true
            );
            machine.Add(new KitchenArrowInvoker { _tutorialArrow = counterArrow });
        }

        new Entity("Bubble tutorial", root).Add(new BubbleTutorialManager());
        BuildNextTables(root, plan, roles);
        HireCashierArrow(root, roles);
        new Entity("Waiting orders hint", root).Add(new CustomerOrderTutArrowManager());
        if (
            kitchen
                .Entity.Transform.Find($"{roles.Kitchen} state")
                ?.Entity.Get<UpgradeStateScript>() is
            { } kitchenState
        )
            new Entity("Kitchen level 2 hint", root).Add(
                new KitchenLv2TutArrowManager { _upgradeScript = kitchenState }
            );

        machine.Add(
            new TutorialManager
            {
                _buildingFirst = cast.FirstTable,
                _buildingLast = cast.SecondTable,
                _buildingCustomer = cast.Reception,
                _tutorialKitchen = kitchen,
                _tutorialTableFirst = cast.FirstTable,
                _tutorialMoney = startMoney.Transform,
                _moneyArea = pile,
                _tutorialHand = hand,
                _tutorialArrow = pileArrow,
                _mcCarrier = cast.Carrier,
                _tutorialTable = cast.Table,
                _receptionManager = desk,
                _kitchenCounter = kitchen.Transform,
                _upgradeObjectBases = cast.Holds,
            }
        );
    }
}
